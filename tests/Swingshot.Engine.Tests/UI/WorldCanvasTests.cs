using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.UI;

/// <summary>A world-space canvas hangs under a fighter like any object: scaled down and mirrored with it.</summary>
public class WorldCanvasTests
{
    [Fact]
    public void A_life_bar_under_a_mirrored_fighter_mirrors_and_is_hit_where_drawn()
    {
        using var ui = new UiFixture();
        new GameObject("Camera").AddComponent<Camera>().orthographicSize = 5f;
        var fighter = new GameObject("Enemy").transform;
        fighter.localPosition = new Vector3(2, 1, 0);
        fighter.localScale = new Vector3(-1, 1, 1); // facing left

        var canvas = UiFixture.MakeCanvas("LifeBar", 7, RenderMode.WorldSpace);
        var crt = canvas.rectTransform;
        crt.SetParent(fighter, worldPositionStays: false);
        crt.localPosition = new Vector3(0, 1.5f, 0);
        crt.localScale = new Vector3(0.01f, 0.01f, 1);
        crt.sizeDelta = new Vector2(100, 20);
        // The bar covers the canvas's left half (in its own space).
        var bar = UiFixture.Rect("Red", crt, Vector2.Zero, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        var img = bar.gameObject.AddComponent<Image>();
        img.color = new Color(220, 30, 30);
        var clicks = new Counter();
        bar.gameObject.AddComponent<Button>().onClick.AddListener(clicks.Hit);
        ui.Tick();

        Span<Vector3> corners = stackalloc Vector3[4];
        bar.GetWorldCorners(corners);
        float minX = MathF.Min(corners[0].X, corners[2].X), maxX = MathF.Max(corners[0].X, corners[2].X);
        Assert.Equal(2f, minX, 4);   // mirrored: the "left" half is on the fighter's right
        Assert.Equal(2.5f, maxX, 4);
        Assert.Equal(2.4f, MathF.Min(corners[0].Y, corners[2].Y), 4);

        var quad = UiFixture.QuadOf(UiFixture.Draw(), img.drawColor);
        Assert.Equal(SpriteEffects.FlipHorizontally, quad.flip);
        Assert.Equal(DrawList.WorldBand, DrawList.BandOf(quad.key));
        Assert.Equal(7, DrawList.OrderOf(quad.key));

        Vector2 onBar = RectTransformUtility.WorldToScreenPoint(Camera.main, new Vector3(2.25f, 2.5f, 0));
        Vector2 drawn = UiFixture.CentreOf(quad);
        Assert.Equal(onBar.X, drawn.X, 2);
        Assert.Equal(Screen.height - onBar.Y, drawn.Y, 2);
        // Between physics steps the fighter is drawn at its interpolated place; the bar goes with it.
        fighter.interpolationOffset = new Vector2(0.5f, 0f);
        var shifted = UiFixture.QuadOf(UiFixture.Draw(), img.drawColor);
        Assert.Equal(drawn.X + 0.5f * Camera.main!.pixelsPerUnit, UiFixture.CentreOf(shifted).X, 2);
        fighter.interpolationOffset = Vector2.Zero;

        ui.Click(onBar);
        Assert.Equal(1, clicks.count);
        ui.Click(RectTransformUtility.WorldToScreenPoint(Camera.main, new Vector3(1.75f, 2.5f, 0)));
        Assert.Equal(1, clicks.count);
    }
}
