using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Rendering;

public class DrawPlanTests
{
    private static readonly Texture Solid = Filled(255), Soft = Filled(128);

    private static Texture Filled(byte alpha)
    {
        var t = new Texture(4, 4, "t" + alpha);
        for (int i = 0; i < t.pixels.Length; i++) t.pixels[i] = new Color((byte)200, (byte)100, (byte)50, alpha);
        return t;
    }

    // A quad of a 4 × 4 texture scaled to a w × h box at (x, y) of a 100 × 200 view.
    private static void Box(DrawList list, Texture t, float x, float y, float w, float h, int order, byte alpha = 255, float turn = 0f)
        => list.AddQuad(t, new Rectangle(0, 0, 4, 4), new Vector2(x, y), turn, new Vector2(w / 4f, h / 4f), Vector2.Zero,
            new Color((byte)255, (byte)255, (byte)255, alpha), SpriteEffects.None, DrawList.WorldBand, order);

    [Fact]
    public void Sky_and_ground_hide_what_lies_under_them_go_first_unblended_and_leave_the_background_a_gap()
    {
        var list = new DrawList();
        Box(list, Solid, 0, 0, 100, 80, order: 0);        // 0 sky: a cover, nothing before it
        Box(list, Soft, 10, 100, 20, 20, order: 1);       // 1 under the ground: skipped
        Box(list, Soft, 10, 85, 20, 30, order: 2);        // 2 sticks out above the ground: drawn, and keeps the ground in order
        Box(list, Soft, 300, 10, 20, 20, order: 3);       // 3 off the view: skipped
        Box(list, Solid, 0, 90, 100, 110, order: 4);      // 4 ground: a cover, its top row overlapped by 2
        Box(list, Soft, 40, 10, 20, 20, order: 5);        // 5 in front of the sky: drawn
        Box(list, Solid, 0, 0, 100, 200, order: 6, alpha: 200); // 6 see-through colour: no cover
        Box(list, Solid, 0, 0, 100, 200, order: 7, turn: 0.1f); // 7 turned: no cover
        list.Sort();
        var plan = new DrawPlan();
        plan.Build(list, 100, 200);
        var expected = new[] { DrawPlan.Mode.OpaqueFirst, DrawPlan.Mode.Skipped, DrawPlan.Mode.Blended, DrawPlan.Mode.Skipped,
            DrawPlan.Mode.SplitFirst, DrawPlan.Mode.Blended, DrawPlan.Mode.Blended, DrawPlan.Mode.Blended };
        for (int i = 0; i < expected.Length; i++) Assert.True(expected[i] == plan.ModeOf(i), $"item {i}: {plan.ModeOf(i)}");
        Assert.Equal(1, plan.UpperRows(4)); // rows of 27.5 px: the one reaching down past 2's foot at 115 waits its turn
        Assert.Equal(1, plan.backgroundBands);               // only between the sky and the ground
        Assert.Equal((80f, 90f), plan.BackgroundBand(0));
    }

    [Fact]
    public void A_cover_over_rows_with_a_clear_pixel_is_no_cover_and_the_background_fills_the_view()
    {
        var holed = Filled(255);
        holed.SetPixel(2, 1, Color.Transparent);
        holed.Apply();
        var list = new DrawList();
        Box(list, Soft, 10, 10, 20, 20, order: 0);
        Box(list, holed, 0, 0, 100, 200, order: 1);
        list.Sort();
        var plan = new DrawPlan();
        plan.Build(list, 100, 200);
        Assert.Equal(DrawPlan.Mode.Blended, plan.ModeOf(0));
        Assert.Equal(1, plan.backgroundBands);
        Assert.Equal((0f, 200f), plan.BackgroundBand(0));
    }
}
