/*
 * Checks how TextLayout.Draw turns a string into positioned items in a DrawList: alignment, line
 * breaks, wrapping, colour runs, transforms and outlines. Each test fills a fresh list and reads
 * the items back by index, or through Sorted where drawing order matters. The tests share one
 * static font, and the expected coordinates follow by hand from its advances and line height. The
 * last test lays the same string out repeatedly into one reused list and requires the thread's
 * allocation counter to stand still.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Rendering;

public class TextLayoutTests
{
    // Size 10: one font pixel is one layout pixel; "AA" is 14 wide (two advances of 7), a line 12 tall.
    private static readonly PixelFont Font = new(bold: true);

    /// <summary>
    /// The offsets share out the free space: 100 - 14 = 86 across and 50 - 12 = 38 down, with
    /// centre and middle taking half, 43 and 19.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f, 0f)]
    [InlineData(TextAlignment.UpperCenter, 43f, 0f)]
    [InlineData(TextAlignment.UpperRight, 86f, 0f)]
    [InlineData(TextAlignment.MiddleLeft, 0f, 19f)]
    [InlineData(TextAlignment.MiddleCenter, 43f, 19f)]
    [InlineData(TextAlignment.LowerRight, 86f, 38f)]
    [InlineData(TextAlignment.LowerCenter, 43f, 38f)]
    public void Places_the_block_in_its_rect(TextAlignment alignment, float x, float y)
    {
        var list = new DrawList();
        // A translation other than zero shows that the matrix applies on top of the alignment:
        // UpperRight lands at x = 100 + 86.
        var at = Matrix.CreateTranslation(100f, 200f, 0f);
        TextLayout.Draw(list, Font, "AA", 10f, Color.White, alignment, new Vector2(100f, 50f), at, DrawList.ScreenBand(0), 0);
        Assert.Equal(1, list.count);
        Assert.Equal(new Vector2(100f + x, 200f + y), list[0].position);
    }

    [Fact]
    public void Breaks_lines_at_newlines_and_centres_each_line()
    {
        var list = new DrawList();
        Vector2 size = TextLayout.Draw(list, Font, "AA\nA", 10f, Color.White, TextAlignment.UpperCenter, new Vector2(100f, 0f),
            Matrix.Identity, 0, 0);
        Assert.Equal(new Vector2(14f, 24f), size);
        Assert.Equal(2, list.count);
        Assert.Equal(new Vector2(43f, 0f), list[0].position);
        // Each line is centred by its own width, so the single letter starts at (100 - 7) / 2 =
        // 46.5 and not at the block's 43.
        Assert.Equal(new Vector2(46.5f, 12f), list[1].position);
        Assert.Equal("A", list[1].text!.Substring(list[1].start, list[1].length));
    }

    [Fact]
    public void Wraps_between_words_at_the_rect_width()
    {
        var list = new DrawList();
        // "AA AA AA": each word 14 wide plus a 4 wide space; 35 px holds two words per line.
        Vector2 size = TextLayout.Draw(list, Font, "AA AA AA", 10f, Color.White, TextAlignment.UpperLeft, new Vector2(35f, 100f),
            Matrix.Identity, 0, 0, wrap: true);
        // Two words need 14 + 4 + 14 = 32, which fits in 35; a third would need 50. The space at
        // the break belongs to neither slice.
        Assert.Equal(2, list.count);
        Assert.Equal("AA AA", Slice(list[0]));
        Assert.Equal("AA", Slice(list[1]));
        Assert.Equal(new Vector2(0f, 12f), list[1].position);
        Assert.Equal(24f, size.Y);
        Assert.Equal(TextLayout.Measure(Font, "AA AA AA", 10f, wrapWidth: 35f), size);
    }

    [Fact]
    public void Coloured_runs_become_separate_items_on_one_line()
    {
        var list = new DrawList();
        TextLayout.Draw(list, Font, "A<color=#FF0000>A</color>A", 10f, Color.White, TextAlignment.UpperLeft, Vector2.Zero,
            Matrix.Identity, 0, 3);
        // The tags take up no width: each run starts one advance of 7 after the last.
        Assert.Equal(3, list.count);
        Assert.Equal(new[] { 0f, 7f, 14f }, new[] { list[0].position.X, list[1].position.X, list[2].position.X });
        Assert.Equal(new Color(255, 0, 0), list[1].color);
        Assert.Equal(Color.White, list[2].color);
        Assert.Equal(3, DrawList.OrderOf(list[2].key));
    }

    [Fact]
    public void A_world_label_follows_the_transform_and_an_outline_draws_underneath()
    {
        var list = new DrawList();
        // Rotated a quarter turn clockwise and doubled, centred on (50, 60).
        var m = Matrix.CreateScale(2f) * Matrix.CreateRotationZ(MathHelper.PiOver2) * Matrix.CreateTranslation(50f, 60f, 0f);
        TextLayout.Draw(list, Font, "AA", 10f, Color.White, TextAlignment.MiddleCenter, Vector2.Zero, m, DrawList.WorldBand, 0,
            outlineColor: Color.Black, outlineWidth: 1f);
        // The white text sorts last, at index 8, so the other eight items lie beneath it.
        Assert.Equal(9, list.count);
        list.Sort();
        ref readonly var top = ref list.Sorted(8);
        Assert.Equal(Color.White, top.color);
        Assert.Equal(Color.Black, list.Sorted(0).color);
        Assert.Equal(MathHelper.PiOver2, top.rotation, 4);
        Assert.Equal(2f, top.scale.X, 4);
        // The block's top-left (-7, -6) goes through the matrix: doubled, turned, moved.
        Assert.Equal(50f + 12f, top.position.X, 3);
        // Doubling (-7, -6) gives (-14, -12); the quarter turn maps (x, y) to (-y, x), so the
        // offset from (50, 60) is (12, -14).
        Assert.Equal(60f - 14f, top.position.Y, 3);
    }

    [Fact]
    public void Laying_out_again_allocates_nothing()
    {
        var list = new DrawList();
        const string s = "LEVEL 3\n<color=#FFD700>+250</color> coins and more words to wrap";
        void Run() { list.Clear(); TextLayout.Draw(list, Font, s, 24f, Color.White, TextAlignment.MiddleCenter, new Vector2(200f, 100f), Matrix.Identity, 1, 0, wrap: true, outlineColor: Color.Black, outlineWidth: 2f); }
        // The first run is left out of the count, because it compiles the code and grows the
        // list's storage.
        Run();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static string Slice(in DrawItem it) => it.text!.Substring(it.start, it.length);
}
