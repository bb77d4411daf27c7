using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Rendering;

public class DrawPlanTests
{
    private static readonly Texture Solid = FilledTexture.Of(255), Soft = FilledTexture.Of(128);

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

    // A shop page from 0.25 to 99.75 across the 100-wide view, rows 20.5 to 180.4: it paints every column, and the
    // rows from 21 to 179, whose centres it holds.
    [Theory]
    [InlineData(-20f, 30f, 140f, 100f, true)]   // the hills behind it, their ends off the view: hidden
    [InlineData(0f, 21f, 100f, 158f, true)]     // as wide as the view, down to row 178
    [InlineData(10f, 20f, 20f, 40f, false)]     // reaches row 20, whose centre (20.5) lies on the page's edge
    [InlineData(10f, 150f, 20f, 31f, false)]    // reaches row 180, whose centre lies below the page
    [InlineData(-20f, -10f, 140f, 100f, false)] // shows above the page
    public void What_only_the_view_would_show_of_lies_under_a_cover_reaching_its_edges(float x, float y, float w, float h, bool hidden)
    {
        var list = new DrawList();
        Box(list, Soft, x, y, w, h, order: 0);
        Box(list, Solid, 0.25f, 20.5f, 99.5f, 159.9f, order: 1);
        list.Sort();
        var plan = new DrawPlan();
        plan.Build(list, 100, 200);
        Assert.Equal(hidden ? DrawPlan.Mode.Skipped : DrawPlan.Mode.Blended, plan.ModeOf(0));
    }

    [Fact]
    public void A_cover_over_rows_with_a_clear_pixel_is_no_cover_and_the_background_fills_the_view()
    {
        var holed = FilledTexture.Of(255);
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

    // An 8 × 8 texture whose art fills columns x0..x1 and rows y0..y1, clear elsewhere.
    private static Texture Art(int x0, int x1, int y0, int y1)
    {
        var t = new Texture(8, 8, "art");
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++) t.SetPixel(x, y, Color.White);
        t.Apply();
        return t;
    }

    private static DrawPlan Plan(DrawList list)
    {
        list.Sort();
        var plan = new DrawPlan();
        plan.Build(list, 100, 200);
        return plan;
    }

    private static void Quad(DrawList list, Texture t, SpriteEffects flip, float turn = 0f)
        => list.AddQuad(t, t.bounds, new Vector2(10, 10), turn, new Vector2(2, 2), Vector2.Zero, Color.White, flip, DrawList.WorldBand, 0);

    [Theory]
    // art columns 1..3, rows 2..5 of 8 × 8, drawn at (10, 10) twice its size; expected source x, y, w, h and box left, top
    [InlineData(SpriteEffects.None, 0, 1, 5, 6, 10f, 12f)]
    [InlineData(SpriteEffects.FlipHorizontally, 0, 1, 5, 6, 16f, 12f)]  // mirrored: the clear right side is trimmed on the left
    [InlineData(SpriteEffects.FlipVertically, 0, 1, 5, 6, 10f, 12f)]
    public void A_quad_is_narrowed_to_its_art_and_lands_where_it_did(SpriteEffects flip, int sx, int sy, int sw, int sh, float left, float top)
    {
        var list = new DrawList();
        Quad(list, Art(1, 3, 2, 5), flip);
        var plan = Plan(list);
        Assert.Equal(DrawPlan.Mode.Blended, plan.ModeOf(0));
        Assert.Equal(new Rectangle(sx, sy, sw, sh), plan.SourceOf(0));
        var b = plan.BoundsOf(0);
        Assert.Equal((left, top, left + 2 * sw, top + 2 * sh), (b.minX, b.minY, b.maxX, b.maxY));
        // The origin moves with the source: the whole source, placed by it, would lie where the item put it.
        var o = plan.OriginOf(0);
        int marginX = (flip & SpriteEffects.FlipHorizontally) != 0 ? 8 - sx - sw : sx, marginY = (flip & SpriteEffects.FlipVertically) != 0 ? 8 - sy - sh : sy;
        Assert.Equal(new Vector2(-marginX, -marginY), o);
    }

    [Fact]
    public void A_turned_quad_is_narrowed_only_when_it_loses_a_margin_on_every_side_and_a_clear_one_is_skipped()
    {
        var list = new DrawList();
        Quad(list, Art(0, 3, 2, 5), SpriteEffects.None, turn: 0.3f); // art on the left edge
        Quad(list, Art(2, 5, 2, 5), SpriteEffects.None, turn: 0.3f); // clear all round
        Quad(list, Art(0, -1, 0, -1), SpriteEffects.None);             // nothing painted
        var plan = Plan(list);
        Assert.Equal(new Rectangle(0, 0, 8, 8), plan.SourceOf(0));
        Assert.Equal(new Rectangle(1, 1, 6, 6), plan.SourceOf(1));
        Assert.Equal(DrawPlan.Mode.Skipped, plan.ModeOf(2));
    }

    [Theory]
    [InlineData(SpriteEffects.None, 0)]
    [InlineData(SpriteEffects.FlipVertically, 1)] // mirrored: its last row drawn is the source's first
    public void What_reaches_under_a_later_cover_loses_the_rows_wholly_beneath_it(SpriteEffects flip, int sourceTop)
    {
        var list = new DrawList();
        list.AddQuad(Soft, new Rectangle(0, 0, 4, 4), new Vector2(10, 50), 0f, new Vector2(5, 10), Vector2.Zero, Color.White, flip, DrawList.WorldBand, 0);
        list.AddQuad(Soft, new Rectangle(0, 0, 4, 4), new Vector2(-10, 50), 0f, new Vector2(5, 10), Vector2.Zero, Color.White, flip, DrawList.WorldBand, 1);
        Box(list, Solid, 0, 80, 100, 120, order: 2); // the ground, from 80 down
        var plan = Plan(list);
        Assert.Equal(new Rectangle(0, sourceTop, 4, 3), plan.SourceOf(0)); // rows of 10 px from 50: the one from 80 goes
        Assert.Equal(80f, plan.BoundsOf(0).maxY);
        Assert.Equal(new Rectangle(0, sourceTop, 4, 3), plan.SourceOf(1)); // off the view on the left: the part in view counts
        Assert.Equal(DrawPlan.Mode.OpaqueFirst, plan.ModeOf(2));
    }

    [Fact]
    public void Side_by_side_ground_pieces_both_go_first_below_what_stands_on_the_first()
    {
        var list = new DrawList();
        Box(list, Soft, 10, 85, 20, 30, order: 0);    // 0 a post standing on the first piece
        Box(list, Solid, 0, 90, 60, 110, order: 1);   // 1 the first piece
        Box(list, Solid, 58, 90, 42, 110, order: 2);  // 2 the next one, over the first's edge
        var plan = Plan(list);
        Assert.Equal(DrawPlan.Mode.SplitFirst, plan.ModeOf(1));
        Assert.Equal(DrawPlan.Mode.SplitFirst, plan.ModeOf(2)); // only the first's top row is still to come when it is drawn
        Assert.Equal(1, plan.UpperRows(1));
        Assert.Equal(1, plan.UpperRows(2));
    }

    [Theory]
    // a 10 px line of "SCORE" in a 100 × 200 view: where its line box starts, its alpha, whether it is drawn
    [InlineData(40f, 100f, 255, true)]
    [InlineData(40f, 196f, 255, true)]    // its top row of glyphs is in view
    [InlineData(40f, -25f, 255, true)]    // reaches down into view
    [InlineData(40f, 205f, 255, false)]   // below the view
    [InlineData(40f, -40f, 255, false)]   // above it
    [InlineData(125f, 100f, 255, false)]  // past the right edge
    [InlineData(-60f, 100f, 255, true)]   // its end may still show
    [InlineData(-120f, 100f, 255, false)] // wholly past the left edge
    [InlineData(40f, 100f, 0, false)]     // clear
    public void Text_that_surely_cannot_show_is_skipped(float x, float y, byte alpha, bool drawn)
    {
        var list = new DrawList();
        list.AddText(new PixelFont(), "SCORE", 0, 5, 10f, new Color((byte)255, (byte)255, (byte)255, alpha), new Vector2(x, y), 0f, Vector2.One, DrawList.WorldBand, 0);
        Assert.Equal(drawn ? DrawPlan.Mode.Blended : DrawPlan.Mode.Skipped, Plan(list).ModeOf(0));
    }

    [Fact]
    public void Text_off_the_view_no_longer_keeps_a_cover_in_its_turn()
    {
        var list = new DrawList();
        list.AddText(new PixelFont(), "BOSS", 0, 4, 10f, Color.White, new Vector2(20, 230), 0f, Vector2.One, DrawList.WorldBand, 0);
        Box(list, Solid, 0, 0, 100, 80, order: 1);
        Assert.Equal(DrawPlan.Mode.OpaqueFirst, Plan(list).ModeOf(1));
    }

    [Theory]
    // in sorting order, each 20 px square at y 50 of a 100 × 200 view: a fence at x 0, a bush, maybe a line of text, a
    // second bush, a second fence at x 80 (maybe on a canvas); the order they are drawn in, by sorted index
    [InlineData("bushes apart", 30f, 255, 55f, false, false, "0 3 1 2")]     // the second fence passes both bushes
    [InlineData("a bush under it", 30f, 255, 70f, false, false, "0 1 2 3")]  // it would cross the second bush: it keeps its turn
    [InlineData("a clear bush", 80f, 0, 55f, false, false, "0 3 1 2")]       // one that is not drawn is no obstacle
    [InlineData("text between", 30f, 255, 55f, true, false, "0 1 2 3 4")]    // text's box is unknown: nothing passes it
    [InlineData("on a canvas", 30f, 255, 55f, false, true, "0 1 2 3")]       // no moving across bands
    public void An_item_is_drawn_next_to_the_last_of_its_picture_when_nothing_it_passes_overlaps_it(
        string what, float bushX, byte bushAlpha, float secondBushX, bool text, bool canvas, string order)
    {
        Texture fence = FilledTexture.Of(128), bush = FilledTexture.Of(128), otherBush = FilledTexture.Of(128);
        var list = new DrawList();
        Box(list, fence, 0, 50, 20, 20, order: 0);
        Box(list, bush, bushX, 50, 20, 20, order: 1, alpha: bushAlpha);
        if (text) list.AddText(new PixelFont(), "HI", 0, 2, 10f, Color.White, new Vector2(0, 0), 0f, Vector2.One, DrawList.WorldBand, 2);
        Box(list, otherBush, secondBushX, 50, 20, 20, order: 3);
        if (canvas)
            list.AddQuad(fence, new Rectangle(0, 0, 4, 4), new Vector2(80, 50), 0f, new Vector2(5f, 5f), Vector2.Zero, Color.White,
                SpriteEffects.None, DrawList.ScreenBand(0), 0);
        else Box(list, fence, 80, 50, 20, 20, order: 4);
        var plan = Plan(list);
        var drawn = new List<int>();
        for (int t = 0; t < list.count; t++) drawn.Add(plan.DrawnAt(t));
        Assert.True(order == string.Join(' ', drawn), $"{what}: drawn {string.Join(' ', drawn)}");
    }
}
