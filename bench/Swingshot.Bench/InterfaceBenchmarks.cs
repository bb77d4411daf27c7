/*
 * Measures hit testing, draw collection and whole frames on one synthetic screen. Setup sizes the
 * screen, registers and loads a scene whose builder creates the objects, then runs thirty frames
 * before anything is timed. All the benchmarks work on that same live scene through static engine
 * state. Only the whole-frame benchmark advances it, by replaying a thirty-frame gesture.
 */
using BenchmarkDotNet.Attributes;
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Bench;

/// <summary>
/// The interface's per-frame costs on a screen like the shop: a button bar with labels, a paged scroll row of
/// tiles with prices, a filled bar, a play area underneath and a few world-space life bars.
/// </summary>
[MemoryDiagnoser]
public class InterfaceBenchmarks
{
    private GameLoop _loop = null!;
    private readonly DrawList _list = new();
    private readonly SceneRenderer _renderer = new();
    private Vector2[] _points = null!;
    /// <summary>
    /// Frames run so far, warm-up included; its remainder by 30 is the position in the gesture.
    /// </summary>
    private int _frame;

    /// <summary>Builds the screen once.</summary>
    [GlobalSetup]
    public void Setup()
    {
        Screen.SetWindow(1080, 1920);
        SceneManager.Reset();
        SceneManager.Register("Bench", 0, _ => Build());
        _loop = new GameLoop(simulatedRealTime: true);
        SceneManager.LoadNow("Bench");
        _points = new Vector2[16];
        // Spreads the points diagonally, and the remainder keeps them on the screen: point 3 is at
        // (201, 339).
        for (int i = 0; i < _points.Length; i++) _points[i] = new Vector2(67 * i % Screen.width, 113 * i % Screen.height);
        // Thirty frames are one full gesture, so the first measured frame starts with a fresh
        // press.
        for (int i = 0; i < 30; i++) Frame();
    }

    /// <summary>
    /// Runs as the scene's builder when Setup loads it. Sizes and positions are laid out for the
    /// 1080 × 1920 window set there.
    /// </summary>
    private static void Build()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        new GameObject("Camera").AddComponent<Camera>();
        var canvas = NewRect("Shop", null);
        canvas.gameObject.AddComponent<Canvas>();
        NewRect("PlayArea", canvas).Stretch();
        // The play area is the canvas's only child at this point, which is why index 0 finds it. A
        // child added earlier would receive the tap surface instead.
        canvas.GetChild(0).gameObject.AddComponent<TapSurface>();
        var view = NewRect("View", canvas);
        view.sizeDelta = new Vector2(1080, 1200);
        view.gameObject.AddComponent<Image>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.vertical = false;
        var row = NewRect("Row", view);
        row.anchorMin = row.anchorMax = row.pivot = new Vector2(0, 0.5f);
        // Five pages, each as wide as the view, so the row is 5,400 wide and has room to scroll
        // sideways.
        row.sizeDelta = new Vector2(1080 * 5, 1200);
        scroll.content = row;
        for (int page = 0; page < 5; page++)
            for (int t = 0; t < 6; t++)
            {
                var tile = NewRect("Tile", row);
                tile.anchorMin = tile.anchorMax = new Vector2(0, 0.5f);
                // Each page holds three columns and two rows. Page 1, t = 4 falls in the middle
                // column of the lower row: x = 1080 + 200 + 340 = 1620, y = 300 - 500 = -200.
                tile.anchoredPosition = new Vector2(1080 * page + 200 + 340 * (t % 3), 300 - 500 * (t / 3));
                tile.sizeDelta = new Vector2(300, 440);
                tile.gameObject.AddComponent<Image>();
                tile.gameObject.AddComponent<Button>();
                var price = NewRect("Price", tile);
                price.Stretch();
                var label = price.gameObject.AddComponent<Text>();
                label.font = FontLibrary.Pixel;
                label.text = "<color=#FFD200>" + (250 * (t + 1)) + "</color> coins";
                label.alignment = TextAlignment.LowerCenter;
            }
        for (int b = 0; b < 3; b++)
        {
            var button = NewRect("Bar" + b, canvas);
            // Anchors at 0.25, 0.5 and 0.75 of the width.
            button.anchorMin = button.anchorMax = new Vector2(0.25f + 0.25f * b, 0.06f);
            button.sizeDelta = new Vector2(240, 160);
            button.gameObject.AddComponent<Image>();
            button.gameObject.AddComponent<Button>();
        }
        var fill = NewRect("Level", canvas);
        fill.anchorMin = fill.anchorMax = new Vector2(0.5f, 0.95f);
        fill.sizeDelta = new Vector2(800, 40);
        var img = fill.gameObject.AddComponent<Image>();
        img.type = Image.Type.Filled;
        img.fillAmount = 0.4f;
        for (int i = 0; i < 4; i++)
        {
            var bar = NewRect("LifeBar", null);
            var c = bar.gameObject.AddComponent<Canvas>();
            c.renderMode = RenderMode.WorldSpace;
            // The bars stand at x = -2, -1, 0 and 1. The scale of 0.01 turns 100 × 12 into 1 ×
            // 0.12 world units.
            bar.localPosition = new Vector3(-2 + i, 1, 0);
            bar.localScale = new Vector3(0.01f, 0.01f, 1);
            bar.sizeDelta = new Vector2(100, 12);
            var red = NewRect("Red", bar);
            red.Stretch();
            red.gameObject.AddComponent<Image>().type = Image.Type.Filled;
        }
    }

    /// <summary>
    /// The RectTransform is made first and handed to the constructor, so that the object has it
    /// from the start. A null parent leaves the object at the root, as the life bars need.
    /// </summary>
    private static RectTransform NewRect(string name, RectTransform? parent)
    {
        var rt = new RectTransform();
        _ = new GameObject(name, rt);
        if (parent is not null) rt.SetParent(parent, worldPositionStays: false);
        return rt;
    }

    /// <summary>
    /// Queues one frame's input, then ticks the loop. Frame 0 of the cycle presses at the centre,
    /// frames 1-11 drag left by 30 pixels each (330 by frame 11), and frame 12 releases at 360.
    /// Frames 13-29 only hover, from (520, 780) to (1160, 1740), which leaves the scroll view time
    /// to coast.
    /// </summary>
    private void Frame()
    {
        int k = _frame++ % 30;
        var centre = new Vector2(Screen.width / 2f, Screen.height / 2f);
        if (k == 0) Input.Enqueue(new PointerEvent(PointerPhase.Down, centre));
        else if (k < 12) Input.MovePointer(centre - new Vector2(30 * k, 0));
        else if (k == 12) Input.Enqueue(new PointerEvent(PointerPhase.Up, centre - new Vector2(360, 0)));
        else Input.MovePointer(new Vector2(40 * k, 60 * k));
        _loop.Tick();
    }

    /// <summary>Topmost-target raycasts at 16 points (the work of one press or hover, ×16).</summary>
    [Benchmark]
    public int Raycast16()
    {
        // The count is returned so that the raycasts can't be optimised away as unused work.
        int hits = 0;
        for (int i = 0; i < _points.Length; i++) if (EventSystem.RaycastTopmost(_points[i]) is not null) hits++;
        return hits;
    }

    /// <summary>Collecting the frame's drawing (the screen, the world bars) into the draw list, sorted.</summary>
    [Benchmark]
    public int CollectDrawing()
    {
        _renderer.Collect(_list);
        return _list.count;
    }

    /// <summary>One whole frame of the loop with a swipe, hover and the scroll view's coasting.</summary>
    [Benchmark]
    public int LoopFrame()
    {
        Frame();
        return _frame;
    }
}
