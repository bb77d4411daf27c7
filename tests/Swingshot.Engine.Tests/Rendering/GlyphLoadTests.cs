using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Rendering;

public class GlyphLoadTests
{
    // A line's first draw at a size rasterises its new glyphs into the atlas: that draw loads art, a redraw of the
    // same glyphs (in any order, at that size) does not, and the same glyphs at another size are new again.
    [Theory]
    [InlineData("42", 40, "24", 40, false)]
    [InlineData("42", 40, "42", 41, true)]
    [InlineData("42", 40, "4 2", 40, false)] // a space is no glyph
    [InlineData("42", 40, "423", 40, true)]
    [InlineData("42", 40, "x42x", 40, true)]
    public void A_glyphs_first_draw_at_a_size_counts_as_a_load(string first, int firstPx, string then, int thenPx, bool loads)
    {
        var font = FontLibrary.LoadEmbedded()!;
        font.NoteDrawn(first, 0, first.Length, firstPx);
        long before = LoadCounter.loadsOnThisThread;
        font.NoteDrawn(then, 0, then.Length, thenPx);
        Assert.Equal(loads, LoadCounter.loadsOnThisThread != before);
    }

    [Fact]
    public void Noting_glyphs_already_drawn_allocates_nothing()
    {
        var font = FontLibrary.LoadEmbedded()!;
        const string text = "COINS 1234567890";
        font.NoteDrawn(text, 0, text.Length, 48);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) font.NoteDrawn(text, 2, 10, 48);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
