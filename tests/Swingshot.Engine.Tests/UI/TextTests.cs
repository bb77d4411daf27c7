using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.UI;

public class TextTests
{
    private static Text MakeText(Transform parent, string s)
    {
        var rt = UiFixture.Rect("Label", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 100));
        var t = rt.gameObject.AddComponent<Text>();
        t.font = new MonoFont();
        t.fontSize = 40;
        t.text = s;
        return t;
    }

    [Fact]
    public void Preferred_width_counts_visible_characters_only()
    {
        using var ui = new UiFixture();
        var t = MakeText(ui.root, "<color=#FF0000>ab</color>cd");
        // The four visible characters give 4 × 20 = 80. With rich text off the tags count as well,
        // and all 27 characters give 540.
        Assert.Equal(80f, t.preferredWidth, 3);
        t.supportRichText = false;
        Assert.Equal((t.text.Length) * 20f, t.preferredWidth, 3);
    }

    [Fact]
    public void Coloured_runs_are_drawn_faded_with_the_group_and_centred_in_the_rect()
    {
        using var ui = new UiFixture();
        ui.root.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var t = MakeText(ui.root, "<color=#FF0000>ab</color>cd");
        t.color = new Color(255, 255, 255, 255);
        t.alignment = TextAlignment.MiddleCenter;

        var list = UiFixture.Draw();
        Assert.Equal(2, list.count);
        var red = list[0];
        var white = list[1];
        // The run is a slice of the item's text, so start and length must be used instead of the
        // whole string.
        Assert.Equal("ab", red.text!.Substring(red.start, red.length));
        // The tag replaces the colour but not the fading: 255 × 0.5 is rounded up to 128 in both
        // runs.
        Assert.Equal(new Color(255, 0, 0, 128), red.color);
        Assert.Equal(new Color(255, 255, 255, 128), white.color);
        // A block 80 × 50 units centred on the canvas centre (270, 480), half a pixel per unit.
        Assert.Equal(270f - 20f, red.position.X, 3);
        Assert.Equal(480f - 12.5f, red.position.Y, 3);
        Assert.Equal(0.5f, red.scale.X, 3);
        Assert.Equal(270f, white.position.X, 3); // "ab" is 40 units, 20 px
    }

    [Fact]
    public void Under_a_mirrored_parent_a_label_keeps_its_place_and_reads_forwards()
    {
        using var ui = new UiFixture();
        var flip = UiFixture.Rect("Flip", ui.root, new Vector2(0.5f, 0.5f), new Vector2(100, 0), new Vector2(400, 100));
        flip.localScale = new Vector3(-1, 1, 1);
        var t = MakeText(flip, "12");
        t.alignment = TextAlignment.MiddleLeft;

        var item = UiFixture.Draw()[0];
        Assert.Equal(0f, item.rotation, 4);
        // A mirrored parent would normally give a negative scale and reversed glyphs, so the label
        // has to drop the flip while still using the parent's placement.
        Assert.True(item.scale.X > 0f && item.scale.Y > 0f);
        // The rect spans 220..420 px on screen; the block starts at its visual left edge, not at the mirrored one.
        Assert.Equal(220f, item.position.X, 3);
    }
}
