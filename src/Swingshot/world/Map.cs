using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Ui;

namespace Swingshot.World;

/// <summary>
/// The world map on the title screen: the scrolled content of a vertical scroll view, holding a window of five
/// zone slots (slot 0 lowest) that slides as the player scrolls, so any number of worlds fits. The top slot holds
/// world <see cref="currentIndex"/>, the slots below the four worlds before it. Rebuilt from the stored progress
/// each time it is shown; clouds and waves drift over it while it is.
/// Scrolling and the window's slide are in Map.Scroll.cs, the completion animation and the fog in Map.Sequence.cs.
/// </summary>
public sealed partial class Map : Behaviour
{
    /// <summary>The map shown last (set each time it is shown).</summary>
    public static Map? M;

    public RectTransform myRect = null!;
    /// <summary>Distance between two zone slots in the map's own units (placement 1 minus placement 0).</summary>
    public float ySlot = 1548f;
    public int zonesNumber = 5;
    public ScrollRect myScrollRect = null!;
    /// <summary>The zone templates, one entry per zone kind.</summary>
    public MapZoneArray[] mapZoneArrays = Array.Empty<MapZoneArray>();
    /// <summary>The zones of the five slots; an empty slot (below world 1) holds none.</summary>
    public MapZone?[] myMapZones = new MapZone?[5];
    public Template wavePrefab = null!;
    public MapWave?[] myWaves = new MapWave?[40];
    /// <summary>The veil kept above all zones.</summary>
    public GameObject? fog;
    /// <summary>World reached ("GlobalWorld").</summary>
    public int currentWorld = 1;
    /// <summary>Level reached in that world ("CurrentWorldLevel").</summary>
    public int currentLevel = 1;
    /// <summary>The target marker on the next level to play.</summary>
    public GameObject target = null!;
    /// <summary>World number in the top slot.</summary>
    public int currentIndex;
    /// <summary>Number of zone kinds; the looks repeat every three worlds.</summary>
    public int circruitSize = 3;
    /// <summary>Largest allowed vertical anchored position of the map.</summary>
    public float bottomY;
    /// <summary>The five slot positions, slot 0 lowest.</summary>
    public RectTransform[] placements = Array.Empty<RectTransform>();
    /// <summary>The last level started from the map was started from its targeted point.</summary>
    public bool currentSelected;
    /// <summary>Play the completion animation at the next build.</summary>
    public bool makeSequence;
    public Template fogPrefab = null!;
    /// <summary>The new-world reveal placed the map itself; the opening position leaves it there once.</summary>
    public bool changingWorldAnim;
    public Template mapCloudPrefab = null!;
    public MapCloud?[] myClouds = new MapCloud?[15];
    /// <summary>Height of the visible window, for the opening position and the keyboard's scroll step.</summary>
    public float viewHeight = 800f;

    /// <summary>How far above a slot's bottom the view's bottom edge rests when that slot is opened.</summary>
    public const float SlotMargin = 150f;

    protected override void Awake()
    {
        myRect = (RectTransform)transform;
        // The map fills the title's middle, where a player taps to play: a click on it that is no drag and hits
        // no point plays the ringed point, as a tap elsewhere on the title does.
        if (myScrollRect && myScrollRect.GetComponent<ClickArea>() is { } sea) sea.onClick.AddListener(PlayTargetedPoint);
    }

    /// <summary>Plays the ringed point (the title's play when no point is ringed in the window).</summary>
    public void PlayTargetedPoint()
    {
        if (TargetedPoint() is { } point) point.Clicked();
        else GameManager.GM?.ReloadButton();
    }

    protected override void OnEnable() => Show();

    protected override void OnDestroy()
    {
        if (M == this) M = null;
    }

    protected override void OnDisable()
    {
        ClearClouds();
        ClearWaves();
        changingWorldAnim = false;
    }

    /// <summary>Each time the map is shown: progress read (and first stored), the window built on the world reached.</summary>
    public void Show()
    {
        SkipForRate();
        ySlot = placements[1].anchoredPosition.Y - placements[0].anchoredPosition.Y;
        if (Log.verbose) Log.Debug("ySlot " + ySlot);
        M = this;
        myRect = (RectTransform)transform;
        WorldAndLevelSet();
        ClearMap();
        currentIndex = currentWorld;
        SetBottomY();
        BuildMap();
        SetTopPos();
        CreateClouds();
        CreateWaves();
    }

    /// <summary>Level 4 of world 1 is the rating point, not a level: a stored world 1 level 4 is level 5. A world 1
    /// that is only a repair of a stored world the game could not use moves no stored level.</summary>
    public void SkipForRate()
    {
        if (Progress.GlobalWorld.exists && Progress.CurrentWorldLevel.exists && !Progress.GlobalWorld.repaired
            && Progress.CurrentWorldLevel.value is var level
            && GameManager.PlayableLevel(Progress.GlobalWorld.value, level) != level)
            Progress.CurrentWorldLevel.Set(GameManager.PlayableLevel(Progress.GlobalWorld.value, level));
    }

    /// <summary>The world and level reached, stored as world 1 level 1 when nothing is stored yet.</summary>
    public void WorldAndLevelSet()
    {
        if (!Progress.GlobalWorld.exists) Progress.GlobalWorld.Set(1);
        currentWorld = Progress.GlobalWorld.value;
        if (!Progress.CurrentWorldLevel.exists) Progress.CurrentWorldLevel.Set(1);
        currentLevel = Progress.CurrentWorldLevel.value;
        // Stored as it is only when the world is a repair (see SkipForRate): the rating point is no level all the same.
        currentLevel = GameManager.PlayableLevel(currentWorld, currentLevel);
    }

    /// <summary>Zone kind of a world index: 0 for a negative id, else the id modulo the number of kinds.</summary>
    public int worldTypeFromID(int id) => id < 0 ? 0 : id % circruitSize;

    /// <summary>Builds the zones of the five slots around <see cref="currentIndex"/>.</summary>
    public void BuildMap()
    {
        myMapZones = new MapZone?[zonesNumber];
        if (target) target.SetActive(false); // until a point of the window is the target
        for (int a = 0; a < zonesNumber; a++)
        {
            int w = currentIndex - (zonesNumber - 1) + a;
            if (w < 1) continue;
            var kind = mapZoneArrays[worldTypeFromID(w - 1)];
            var go = kind.mapZoneVariations[0].Instantiate(transform);
            var rt = (RectTransform)go.transform;
            rt.anchoredPosition = placements[a].anchoredPosition;
            var zone = go.GetComponent<MapZone>()!;
            myMapZones[a] = zone;
            zone.SetID(w);
        }
        if (fog) fog!.transform.SetAsLastSibling();
        if (target) target.transform.SetAsLastSibling();
    }

    /// <summary>Destroys every zone of the window.</summary>
    public void ClearMap()
    {
        for (int i = 0; i < myMapZones.Length; i++)
        {
            if (myMapZones[i] is { } z && z) Destroy(z.gameObject);
            myMapZones[i] = null;
        }
    }

    /// <summary>The scroll limit: the map cannot be pulled past the lowest slot that holds a world.</summary>
    public void SetBottomY()
    {
        int k = currentIndex switch { 1 => 4, 2 => 3, 3 => 2, 4 => 1, _ => 0 };
        bottomY = SlotMargin - k * ySlot;
    }

    /// <summary>Opens on the top slot, unless the new-world reveal has just placed the map.</summary>
    public void SetTopPos()
    {
        if (changingWorldAnim)
        {
            changingWorldAnim = false;
            return;
        }
        SetSlotPos(zonesNumber - 1);
        // The view is shorter than a zone: the targeted point is brought into view.
        if (TargetedPoint() is { } p && myMapZones[zonesNumber - 1] == p.zone)
        {
            float inZone = p.zone!.lvlPointsPositions[p.lvlID - 1].anchoredPosition.Y;
            float shift = Mathf.Clamp(inZone - viewHeight * 0.5f + SlotMargin, 0f, ySlot - viewHeight + SlotMargin);
            SetMapY(myRect.anchoredPosition.Y - shift);
        }
    }

    /// <summary>Opens on the middle slot.</summary>
    public void SetMiddlePos() => SetSlotPos(2);

    private void SetSlotPos(int slot) => SetMapY(SlotMargin - placements[slot].anchoredPosition.Y);

    private void SetMapY(float y) => myRect.anchoredPosition = new Vector2(myRect.anchoredPosition.X, y);

    /// <summary>The top slot's world is the one reached.</summary>
    public void SetMiddleIndex()
    {
        currentIndex = currentWorld;
        SetBottomY();
    }

    /// <summary>Moves the window by <paramref name="x"/> worlds.</summary>
    public void AddToMiddleIndex(int x)
    {
        currentIndex += x;
        SetBottomY();
    }

    /// <summary>Hides and shows every zone again.</summary>
    public void RefreshMapZones()
    {
        for (int i = 0; i < myMapZones.Length; i++)
        {
            if (myMapZones[i] is not { } z || !z) continue;
            z.gameObject.SetActive(false);
            z.gameObject.SetActive(true);
        }
    }

    /// <summary>The point carrying the target marker in the window, if it is there.</summary>
    public PointLvl? TargetedPoint()
    {
        for (int i = 0; i < myMapZones.Length; i++)
        {
            if (myMapZones[i] is not { } z || !z) continue;
            for (int j = 0; j < z.lvlPoints.Length; j++)
                if (z.lvlPoints[j] is { targeted: true } p) return p;
        }
        return null;
    }

    /// <summary>True when the middle of <paramref name="point"/> lies inside the map's window.</summary>
    public bool IsInView(PointLvl point)
    {
        if (!myScrollRect) return true;
        Span<Vector3> corners = stackalloc Vector3[4];
        myScrollRect.viewRect.GetWorldCorners(corners);
        var p = point.transform.position;
        float minX = MathF.Min(corners[0].X, corners[2].X), maxX = MathF.Max(corners[0].X, corners[2].X);
        float minY = MathF.Min(corners[0].Y, corners[2].Y), maxY = MathF.Max(corners[0].Y, corners[2].Y);
        return p.X > minX && p.X < maxX && p.Y > minY && p.Y < maxY;
    }

    /// <summary>Puts the target marker on <paramref name="rect"/>, drawn above the map's other children.</summary>
    public void SetTargetRect(RectTransform rect)
    {
        var t = target.transform;
        t.SetParent(rect, worldPositionStays: false);
        ((RectTransform)t).anchoredPosition = Vector2.Zero;
        t.SetAsLastSibling();
        t.SetParent(transform, worldPositionStays: true);
        t.SetAsLastSibling();
        target.SetActive(true);
        if (makeSequence) target.GetComponent<AlphaController>()?.SetAlpha(0f);
        else if (target.GetComponent<AlphaController>() is { } a && a.modifier == 0f) a.SetAlpha(1f);
    }
}
