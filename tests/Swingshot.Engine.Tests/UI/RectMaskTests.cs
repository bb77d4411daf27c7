using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.UI;

/// <summary>A mask on a viewport hides and disables what lies outside it. Default window: half a pixel per unit,
/// canvas centre at (270, 480); the viewport is 400 × 400 units, so 170..370 px across.</summary>
public class RectMaskTests
{
    private static RectTransform MakeViewport(UiFixture ui)
    {
        var view = UiFixture.Rect("View", ui.root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
        view.gameObject.AddComponent<RectMask2D>();
        return view;
    }

    [Fact]
    public void Only_the_visible_part_of_a_tile_takes_presses()
    {
        using var ui = new UiFixture();
        var view = MakeViewport(ui);
        var clicks = new Counter();
        UiFixture.MakeButton("Tile", view, new Vector2(200, 0), new Vector2(200, 200), clicks); // half past the right edge
        ui.Tick();

        ui.Click(new Vector2(270 + 75, 480)); // inside the viewport, on the tile
        Assert.Equal(1, clicks.count);
        ui.Click(new Vector2(270 + 125, 480)); // on the tile but outside the viewport
        Assert.Equal(1, clicks.count);
    }

    [Fact]
    public void Quads_are_cut_at_the_mask_and_hidden_beyond_it()
    {
        using var ui = new UiFixture();
        var view = MakeViewport(ui);
        var half = UiFixture.Rect("Half", view, new Vector2(0.5f, 0.5f), new Vector2(200, 0), new Vector2(200, 200)).gameObject.AddComponent<Image>();
        half.color = new Color(1, 1, 1);
        var gone = UiFixture.Rect("Gone", view, new Vector2(0.5f, 0.5f), new Vector2(500, 0), new Vector2(200, 200)).gameObject.AddComponent<Image>();
        gone.color = new Color(2, 2, 2);
        var pic = UiFixture.Rect("Pic", view, new Vector2(0.5f, 0.5f), new Vector2(-200, 0), new Vector2(200, 200)).gameObject.AddComponent<Image>();
        pic.sprite = Sprite.Create(new Texture(40, 40, "pic"), new Vector2(0.5f, 0.5f));
        pic.color = new Color(3, 3, 3);
        var mirror = UiFixture.Rect("Mirror", view, new Vector2(0.5f, 0.5f), new Vector2(-200, 0), new Vector2(200, 200));
        mirror.localScale = new Vector3(-1, 1, 1);
        var flippedPic = UiFixture.Rect("Flipped", mirror, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Image>();
        flippedPic.sprite = pic.sprite;
        flippedPic.color = new Color(4, 4, 4);
        var label = UiFixture.Rect("Far", view, new Vector2(0.5f, 0.5f), new Vector2(0, 600), new Vector2(200, 60)).gameObject.AddComponent<Text>();
        label.font = new MonoFont();
        label.text = "hidden";

        var list = UiFixture.Draw();
        var q = UiFixture.QuadOf(list, half.color);
        Assert.Equal(320f, q.position.X, 3);
        Assert.Equal(50f, q.source.Width * q.scale.X, 3); // 320..370: cut at the viewport's right edge
        Assert.Equal(100f, q.source.Height * q.scale.Y, 3);
        Assert.Throws<InvalidOperationException>(() => UiFixture.QuadOf(list, gone.color));

        var p = UiFixture.QuadOf(list, pic.color);
        Assert.Equal(new Rectangle(20, 0, 20, 40), p.source); // the right half of the picture is what shows
        Assert.Equal(170f, p.position.X, 3);
        Assert.Equal(50f, p.source.Width * p.scale.X, 3);

        // Mirrored, the visible (right) half of the box shows the picture's left half, flipped.
        var f = UiFixture.QuadOf(list, flippedPic.color);
        Assert.Equal(new Rectangle(0, 0, 20, 40), f.source);
        Assert.Equal(Microsoft.Xna.Framework.Graphics.SpriteEffects.FlipHorizontally, f.flip);
        Assert.Equal(195f, UiFixture.CentreOf(f).X, 3); // 170..220 px

        for (int i = 0; i < list.count; i++)
            if (list[i].kind == DrawItemKind.Text) Assert.Equal(0, list[i].color.A);
    }
}
