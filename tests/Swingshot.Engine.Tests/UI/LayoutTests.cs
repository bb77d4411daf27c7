/*
 * Builds small trees of RectTransforms on the fixture's canvas and compares the resulting corners,
 * sizes and positions with figures worked out by hand. The tests set anchors, pivot, position and
 * size, then read the geometry back at once, with no frame run in between, so they rely on layout
 * being current as soon as a property is set. World corners are brought back into a parent's space
 * before comparison, which takes the canvas scale out of the numbers. Comparisons of computed
 * floats are rounded to three decimals.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.UI;

/// <summary>Anchors, pivot, anchored position and size place a rect inside its parent's rect.</summary>
public class LayoutTests
{
    // Parent: 400 × 200 centred at the canvas centre, so its local rect spans (-200,-100)..(200,100).
    [Theory]
    // anchorMin        anchorMax        pivot        anchoredPos   sizeDelta    → expected corners in parent space
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, -50f, -25f, 50f, 25f)]       // centred
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, -190f, -80f, -90f, -30f)]             // bottom-left corner, offset
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 100f, 50f, 90f, 40f, 190f, 90f)]              // top-right corner, inset
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, -200f, -100f, 200f, 100f)]            // stretched
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -20f, -180f, -90f, 180f, 90f)]          // stretched with margins
    [InlineData(0f, 0.5f, 1f, 0.5f, 0f, 0.5f, 0f, 30f, -100f, 40f, -200f, 10f, 100f, 50f)]        // horizontal stretch, left pivot
    [InlineData(0.5f, 0f, 0.5f, 0f, 0.5f, 0f, 0f, 0f, 60f, 60f, -30f, -100f, 30f, -40f)]          // bottom-centre pivot
    public void Rect_lands_where_the_anchors_say(float aMinX, float aMinY, float aMaxX, float aMaxY, float pivX, float pivY,
        float posX, float posY, float sizeX, float sizeY, float x0, float y0, float x1, float y1)
    {
        using var ui = new UiFixture();
        var parent = UiFixture.Rect("Parent", ui.root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
        var child = UiFixture.Rect("Child", parent, new Vector2(aMinX, aMinY), new Vector2(aMaxX, aMaxY), new Vector2(posX, posY), new Vector2(sizeX, sizeY));
        // The pivot changes after the position is set, and the expected corners need
        // anchoredPosition to survive that. For the left-pivot row the parent width 400 plus
        // sizeDelta -100 gives 300; the pivot sits on the left anchor at -200, so the rect runs
        // from -200 to 100.
        child.pivot = new Vector2(pivX, pivY);

        Span<Vector3> corners = stackalloc Vector3[4];
        child.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right, so these two are enough to
        // describe an unrotated rect.
        Vector2 lo = Local(parent, corners[0]), hi = Local(parent, corners[2]);
        Assert.Equal(x0, lo.X, 3);
        Assert.Equal(y0, lo.Y, 3);
        Assert.Equal(x1, hi.X, 3);
        Assert.Equal(y1, hi.Y, 3);
        Assert.Equal(x1 - x0, child.rect.width, 3);
    }

    /// <summary>
    /// Undoes the parent's position and the canvas scale, so the result is in canvas units from the
    /// parent's pivot, whatever the window size.
    /// </summary>
    private static Vector2 Local(RectTransform parent, Vector3 world)
    {
        Vector3 l = parent.InverseTransformPoint(world);
        return new Vector2(l.X, l.Y);
    }

    [Fact]
    public void Children_follow_when_the_parent_rect_changes()
    {
        using var ui = new UiFixture();
        var parent = UiFixture.Rect("Parent", ui.root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
        var stretched = UiFixture.Rect("Fill", parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var corner = UiFixture.Rect("Badge", parent, Vector2.One, Vector2.Zero, new Vector2(20, 20));
        Assert.Equal(400f, stretched.rect.width, 3);
        parent.sizeDelta = new Vector2(600, 300);
        Assert.Equal(600f, stretched.rect.width, 3);
        // Only sizeDelta may change here, as the anchors still span the parent: 500 wanted minus
        // 600 spanned leaves the -100 checked below.
        stretched.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 500);
        Assert.Equal(500f, stretched.rect.width, 3);
        Assert.Equal(new Vector2(-100, 0), stretched.sizeDelta);
        // The badge is anchored to the upper right corner, half of 600 × 300 away from the centre.
        // Its local position moves with the parent while its anchored position stays zero.
        Assert.Equal(new Vector3(300, 150, 0), corner.localPosition);
        Assert.Equal(Vector2.Zero, corner.anchoredPosition);
    }

    [Fact]
    public void Local_and_world_positions_write_through_the_anchored_position()
    {
        using var ui = new UiFixture();
        var parent = UiFixture.Rect("Parent", ui.root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
        var child = UiFixture.Rect("Child", parent, Vector2.Zero, Vector2.Zero, new Vector2(50, 50));

        child.localPosition = new Vector3(-150, -50, 0); // the anchor point is the parent's corner (-200, -100)
        Assert.Equal(new Vector2(50, 50), child.anchoredPosition);

        Vector3 world = child.position;
        // The anchors now refer to the canvas instead of the old parent, so the anchored position
        // has to be recalculated for the world position to stay put.
        child.SetParent(ui.root, worldPositionStays: true);
        Assert.Equal(world.X, child.position.X, 3);
        Assert.Equal(world.Y, child.position.Y, 3);

        // World units on this overlay canvas are screen pixels, so the middle of the screen must
        // come out as the root's local origin.
        child.position = new Vector3(Screen.width * 0.5f, Screen.height * 0.5f, 0);
        Vector3 l = child.localPosition;
        Assert.Equal(0f, l.X, 3);
        Assert.Equal(0f, l.Y, 3);
    }

    [Fact]
    public void Rotation_and_scale_apply_about_the_pivot()
    {
        using var ui = new UiFixture();
        var r = UiFixture.Rect("Arrow", ui.root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 20));
        r.pivot = new Vector2(0f, 0.5f);
        r.localEulerZ = 90f;
        r.localScale = new Vector3(2, 1, 1);
        Span<Vector3> c = stackalloc Vector3[4];
        r.GetWorldCorners(c);
        // With the pivot at the middle of the left edge this corner starts at (100, 10). Scaling
        // comes first and gives (200, 10), then the quarter turn gives (-10, 200); the other order
        // would end at (-20, 100).
        Vector3 farEnd = ui.root.InverseTransformPoint(c[2]); // upper-right corner in canvas units
        Assert.Equal(-10f, farEnd.X, 3);
        Assert.Equal(200f, farEnd.Y, 3);
    }
}
