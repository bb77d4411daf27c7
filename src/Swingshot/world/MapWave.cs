using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Ui;

namespace Swingshot.World;

/// <summary>A glint of water under the zones: it fades in and out in a loop and each time it has faded out it
/// reappears somewhere else (its <see cref="AlphaController"/> calls <see cref="SetRandomPos"/>).</summary>
public sealed class MapWave : MapCloud
{
    public AlphaController myAlpha = null!;

    protected override void Awake()
    {
        myTrans = transform;
        myRect = (RectTransform)transform;
        myAlpha = GetComponent<AlphaController>()!;
        if (myAlpha) myAlpha.myWave = this;
        myTrans.SetAsFirstSibling();
        SetRandomSpeed();
    }

    /// <summary>Somewhere new, fading in again at its own pace, drifting either way.</summary>
    public override void SetRandomPos()
    {
        myRect.anchoredPosition = new Vector2(SceneryRandom.Range(minX, maxX), SceneryRandom.Range(minY, maxY));
        myAlpha?.WaveFade(0.01f, 1f, SceneryRandom.Range(0.4f, 0.75f));
        SetRandomSpeed();
    }

    /// <summary>20 to 50 units a second, either way.</summary>
    public override void SetRandomSpeed()
    {
        speed = SceneryRandom.Range(20f, 50f);
        if (SceneryRandom.Range(0, 100) >= 50) speed = -speed;
    }

    /// <summary>Moved with the map's window; drawn beneath the zones.</summary>
    public override void ChangeLocalPos(float addX, float addY)
    {
        myRect.anchoredPosition += new Vector2(addX, addY);
        myTrans.SetAsFirstSibling();
    }

    protected override void Update()
    {
        if (!bordered) return;
        var p = myRect.anchoredPosition;
        p.X += speed * Time.deltaTime;
        myRect.anchoredPosition = p; // no wrap: it moves on when it fades out
    }
}
