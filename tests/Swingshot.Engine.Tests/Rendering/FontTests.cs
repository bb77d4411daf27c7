using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Rendering;

public class FontTests
{
    private static readonly PixelFont Pixel = new(bold: true);

    [Theory]
    [InlineData("A", 7 * 2f)]             // 5 columns + 1 bold column + 1 gap, at 2 view pixels per font pixel (size 20)
    [InlineData("AA", 14 * 2f)]
    [InlineData("A A", (7 + 4 + 7) * 2f)] // a bold space advances 4
    [InlineData("I!", (5 + 3) * 2f)]      // narrow glyphs keep their own widths
    [InlineData("", 0f)]
    public void Pixel_font_measures_glyph_advances(string text, float width)
    {
        Vector2 m = Pixel.Measure(text, 20f);
        Assert.Equal(width, m.X, 3);
        Assert.Equal(24f, m.Y, 3); // a line is 12 font pixels
    }

    [Fact]
    public void Pixel_font_has_the_game_characters_and_boxes_the_rest()
    {
        foreach (char c in "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz!?.,:;%+-/()[]'\"#$x ")
            Assert.True(Pixel.HasGlyph(c), $"missing '{c}'");
        Assert.False(Pixel.HasGlyph('\u4e00'));
        Assert.False(Pixel.HasGlyph('\t'));
        // A missing glyph is measured as the 4-column box (+1 bold, +1 gap) rather than throwing or vanishing.
        Assert.Equal(Pixel.Measure("\u4e00", 10f).X, Pixel.Measure("\u00e9", 10f).X);
        Assert.Equal(6f, Pixel.Measure("\u4e00", 10f).X, 3);
        Assert.Equal(7f + 6f, Pixel.Measure("x\u4e00", 10f).X, 3);
    }

    [Fact]
    public void Pixel_font_atlas_has_ink_only_inside_glyph_cells()
    {
        var g = Pixel.GetGlyph('I');
        var a = Pixel.atlas;
        // Top-left texel of 'I' is ink (###), the texel just left of the cell is paper.
        Assert.Equal(255, a.GetPixel(g.source.X + 1, g.source.Y + 1).A);
        Assert.Equal(0, a.GetPixel(g.source.X - 1, g.source.Y + 1).A);
        // Row 1 of 'I' is ".#." (bold ".##."): column 0 is paper.
        Assert.Equal(0, a.GetPixel(g.source.X + 1, g.source.Y + PixelFont.TexelsPerUnit + 1).A);
    }

    [Fact]
    public void Default_font_measures_without_a_graphics_device()
    {
        Font f = FontLibrary.Default;
        Vector2 one = f.Measure("HEADSHOT", 40f), two = f.Measure("HEADSHOT HEADSHOT", 40f);
        Assert.True(one.X > 100f && one.X < 400f, $"width {one.X}");
        Assert.Equal(one.X * 2f + f.Measure(" ", 40f).X, two.X, 2); // advances add up
        Assert.True(f.LineHeight(40f) >= 40f && f.LineHeight(40f) < 70f);
        Assert.Equal(f.Measure("EAD", 40f).X, f.Measure("HEADSHOT", 1, 3, 40f).X, 3);
        Assert.True(f.Measure("\u4e00\u4e01", 40f).X > 0f); // missing glyphs take room (a box), never throw
    }

    [Fact]
    public void The_shipped_face_is_inside_the_assembly_and_is_the_default()
    {
        var shipped = FontLibrary.LoadEmbedded();
        Assert.NotNull(shipped);
        Assert.True(shipped!.HasGlyph('A') && shipped.HasGlyph('$') && shipped.HasGlyph('\u00E9'));
        var saved = FontLibrary.Default;
        try
        {
            FontLibrary.Default = null!; // found afresh, as at start-up
            var f = Assert.IsType<TrueTypeFont>(FontLibrary.Default);
            Assert.StartsWith("embedded:", f.path);
        }
        finally { FontLibrary.Default = saved; }
    }

    [Fact]
    public void TrueType_face_reports_its_glyphs()
    {
        string? path = FontLibrary.FindSystemFont();
        if (path is null) return; // nothing to load here; the pixel font tests cover the fallback
        var f = TrueTypeFont.FromFile(path);
        Assert.True(f.HasGlyph('A'));
        Assert.True(f.HasGlyph('7'));
        Assert.False(f.HasGlyph('\uE000')); // private use: no sans face draws it
        Assert.True(f.Measure("W", 64f).X > f.Measure("i", 64f).X);
    }

    // Setting a face up at a size it has not had builds that size's metrics and glyph cache: loading art, as reading
    // the face is, so the frame that first shows a text at that size is no quiet one. A known size is no load.
    [Fact]
    public void A_face_at_a_new_size_counts_as_a_load_and_at_a_known_size_does_not()
    {
        var face = Assert.IsType<TrueTypeFont>(FontLibrary.LoadEmbedded());
        long before = LoadCounter.loads;
        face.LineHeight(37f);
        Assert.Equal(before + 1, LoadCounter.loads);
        face.LineHeight(37.2f); // drawn from the same whole size
        face.Measure("37", 37f);
        Assert.Equal(before + 1, LoadCounter.loads);
    }

    [Fact]
    public void Animated_text_sizes_share_a_few_raster_sizes()
    {
        var sizes = new HashSet<int>();
        for (float f = 10f; f <= 300f; f += 0.25f)
        {
            int px = SpriteBatchBackend.RasterSize(f);
            sizes.Add(px);
            float drift = MathF.Abs(px - f) / f;
            if (f <= 256f) Assert.True(drift <= 0.05f, $"{f} drawn from {px}");
        }
        Assert.InRange(sizes.Count, 20, 50); // 15 exact small sizes, then ~8 % steps up to the cap
        Assert.Equal(256, SpriteBatchBackend.RasterSize(1000f));
        Assert.Equal(1, SpriteBatchBackend.RasterSize(float.NaN));
    }
}
