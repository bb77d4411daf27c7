/*
 * Builds a crowded interface, runs it for many frames and requires that the thread's allocation
 * counter does not move once a warm-up is over. The first test drives the whole path of a frame:
 * pointer input is queued, the engine loop ticks, and the renderer collects into one reused list.
 * The second narrows this to invoking UI events straight after their listeners change. Both read
 * the counter for the current thread only, so the measured work must run on the test's own thread.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.UI;

/// <summary>Layout, raycasts, events and drawing of a busy interface allocate nothing once warm.</summary>
public class AllocationTests
{
    [Fact]
    public void Frames_with_presses_drags_hover_and_drawing_allocate_nothing()
    {
        using var ui = new UiFixture();
        new GameObject("Camera").AddComponent<Camera>();
        var font = new MonoFont();
        UiFixture.MakeTapSurface(ui.root, new Counter());
        // Each label carries a colour tag, so tagged text is part of the measured drawing as well.
        for (int i = 0; i < 12; i++)
        {
            var b = UiFixture.MakeButton("B" + i, ui.root, new Vector2(-400 + 70 * i, 700), new Vector2(60, 60), new Counter());
            var label = UiFixture.Rect("L", b.transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Text>();
            label.font = font;
            label.text = "<color=#FFCC00>" + i + "</color> coins";
        }
        var view = UiFixture.Rect("View", ui.root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 400));
        view.gameObject.AddComponent<Image>();
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        // The content is 4000 wide in a view of 800, which leaves the swipes room to scroll and
        // puts many tiles outside the mask.
        var content = UiFixture.Rect("Row", view, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(4000, 400));
        content.pivot = new Vector2(0, 0.5f);
        scroll.content = content;
        var drags = new Counter();
        scroll.onBeginDrag.AddListener(drags.Hit);
        for (int i = 0; i < 10; i++)
        {
            var tile = UiFixture.Rect("Tile", content, new Vector2(0, 0.5f), new Vector2(200 + 400 * i, 0), new Vector2(300, 300));
            tile.gameObject.AddComponent<Image>().sprite = Sprite.Create(new Texture(30, 30, "tile"), new Vector2(0.5f, 0.5f));
            var price = UiFixture.Rect("Price", tile, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Text>();
            price.font = font;
            price.text = "250";
        }
        var fill = UiFixture.Rect("Bar", ui.root, new Vector2(0.5f, 0.1f), Vector2.Zero, new Vector2(600, 40)).gameObject.AddComponent<Image>();
        fill.type = Image.Type.Filled;
        var world = UiFixture.MakeCanvas("Hp", 3, RenderMode.WorldSpace);
        world.rectTransform.localScale = new Vector3(0.01f, 0.01f, 1);
        UiFixture.Rect("Red", world.transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Image>();

        var renderer = new SceneRenderer();
        var list = new DrawList();
        var centre = new Vector2(Screen.width / 2f, Screen.height / 2f);
        // Called directly and never turned into a delegate, so the local function adds no
        // allocation of its own to the measurement.
        void Frame(int f)
        {
            // A swipe across the scroll view every 20 frames, hovering in between.
            int k = f % 20;
            // The press starts at the centre, inside the scroll view; moves carry it left to -135
            // at k = 9, and the release comes at -150.
            if (k == 0) Input.Enqueue(new PointerEvent(PointerPhase.Down, centre));
            else if (k < 10) Input.MovePointer(centre + new Vector2(-15 * k, 0));
            else if (k == 10) Input.Enqueue(new PointerEvent(PointerPhase.Up, centre + new Vector2(-150, 0)));
            else Input.MovePointer(new Vector2(20 + 20 * k, 50 + 40 * k));
            // The fill changes on each frame, from 0 to 0.98 over 50 frames, so the bar's quad has
            // to be worked out anew.
            fill.fillAmount = (f % 50) / 50f;
            ui.engine.loop.Tick();
            renderer.Collect(list);
        }

        // Sixty frames cover three whole swipes and one full cycle of the fill, so each kind of
        // frame has run before counting starts.
        for (int f = 0; f < 60; f++) Frame(f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 60; f < 260; f++) Frame(f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // These two checks keep the zero meaningful: an empty scene or ignored swipes would
        // allocate nothing too. All 260 frames hold 13 swipes, 10 of them measured.
        Assert.True(list.count > 40);
        Assert.True(drags.count >= 10, $"{drags.count} swipes");
        Assert.Equal(0, allocated);
    }

    // A scene is built with its listeners and then tapped: the first call after any change of listeners is as
    // free as every later one.
    [Fact]
    public void Calling_listeners_allocates_nothing_even_first_after_a_change()
    {
        var clicks = new Counter();
        float last = 0f;
        Action<float> keep = v => last = v;
        Action hit = clicks.Hit;
        // Runs both event types once on throwaway objects, so that first-use costs of the code are
        // not charged to the calls measured below.
        void Warm()
        {
            var e = new UIEvent();
            e.AddListener(hit);
            e.Invoke();
            var ev = new UIEvent<float>();
            ev.AddListener(keep);
            ev.Invoke(0f);
        }
        Warm();

        var tap = new UIEvent();
        var value = new UIEvent<float>();
        long calls = 0;
        // Measures the two invocations alone; adding and removing listeners happens outside this
        // window and may allocate.
        void Call()
        {
            long b = GC.GetAllocatedBytesForCurrentThread();
            tap.Invoke();
            value.Invoke(2f);
            calls += GC.GetAllocatedBytesForCurrentThread() - b;
        }
        tap.AddListener(hit);
        value.AddListener(keep);
        Call();
        // The same delegate is added a second time and counts twice, so this call hits the counter
        // two times.
        tap.AddListener(hit);
        Call();
        // Removing takes away one of the two entries, which leaves one hit for the last call.
        tap.RemoveListener(hit);
        value.RemoveAllListeners();
        value.AddListener(keep);
        Call();
        Assert.Equal(1 + 1 + 2 + 1, clicks.count); // the warm-up's, then one, two and one listener
        Assert.Equal(2f, last);
        Assert.Equal(0, calls);
    }
}
