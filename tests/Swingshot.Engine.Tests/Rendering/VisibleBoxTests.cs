using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Rendering;

public class VisibleBoxTests
{
    // An 8 × 6 texture, clear but for the given pixels.
    private static Texture With(params (int x, int y)[] solid)
    {
        var t = new Texture(8, 6, "box");
        foreach (var (x, y) in solid) t.SetPixel(x, y, new Color((byte)90, (byte)40, (byte)20, (byte)1));
        t.Apply();
        return t;
    }

    [Theory]
    // source x, y, w, h; solid pixels as x,y pairs; expected box x, y, w, h (0 0 0 0: empty)
    [InlineData(0, 0, 8, 6, new[] { 3, 2, 4, 3 }, 2, 1, 4, 4)]   // a texel of clear all round the art
    [InlineData(0, 0, 8, 6, new[] { 0, 0, 7, 5 }, 0, 0, 8, 6)]   // art at the corners: nothing to trim
    [InlineData(0, 0, 8, 6, new int[0], 0, 0, 0, 0)]             // wholly clear: nothing shows
    [InlineData(2, 1, 4, 4, new[] { 1, 3 }, 2, 2, 1, 3)]         // art just left of the source: its edge stays
    [InlineData(2, 1, 4, 4, new[] { 7, 5 }, 0, 0, 0, 0)]         // art two texels away from the source: clear
    public void Trims_to_what_smooth_sampling_can_reach(int sx, int sy, int sw, int sh, int[] solid, int bx, int by, int bw, int bh)
    {
        var points = new (int, int)[solid.Length / 2];
        for (int i = 0; i < points.Length; i++) points[i] = (solid[2 * i], solid[2 * i + 1]);
        Assert.Equal(new Rectangle(bx, by, bw, bh), With(points).VisibleBox(new Rectangle(sx, sy, sw, sh)));
    }

    // Working a source's box out reads its pixels and grows the texture's table: the first draw of that source is
    // first use, counted as a load as an upload is; drawing it again, after another source or not, loads nothing.
    [Fact]
    public void A_sources_first_box_counts_as_a_load_and_a_known_one_does_not()
    {
        var t = With((3, 2));
        Rectangle a = t.bounds, b = new(2, 1, 4, 4);
        long loads = LoadCounter.loadsOnThisThread;
        t.VisibleBox(a);
        t.VisibleBox(b);
        Assert.Equal(2, LoadCounter.loadsOnThisThread - loads);
        loads = LoadCounter.loadsOnThisThread;
        t.VisibleBox(a);
        t.VisibleBox(b);
        t.VisibleBox(a);
        Assert.Equal(0, LoadCounter.loadsOnThisThread - loads);
    }

    [Fact]
    public void A_repainted_texture_is_measured_again()
    {
        var t = With((3, 2));
        var source = t.bounds;
        Assert.Equal(new Rectangle(2, 1, 3, 3), t.VisibleBox(source));
        t.SetPixel(6, 4, Color.White);
        Assert.Equal(new Rectangle(2, 1, 3, 3), t.VisibleBox(source)); // not applied yet: the upload has the old pixels
        t.Apply();
        Assert.Equal(new Rectangle(2, 1, 6, 5), t.VisibleBox(source));
    }
}
