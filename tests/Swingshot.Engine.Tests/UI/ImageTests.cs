/*
 * Draws a single image in a fresh fixture and checks the source rectangle, position and size of
 * the quads that come out. MakeImage supplies a centred image in a distinctive colour, and QuadOf
 * finds its quad by that colour. Drawn size is the source size times the quad's scale, so the
 * tests multiply the two instead of reading a size.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.UI;

/// <summary>What an image draws: filled fractions, kept proportions, native size, nine-slice, plain quads.
/// The default window is 540 × 960, so one interface unit is half a pixel and the canvas centre is (270, 480).</summary>
public class ImageTests
{
    /// <summary>
    /// At 40 × 20 a quarter is a whole number of texels either way, 10 across or 5 down, and the
    /// 2:1 shape shows up in the aspect test.
    /// </summary>
    private static Sprite BarSprite() => Sprite.Create(new Texture(40, 20, "bar"), new Vector2(0.5f, 0.5f));

    private static Image MakeImage(UiFixture ui, Vector2 size)
    {
        var rt = UiFixture.Rect("Img", ui.root, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var img = rt.gameObject.AddComponent<Image>();
        img.color = new Color(1, 2, 3);
        return img;
    }

    // view rect: left, top (y down), width, height; source: x, y, width, height
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 220f, 455f, 25f, 50f, 0, 0, 10, 20)]
    [InlineData(Image.FillMethod.Horizontal, 1, 295f, 455f, 25f, 50f, 30, 0, 10, 20)]
    [InlineData(Image.FillMethod.Vertical, 0, 220f, 492.5f, 100f, 12.5f, 0, 15, 40, 5)]
    [InlineData(Image.FillMethod.Vertical, 1, 220f, 455f, 100f, 12.5f, 0, 0, 40, 5)]
    public void A_filled_image_shows_its_fraction_from_its_origin(Image.FillMethod method, int origin,
        float left, float top, float width, float height, int sx, int sy, int sw, int sh)
    {
        // The image's 200 × 100 units become 100 × 50 pixels, from (220, 455) to (320, 505). A
        // quarter from the right starts at 320 - 25 = 295, and a quarter from the bottom at 505 -
        // 12.5 = 492.5.
        using var ui = new UiFixture();
        var img = MakeImage(ui, new Vector2(200, 100));
        img.sprite = BarSprite();
        img.type = Image.Type.Filled;
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.fillAmount = 0.25f;

        var q = UiFixture.QuadOf(UiFixture.Draw(), img.color);
        Assert.Equal(new Rectangle(sx, sy, sw, sh), q.source);
        Assert.Equal(left, q.position.X, 3);
        Assert.Equal(top, q.position.Y, 3);
        Assert.Equal(width, q.source.Width * q.scale.X, 3);
        Assert.Equal(height, q.source.Height * q.scale.Y, 3);

        // An empty fill adds no item at all, not one of zero width.
        img.fillAmount = 0f;
        Assert.Equal(0, UiFixture.Draw().count);
    }

    [Fact]
    public void Aspect_native_size_and_the_plain_quad()
    {
        using var ui = new UiFixture();
        var img = MakeImage(ui, new Vector2(100, 100));
        var q = UiFixture.QuadOf(UiFixture.Draw(), img.color);
        Assert.Same(Texture.white, q.texture); // no sprite: a plain quad of the colour
        Assert.Equal(50f, q.scale.X, 3);

        img.sprite = BarSprite();
        img.preserveAspect = true;
        q = UiFixture.QuadOf(UiFixture.Draw(), img.color);
        // The 2:1 sprite fills the 50 pixel width and takes half of that in height, leaving 12.5
        // pixels free above and below.
        Assert.Equal(50f, q.source.Width * q.scale.X, 3);
        Assert.Equal(25f, q.source.Height * q.scale.Y, 3);
        Assert.Equal(480f - 12.5f, q.position.Y, 3); // centred vertically

        img.SetNativeSize();
        Assert.Equal(new Vector2(40, 20), img.rectTransform.sizeDelta);
    }

    [Fact]
    public void A_sliced_panel_keeps_its_corners()
    {
        using var ui = new UiFixture();
        var img = MakeImage(ui, new Vector2(400, 200));
        var sprite = Sprite.Create(new Texture(30, 30, "panel"), new Vector2(0.5f, 0.5f));
        sprite.border = new Vector4(10, 10, 10, 10);
        img.sprite = sprite;
        img.type = Image.Type.Sliced;

        var list = UiFixture.Draw();
        // Three rows of three pieces, starting at the bottom left, so index 4 is the middle.
        Assert.Equal(9, list.count);
        var corner = list[0]; // bottom-left piece
        // Source rows count downwards, so the bottom border of a 30 texel sprite begins at y = 20.
        Assert.Equal(new Rectangle(0, 20, 10, 10), corner.source);
        Assert.Equal(5f, corner.source.Width * corner.scale.X, 3); // 10 units at half a pixel each, unstretched
        var middle = list[4];
        Assert.Equal(new Rectangle(10, 10, 10, 10), middle.source);
        // The panel is 400 units or 200 pixels wide; less 5 pixels of border on each side, the
        // middle stretches to 190.
        Assert.Equal(190f, middle.source.Width * middle.scale.X, 3);
    }
}
