using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Ui;
using Swingshot.World;
using static Swingshot.Content.ScreenBuilder;

namespace Swingshot.Content;

/// <summary>
/// The world map of the title screen: a framed window in the middle of the screen onto a sea, scrolled up and
/// down, with the five zone slots, the three zone kinds (meadow, graveyard, castle land), the level point, the
/// target marker, the fog and the drifting clouds and waves.
/// </summary>
public static class MapBuilder
{
    /// <summary>The window's size and where its middle sits below the screen's: its top just under the logo, its
    /// bottom above the plate that names the point a tap plays, so no point hides behind that plate.</summary>
    public static readonly Vector2 ViewSize = new(1000f, 720f), ViewPosition = new(0f, -40f);
    /// <summary>Distance between two zone slots: one zone's height.</summary>
    public static float SlotHeight => MapArt.ZoneSize.Y;

    private static readonly Vector2 BottomMiddle = new(0.5f, 0f);

    /// <summary>Makes the map's window under <paramref name="title"/> and returns the map.</summary>
    public static Map Build(Transform title)
    {
        var view = Rect("MapView", title, Middle, ViewPosition, ViewSize);
        var sea = view.AddComponent<Image>();
        sea.color = MapArt.Sea; // takes the presses: a drag on the map scrolls it, a click beside the points plays
        view.AddComponent<ClickArea>();
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.vertical = true;
        scroll.movementType = ScrollRect.MovementType.Elastic;
        scroll.viewport = (RectTransform)view.transform;

        var mapObj = Rect("Map", view.transform, BottomMiddle, Vector2.Zero, new Vector2(ViewSize.X, SlotHeight * 5f));
        var mapRt = (RectTransform)mapObj.transform;
        mapRt.pivot = BottomMiddle;
        mapRt.anchoredPosition = Vector2.Zero;
        scroll.content = mapRt;

        var placements = new RectTransform[5];
        for (int a = 0; a < placements.Length; a++)
            placements[a] = Anchored(Rect("Placement" + a, mapObj.transform, BottomMiddle, new Vector2(0f, a * SlotHeight), MapArt.ZoneSize));

        // A standing mist beyond the last world.
        var fog = Rect("MapEndFog", mapObj.transform, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(ViewSize.X, 220f));
        Plate(fog, Color.White).sprite = MapArt.mist;

        var target = Rect("Target", mapObj.transform, Middle, Vector2.Zero, new Vector2(180f, 180f));
        Plate(target, Color.White).sprite = MapArt.target;
        target.AddComponent<AlphaController>();
        var pulse = target.AddComponent<Pulsing>();
        pulse.scaleMin = 0.9f;
        pulse.scaleMax = 1.08f;
        pulse.speed = 0.5f;

        // The frame lies over the window's edge, outside the clipping, so a number half out of view is covered.
        var frame = Plate(Rect("MapFrame", title, Middle, ViewPosition, ViewSize + new Vector2(56f, 56f)), Color.White);
        frame.sprite = MapArt.frame;
        frame.type = Image.Type.Sliced;

        var point = PointTemplate();
        var map = new Map
        {
            myScrollRect = scroll,
            placements = placements,
            mapZoneArrays = ZoneKinds(point),
            circruitSize = WorldTable.Count,
            wavePrefab = WaveTemplate(),
            mapCloudPrefab = CloudTemplate(),
            fogPrefab = FogTemplate(),
            target = target,
            fog = fog,
            ySlot = SlotHeight,
            viewHeight = ViewSize.Y,
        };
        mapObj.AddComponent(map);
        return map;
    }

    private static RectTransform Anchored(GameObject go)
    {
        var rt = (RectTransform)go.transform;
        rt.pivot = BottomMiddle;
        return rt;
    }

    private static MapZoneArray[] ZoneKinds(Template point)
    {
        var kinds = new MapZoneArray[WorldTable.Count];
        for (int i = 0; i < kinds.Length; i++) kinds[i] = ZoneKind(i, point);
        return kinds;
    }

    private static MapZoneArray ZoneKind(int kind, Template point)
    {
        string name = WorldTable.Kinds[kind].mapZone;
        var zone = new Template("MapZone." + name, () =>
        {
            var go = new GameObject("MapZone." + name, new RectTransform());
            var rt = (RectTransform)go.transform;
            rt.anchorMin = rt.anchorMax = BottomMiddle;
            rt.pivot = BottomMiddle;
            rt.sizeDelta = MapArt.ZoneSize;
            Plate(go, Color.White).sprite = MapArt.Zone(kind);
            var spots = new RectTransform[MapArt.PointSpots.Length];
            for (int i = 0; i < spots.Length; i++)
                spots[i] = (RectTransform)Rect("Spot" + (i + 1), go.transform, BottomMiddle, MapArt.PointSpots[i], new Vector2(10f, 10f)).transform;
            go.AddComponent(new MapZone { lvlPointsPositions = spots, lvlPointPrefab = point });
            return go;
        });
        return new MapZoneArray { mapZoneVariations = new[] { zone } };
    }

    private static Template PointTemplate() => new("PointLvl", () =>
    {
        var go = new GameObject("PointLvl", new RectTransform());
        ((RectTransform)go.transform).sizeDelta = new Vector2(128f, 128f);
        var img = go.AddComponent<Image>();
        img.type = Image.Type.Filled;
        img.fillMethod = Image.FillMethod.Vertical;
        img.fillOrigin = 0;
        var button = go.AddComponent<Button>();
        var colors = button.colors;
        colors.disabledColor = new Color(215, 215, 220, 255); // locked points stay solid, only greyer
        button.colors = colors;
        var label = Label(Rect("Number", go.transform, Middle, new Vector2(0f, -100f), new Vector2(220f, 56f)), "1", 44, Color.White);
        var chest = Rect("Chest", go.transform, Middle, new Vector2(58f, 44f), new Vector2(80f, 64f));
        Plate(chest, Color.White).sprite = MapArt.chest;
        chest.GetComponent<Image>()!.preserveAspect = true;
        chest.SetActive(false);
        var targetPos = (RectTransform)Rect("TargetPos", go.transform, Middle, Vector2.Zero, new Vector2(10f, 10f)).transform;
        var p = new PointLvl
        {
            completed = MapArt.done,
            uncompleted = MapArt.locked,
            next = MapArt.next,
            nextBoss = MapArt.nextBoss,
            uncompletedTutor = MapArt.tutor,
            completedBoss = MapArt.bossDone,
            uncompletedBoss = MapArt.bossLocked,
            rate = MapArt.rate,
            myImage = img,
            n = label,
            myButton = button,
            targetPos = targetPos,
            chestObj = chest,
        };
        go.AddComponent(p);
        button.onClick.AddListener(p.Clicked);
        return go;
    });

    private static Template CloudTemplate() => new("MapCloud", () =>
    {
        var go = new GameObject("MapCloud", new RectTransform());
        var rt = (RectTransform)go.transform;
        rt.anchorMin = rt.anchorMax = BottomMiddle;
        rt.sizeDelta = new Vector2(260f, 130f);
        Plate(go, new Color(255, 255, 255, 170)).sprite = MapArt.cloud; // light enough to read the points through
        go.AddComponent<MapCloud>();
        return go;
    });

    private static Template WaveTemplate() => new("MapWave", () =>
    {
        var go = new GameObject("MapWave", new RectTransform());
        var rt = (RectTransform)go.transform;
        rt.anchorMin = rt.anchorMax = BottomMiddle;
        rt.sizeDelta = new Vector2(70f, 24f);
        Plate(go, Color.White).sprite = MapArt.wave;
        go.AddComponent<AlphaController>();
        go.AddComponent<MapWave>();
        return go;
    });

    private static Template FogTemplate() => new("MapFog", () =>
    {
        var go = new GameObject("MapFog", new RectTransform());
        var rt = (RectTransform)go.transform;
        rt.anchorMin = rt.anchorMax = BottomMiddle;
        rt.pivot = BottomMiddle;
        rt.sizeDelta = MapArt.ZoneSize;
        Plate(go, Color.White).sprite = MapArt.fog;
        go.AddComponent<AlphaController>();
        go.AddComponent<Fog>();
        return go;
    });
}
