using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Swingshot.Engine;
using Use = Swingshot.Engine.ScreenLayerCache.Use;

namespace Swingshot.Engine.Tests.Rendering;

public class BackdropCacheTests
{
    private static readonly Texture Solid = FilledTexture.Of(255), Soft = FilledTexture.Of(128);

    // A 100 × 200 view: the sky, the hills in front of it, the ground below (reaching up under the sky's foot), the
    // hero on the ground, and a button on a canvas.
    private sealed class Frame
    {
        public float hillsX, groundTop = 100f, heroX = 20f;
        public byte skyBlue = 230;
        public Color background = new(10, 20, 30);
        public bool allowed = true;

        public DrawList Build()
        {
            var list = new DrawList();
            Quad(list, Solid, 0, 0, 100, 110, 0, new Color((byte)255, (byte)255, skyBlue, (byte)255));
            Quad(list, Soft, hillsX, 60, 100, 40, 1, Color.White);
            Quad(list, Solid, 0, groundTop, 100, 200 - groundTop, 2, Color.White);
            Quad(list, Soft, heroX, 120, 10, 20, 3, Color.White);
            list.AddQuad(Soft, new Rectangle(0, 0, 4, 4), new Vector2(5, 5), 0f, new Vector2(2f, 2f), Vector2.Zero, Color.White,
                SpriteEffects.None, DrawList.ScreenBand(0), 0);
            list.Sort();
            return list;
        }

        private static void Quad(DrawList list, Texture t, float x, float y, float w, float h, int order, Color color)
            => list.AddQuad(t, new Rectangle(0, 0, 4, 4), new Vector2(x, y), 0f, new Vector2(w / 4f, h / 4f), Vector2.Zero,
                color, SpriteEffects.None, DrawList.WorldBand, order);
    }

    public static TheoryData<string> Runs => new()
    {
        // each step: what changes before the frame, what the frame does with its backdrop, how many items it keeps
        "-:Direct:0 walk:Build:1 walk:Reuse:1 walk:Reuse:1",              // the hills scroll: only the sky is kept
        "-:Direct:0 -:Build:4 -:Reuse:4 walk:Build:1 walk:Reuse:1",       // all still: the world up to the canvas, until the hills move
        "-:Direct:0 walk:Build:1 dusk:Direct:0 walk:Build:1 walk:Reuse:1", // the sky itself changed
        "-:Direct:0 walk:Build:1 rise:Direct:0 walk:Build:1",             // the ground rose: the sky loses a row under it
        "-:Direct:0 walk:Build:1 clear:Direct:0 walk:Direct:0",           // over a see-through background nothing is kept
        "-:Direct:0 walk:Build:1 menu:Direct:0 back:Build:4 walk:Build:1",  // a frame that may keep nothing drops it
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_leading_run_alike_since_the_last_frame_is_kept_while_its_own_items_stay_the_same(string run)
    {
        var frame = new Frame();
        var cache = new BackdropCache();
        var plan = new DrawPlan();
        foreach (var step in run.Split(' '))
        {
            var parts = step.Split(':');
            switch (parts[0])
            {
                case "walk": frame.hillsX -= 2f; frame.heroX += 1f; break;
                case "dusk": frame.skyBlue -= 20; break;
                case "rise": frame.groundTop = 80f; break; // the sky's rows are 27.5 px: its fourth now lies wholly under the ground
                case "clear": frame.background = new Color(10, 20, 30, 128); break;
                case "menu": frame.allowed = false; break;
                case "back": frame.allowed = true; break;
            }
            var list = frame.Build();
            plan.Build(list, 100, 200);
            var use = cache.Decide(list, plan, 100, 200, frame.background, frame.allowed);
            Assert.True(parts[1] == use.ToString() && int.Parse(parts[2]) == cache.end, $"{run}: at '{step}' the frame did {use} keeping {cache.end}");
            if (use == Use.Build) Assert.True(cache.Worth(100f * 100f, 100f * 200f));
        }
    }

    [Fact]
    public void A_run_worth_less_than_a_tenth_of_the_view_is_drawn_as_it_is_while_it_stays_the_same()
    {
        var list = new DrawList();
        list.AddQuad(Soft, new Rectangle(0, 0, 4, 4), new Vector2(10, 10), 0f, Vector2.One, Vector2.Zero, Color.White, SpriteEffects.None, DrawList.WorldBand, 0);
        list.Sort();
        var plan = new DrawPlan();
        plan.Build(list, 100, 200);
        var cache = new BackdropCache();
        Assert.Equal(Use.Direct, cache.Decide(list, plan, 100, 200, Color.Black));
        Assert.Equal(Use.Build, cache.Decide(list, plan, 100, 200, Color.Black));
        Assert.False(cache.Worth(16f, 100f * 200f));
        Assert.Equal(Use.Direct, cache.Decide(list, plan, 100, 200, Color.Black));
        Assert.Equal(0, cache.end);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) cache.Decide(list, plan, 100, 200, Color.Black);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
