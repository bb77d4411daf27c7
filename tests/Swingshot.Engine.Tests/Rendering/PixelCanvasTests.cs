/*
 * Pins down what each PixelCanvas drawing call covers by painting small shapes and reading single
 * pixels back. Most tests use Crisp, where antialiasing is off and a pixel is either painted or
 * empty, so they can name the last pixel inside an edge and the first one outside. Expected
 * positions follow from pixel centres lying at half coordinates: pixel (9, 9) is judged at (9.5,
 * 9.5). Calls chain on one canvas, so later steps in a test paint over what earlier ones left.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Rendering;

public class PixelCanvasTests
{
    private static readonly Color Red = new(255, 0, 0), Blue = new(0, 0, 255), Ink = new(20, 20, 30);

    private static PixelCanvas Crisp(int w = 32, int h = 32) => new(w, h) { antialias = false };

    [Fact]
    public void Rects_fill_and_stroke_exact_pixels()
    {
        // Position plus size is exclusive: the fill takes columns 2 to 5 and rows 3 to 7, and the
        // stroke's outer edge runs from 10 to 15.
        var c = Crisp().FillRect(2, 3, 4, 5, Red).StrokeRect(10, 10, 6, 6, 1, Blue);
        Assert.Equal(Red, c.GetPixel(2, 3));
        Assert.Equal(Red, c.GetPixel(5, 7));
        Assert.Equal(0, c.GetPixel(6, 7).A);
        Assert.Equal(0, c.GetPixel(5, 8).A);
        Assert.Equal(Blue, c.GetPixel(10, 10));
        Assert.Equal(Blue, c.GetPixel(15, 13));
        Assert.Equal(0, c.GetPixel(12, 12).A); // hollow inside
        // Only columns and rows 0 to 2 of this rectangle lie on the canvas.
        c.FillRect(-5, -5, 8, 8, Red);         // clipped, no throw
        Assert.Equal(Red, c.GetPixel(0, 0));
    }

    [Theory]
    [InlineData(16, 16, true)]
    [InlineData(16, 7, true)]    // 8.5 from the centre at r 9: inside
    [InlineData(16, 6, false)]   // 9.5: outside
    [InlineData(22, 22, true)]   // 8.5 along the diagonal
    [InlineData(23, 23, false)]
    public void Circle_covers_pixels_whose_centres_are_inside(int x, int y, bool inside)
    {
        // The circle's centre is the centre of pixel (16, 16), so offsets are whole pixels. Pixel
        // (16, 7) is exactly 9 away and must be painted, which makes the radius inclusive; (16, 6)
        // is 10 away. On the diagonal, (22, 22) is about 8.5 away and (23, 23) about 9.9.
        var c = Crisp().FillCircle(16.5f, 16.5f, 9f, Red);
        Assert.Equal(inside ? 255 : 0, c.GetPixel(x, y).A);
    }

    [Fact]
    public void Smooth_edges_are_partial_and_interiors_solid()
    {
        var c = new PixelCanvas(32, 32).FillCircle(16f, 16f, 10.25f, Red);
        Assert.Equal(255, c.GetPixel(16, 16).A);
        byte edge = c.GetPixel(26, 16).A; // centre at 10.5 from the middle, a quarter pixel out
        // A wide range asks only for partial cover, without fixing the exact edge formula.
        Assert.InRange(edge, 40, 215);
        Assert.Equal(Red.R, c.GetPixel(26, 16).R); // straight alpha: the colour stays pure
    }

    [Fact]
    public void Ellipse_rounded_rect_and_ring_have_their_shapes()
    {
        // Pixel (37, 10) is 17.5 from the centre against a long radius of 18; pixel (20, 3) is 6.5
        // away against a short radius of 6.
        var e = Crisp(40, 20).FillEllipse(20f, 10f, 18f, 6f, Red);
        Assert.Equal(255, e.GetPixel(37, 10).A);
        Assert.Equal(0, e.GetPixel(20, 3).A);   // beyond the short radius
        Assert.Equal(255, e.GetPixel(20, 5).A);

        // The corner arc is centred on (7, 7) with radius 5, and the centre of pixel (2, 2) is
        // about 6.4 from it.
        var r = Crisp().FillRoundedRect(2f, 2f, 20f, 12f, 5f, Red);
        Assert.Equal(0, r.GetPixel(2, 2).A);    // corner cut
        Assert.Equal(255, r.GetPixel(12, 2).A); // straight edge
        Assert.Equal(255, r.GetPixel(2, 8).A);

        // Pixel 25 is about 9.5 from the centre, within the band; pixel 22 is about 6.5 away, in
        // the hole.
        var ring = Crisp().StrokeCircle(16f, 16f, 10f, 2f, Red);
        Assert.Equal(0, ring.GetPixel(16, 16).A);
        Assert.Equal(255, ring.GetPixel(25, 16).A);
        Assert.Equal(0, ring.GetPixel(22, 16).A);
    }

    [Fact]
    public void Polygon_scanline_fills_a_triangle_and_a_concave_shape()
    {
        var t = Crisp().FillPolygon(Red, new Vector2(0, 0), new Vector2(20, 0), new Vector2(0, 20));
        Assert.Equal(255, t.GetPixel(2, 2).A);
        Assert.Equal(255, t.GetPixel(9, 9).A);   // centre (9.5, 9.5) is just inside x + y < 20
        Assert.Equal(0, t.GetPixel(10, 10).A);
        Assert.Equal(0, t.GetPixel(19, 19).A);

        // A "U": the notch between the arms stays empty.
        var u = Crisp().FillPolygon(Blue, new Vector2(0, 0), new Vector2(6, 0), new Vector2(6, 10), new Vector2(14, 10),
            new Vector2(14, 0), new Vector2(20, 0), new Vector2(20, 20), new Vector2(0, 20));
        Assert.Equal(255, u.GetPixel(2, 2).A);
        // At y 5.5 the outline is crossed at x 0, 6, 14 and 20. The fill has to pair the crossings
        // as 0–6 and 14–20; filling from the first to the last would paint this notch.
        Assert.Equal(0, u.GetPixel(10, 5).A);
        Assert.Equal(255, u.GetPixel(10, 15).A);
        Assert.Equal(255, u.GetPixel(17, 2).A);
    }

    [Fact]
    public void Thick_line_covers_its_width_and_round_ends()
    {
        // Half the width lies on each side of y 16, giving rows 14 to 17.
        var c = Crisp().Line(4f, 16f, 28f, 16f, 4f, Red);
        Assert.Equal(255, c.GetPixel(16, 14).A);
        Assert.Equal(255, c.GetPixel(16, 17).A);
        Assert.Equal(0, c.GetPixel(16, 18).A);
        Assert.Equal(255, c.GetPixel(2, 16).A); // round cap reaches 2 px past the end
        Assert.Equal(0, c.GetPixel(1, 16).A);
    }

    [Fact]
    public void Gradients_run_between_their_colours()
    {
        // With 11 rows the end colours land exactly on rows 0 and 10, and row 5 is the midpoint,
        // 127.5; the range below accepts rounding either way.
        var c = Crisp(4, 11).VerticalGradient(0, 0, 4, 11, Color.Black, Color.White);
        Assert.Equal(Color.Black, c.GetPixel(0, 0));
        Assert.Equal(Color.White, c.GetPixel(3, 10));
        Assert.InRange(c.GetPixel(2, 5).R, 126, 129);
        var h = Crisp(11, 2).HorizontalGradient(0, 0, 11, 2, Red, Blue);
        Assert.Equal(Red, h.GetPixel(0, 1));
        Assert.Equal(Blue, h.GetPixel(10, 0));
    }

    [Fact]
    public void Outline_rings_opaque_pixels_under_them()
    {
        // Distance is measured between pixel positions and the limit is inclusive: (8, 12) is
        // exactly 2 from (10, 12).
        var c = Crisp().FillRect(10, 10, 6, 6, Red).Outline(Ink, 2f);
        Assert.Equal(Red, c.GetPixel(10, 10));  // the shape itself is untouched
        Assert.Equal(Ink, c.GetPixel(9, 12));
        Assert.Equal(Ink, c.GetPixel(8, 12));
        Assert.Equal(0, c.GetPixel(7, 12).A);   // 3 px away: beyond a 2 px outline
        Assert.Equal(0, c.GetPixel(8, 8).A);    // diagonal 2.8 px: rounded corner
        Assert.Equal(Ink, c.GetPixel(9, 9));
    }

    [Fact]
    public void Shade_darkens_a_band_on_one_side_only()
    {
        // The shape spans columns 4 to 13, so a band of 3 from the right is columns 11 to 13.
        var c = Crisp().FillRect(4, 4, 10, 4, Color.White).Shade(ShadeSide.Right, 3, new Color(0, 0, 0, 255));
        Assert.Equal(Color.Black, c.GetPixel(13, 5));
        Assert.Equal(Color.Black, c.GetPixel(11, 5));
        Assert.Equal(Color.White, c.GetPixel(10, 5));
        Assert.Equal(0, c.GetPixel(14, 5).A); // shading never paints outside the shape
    }

    [Fact]
    public void Paint_modes_atop_behind_and_erase()
    {
        var c = Crisp().FillRect(0, 0, 4, 4, Red);
        // The blue square reaches column 7, but Atop paints only where the red already is, so (5,
        // 5) stays empty for the Behind step to fill.
        c.Mode(PaintMode.Atop).FillRect(2, 2, 6, 6, Blue);
        Assert.Equal(Blue, c.GetPixel(3, 3));
        Assert.Equal(0, c.GetPixel(5, 5).A);
        c.Mode(PaintMode.Behind).FillRect(0, 0, 8, 8, Color.White);
        Assert.Equal(Red, c.GetPixel(0, 0));
        Assert.Equal(Color.White, c.GetPixel(6, 6));
        c.Mode(PaintMode.Erase).FillRect(0, 0, 1, 1, Color.Black);
        Assert.Equal(0, c.GetPixel(0, 0).A);
    }

    [Fact]
    public void Bakes_a_texture_and_sprite_copying_the_pixels()
    {
        var c = Crisp(8, 4).FillRect(0, 0, 8, 4, Red);
        var s = c.ToSprite("block", new Vector2(0.5f, 0f), 4f);
        // Clearing after baking shows that the texture holds its own pixels.
        c.Clear(Color.Transparent);
        Assert.Equal(Red, s.texture.GetPixel(7, 3));
        Assert.Equal(new Vector2(2f, 1f), s.size);
        // The pivot's Y counts up from the bottom while pivotPixels counts down from the top, so 0
        // becomes row 4 of 4.
        Assert.Equal(new Vector2(4f, 4f), s.pivotPixels);
    }
}
