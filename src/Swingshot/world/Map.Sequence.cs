using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Ui;

namespace Swingshot.World;

// After a level started from its targeted point is won: the point turns to done, the target fades in on the
// next one, and when that opens a new world, the fog over it lifts. Also the clouds and waves over the map.
public sealed partial class Map
{
    /// <summary>The level-won screen: the next build animates the point just completed, if it was the target.</summary>
    public void TellToMakeSequence()
    {
        if (currentSelected) makeSequence = true;
    }

    /// <summary>The target marker fades in once the completed point has filled.</summary>
    public void CompletionSequenceFinished() => target.GetComponent<AlphaController>()?.Fade(0f, 1f, 1f);

    /// <summary>Animates the level before (<paramref name="pointWorld"/>, <paramref name="pointLevel"/>) turning to
    /// done, if the level just won was started from its target; a new world's zone comes out of the fog.</summary>
    public void TrySequencePrevious(int pointWorld, int pointLevel, MapZone? mz)
    {
        if (!makeSequence) return;
        int world = pointLevel == 1 ? pointWorld - 1 : pointWorld;
        int level = pointLevel == 1 ? 10 : pointLevel - 1;
        for (int i = 0; i < myMapZones.Length; i++)
        {
            if (myMapZones[i] is not { } zone || !zone || zone.worldID != world) continue;
            if (level - 1 >= zone.lvlPoints.Length || zone.lvlPoints[level - 1] is not { } previous) continue;
            if (world == 1 && level == GameManager.RatePointLevel)
            {
                // The rating point was the one passed: level 3 turns done, the target waits on the rating point.
                zone.lvlPoints[GameManager.RatePointLevel - 2]?.StartSequenceToCompleted();
                SetTargetRect(previous.targetPos);
            }
            else previous.StartSequenceToCompleted();
            makeSequence = false;
            if (pointLevel == 1) RevealNewWorld(i);
            return;
        }
    }

    // The new zone, one slot above the finished world's, starts under a fog that lifts in about 2.8 s; the map
    // opens on the finished world's top, where its boss point turns done, with the new zone's first points above.
    private void RevealNewWorld(int slot)
    {
        var go = fogPrefab.Instantiate(transform);
        var rt = (RectTransform)go.transform;
        if (slot + 1 < placements.Length) rt.anchoredPosition = placements[slot + 1].anchoredPosition;
        rt.anchoredPosition += new Vector2(0f, RevealFogOffset);
        go.transform.SetAsLastSibling();
        if (go.GetComponent<Fog>() is { } f)
        {
            f.destroyWhenTransparent = true;
            f.myFog?.GetComponent<AlphaController>()?.Fade(0.99f, -1f, 0.35f);
        }
        changingWorldAnim = true;
        SetMapY(SlotMargin - placements[slot].anchoredPosition.Y - RevealShift);
    }

    /// <summary>Where the fog stands against the new zone's bottom: a little below it, so the soft lower edge of the
    /// fog still covers the new world's first points, the part of it the window shows.</summary>
    public const float RevealFogOffset = -120f;

    /// <summary>How much higher than a slot's opening position the reveal opens: the window is shorter than a
    /// zone, so it shows the finished zone's top and 200 units of the new one.</summary>
    public float RevealShift => Math.Max(0f, ySlot + 200f - viewHeight + SlotMargin);

    /// <summary>Fifteen clouds drifting across the map.</summary>
    public void CreateClouds()
    {
        float w = myRect.rect.width, h = myRect.rect.height;
        for (int i = 0; i < myClouds.Length; i++)
        {
            var cloud = mapCloudPrefab.Instantiate(transform).GetComponent<MapCloud>()!;
            cloud.SetBorders(-w, w, 100f, h);
            cloud.SetRandomPos();
            myClouds[i] = cloud;
        }
    }

    /// <summary>Forty waves glinting under the zones.</summary>
    public void CreateWaves()
    {
        float w = myRect.rect.width, h = myRect.rect.height;
        for (int i = 0; i < myWaves.Length; i++)
        {
            var wave = wavePrefab.Instantiate(transform).GetComponent<MapWave>()!;
            wave.SetBorders(-0.5f * w - 320f, 0.5f * w + 320f, 100f, h);
            wave.SetRandomPos();
            myWaves[i] = wave;
        }
    }

    /// <summary>Destroys every cloud.</summary>
    public void ClearClouds()
    {
        for (int i = 0; i < myClouds.Length; i++)
        {
            if (myClouds[i] is { } c && c) Destroy(c.gameObject);
            myClouds[i] = null;
        }
    }

    /// <summary>Destroys every wave.</summary>
    public void ClearWaves()
    {
        for (int i = 0; i < myWaves.Length; i++)
        {
            if (myWaves[i] is { } w && w) Destroy(w.gameObject);
            myWaves[i] = null;
        }
    }

    /// <summary>Moves every cloud by (dx, dy) in the map's units.</summary>
    public void CloudsChangePos(float dx, float dy)
    {
        for (int i = 0; i < myClouds.Length; i++)
            if (myClouds[i] is { } c && c) c.ChangeLocalPos(dx, dy);
    }

    /// <summary>Moves every wave by (dx, dy) in the map's units.</summary>
    public void WavesChangePos(float dx, float dy)
    {
        for (int i = 0; i < myWaves.Length; i++)
            if (myWaves[i] is { } w && w) w.ChangeLocalPos(dx, dy);
    }
}
