/*
 * Replays short runs of frames against a ScreenLayerCache and checks whether each frame draws its
 * interface directly, builds it into a layer or reuses that layer. Frame holds the state the steps
 * change and turns it into a sorted DrawList; a DrawPlan is built from that list, and Decide takes
 * both. After a Build the test reports the layer's size through Worth, which bears on the
 * decisions that follow. A separate test covers a list without an interface and measures what
 * deciding allocates.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Swingshot.Engine;
using Use = Swingshot.Engine.ScreenLayerCache.Use;

namespace Swingshot.Engine.Tests.Rendering;

public class ScreenLayerCacheTests
{
    private static readonly Texture Art = FilledTexture.Of(160), Solid = FilledTexture.Of(255);

    // One frame of a 100 × 200 view: a world quad (the hero, walking), then the interface's quads on a canvas.
    private sealed class Frame
    {
        /// <summary>
        /// A change stays in place for the rest of the run. The hero is in the world band, so
        /// moving him leaves the interface alike from frame to frame.
        /// </summary>
        public float heroX, barWidth = 60f;
        public byte barAlpha = 255;
        public bool secondCorner, coverPage;
        public int viewWidth = 100;

        public DrawList Build()
        {
            var list = new DrawList();
            int ui = DrawList.ScreenBand(0);
            Quad(list, Art, heroX, 120, 20, 40, DrawList.WorldBand, 0);
            Quad(list, Art, 10, 10, barWidth, 12, ui, 0, barAlpha);
            Quad(list, Art, 12, 12, 8, 8, ui, 1);
            if (secondCorner) Quad(list, Art, 90, 190, 8, 8, ui, 2); // far from the rest: the layer's box spans the view
            if (coverPage) Quad(list, Solid, 0, 0, viewWidth, 200, ui, 3); // a page over everything, drawn first
            list.Sort();
            return list;
        }

        /// <summary>
        /// The source is 4 × 4 texels and the origin zero, so x, y is the top left corner and the
        /// scale sets the size: a bar 60 wide gets 60 / 4 = 15.
        /// </summary>
        private static void Quad(DrawList list, Texture t, float x, float y, float w, float h, int band, int order, byte alpha = 255)
            => list.AddQuad(t, new Rectangle(0, 0, 4, 4), new Vector2(x, y), 0f, new Vector2(w / 4f, h / 4f), Vector2.Zero,
                new Color((byte)255, (byte)255, (byte)255, alpha), SpriteEffects.None, band, order);
    }

    /// <summary>
    /// In the far run the built layer's box is 88 × 188 = 16544 pixels for only 848 pixels of
    /// quads, so the frames after its one Build go Direct, until near changes the interface and a
    /// new Build is tried.
    /// </summary>
    public static TheoryData<string> Runs => new()
    {
        // each step: what changes before the frame, then what the frame does with its interface
        "-:Direct walk:Build walk:Reuse walk:Reuse",
        "-:Direct -:Build bar:Direct -:Build -:Reuse",
        "-:Direct -:Build fade:Direct -:Build -:Reuse",
        "-:Direct -:Build -:Reuse view:Direct -:Build",
        "page:Direct page:Direct page:Direct",
        "far:Direct -:Build -:Direct walk:Direct -:Direct near:Direct -:Build -:Reuse",
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_interface_is_kept_once_it_shows_twice_alike_and_dropped_the_frame_it_changes(string run)
    {
        var frame = new Frame();
        // One cache serves the whole run, because each decision depends on the frames before it.
        var cache = new ScreenLayerCache();
        var plan = new DrawPlan();
        foreach (var step in run.Split(' '))
        {
            // A misspelt result throws here, but an unknown change matches no case and leaves the
            // frame as it was, just as "-" does.
            var (change, expected) = (step.Split(':')[0], Enum.Parse<Use>(step.Split(':')[1]));
            switch (change)
            {
                case "walk": frame.heroX += 3f; break;
                case "bar": frame.barWidth += 1f; break;
                case "fade": frame.barAlpha -= 10; break;
                case "view": frame.viewWidth = 120; break;
                case "page": frame.coverPage = true; frame.heroX += 3f; break;
                case "far": frame.secondCorner = true; break;
                case "near": frame.secondCorner = false; break;
            }
            var list = frame.Build();
            plan.Build(list, frame.viewWidth, 200);
            var use = cache.Decide(list, plan, frame.viewWidth, 200);
            Assert.True(expected == use, $"{run}: at '{step}' the frame did {use}");
            Assert.Equal(1, cache.first); // the hero is the world; the interface begins after him
            // The backend tells the cache what a built layer covers: its box, and its quads' own pixels.
            if (use == Use.Build) cache.Worth(frame.secondCorner ? 88f * 188f : 60f * 12f, 60f * 12f + 64f + (frame.secondCorner ? 64f : 0f));
        }
    }

    [Fact]
    public void A_frame_without_an_interface_draws_directly_and_deciding_allocates_nothing()
    {
        var list = new DrawList();
        list.AddQuad(Art, new Rectangle(0, 0, 4, 4), Vector2.Zero, 0f, Vector2.One, Vector2.Zero, Color.White, SpriteEffects.None, DrawList.WorldBand, 0);
        list.Sort();
        var plan = new DrawPlan();
        plan.Build(list, 100, 200);
        var cache = new ScreenLayerCache();
        Assert.Equal(Use.Direct, cache.Decide(list, plan, 100, 200));
        Assert.Equal(Use.Direct, cache.Decide(list, plan, 100, 200));
        Assert.Equal(1, cache.first);

        var ui = new Frame().Build();
        plan.Build(ui, 100, 200);
        // Decided once before measuring, so that first-use costs stay out of the count for the ten
        // repeats.
        cache.Decide(ui, plan, 100, 200);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) cache.Decide(ui, plan, 100, 200);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
