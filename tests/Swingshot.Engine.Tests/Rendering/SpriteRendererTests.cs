/*
 * Checks SpriteRenderer through the draw items that SceneRenderer collects, without drawing to a
 * screen. Placement is tested by computing the same texel's position twice:
 * RenderScene.TexelToView works from the finished draw item, and Expected goes step by step
 * through the transform and camera. The other tests cover tint and palette swaps, drawing order,
 * destroyed renderers and bounds. RenderScene builds the objects in its callback, and Collect must
 * run again after a change before the list is read.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Rendering;

public class SpriteRendererTests
{
    // 40 × 20 texels at 20 per unit: 2 × 1 world units, pivot at the bottom quarter.
    private static readonly Vector2 Pivot = new(0.25f, 0f);

    /// <summary>The world point texel (u, v) of the sprite should occupy, worked out the long way.</summary>
    private static Vector2 Expected(SpriteRenderer r, Vector2 texel, RenderScene rs)
    {
        var s = r.sprite!;
        // Measured from the pivot in local units, with Y turned from down to up: texel (0, 0) of
        // the 40 × 20 sprite lands at (-0.5, 1).
        float lx = (texel.X - s.pivot.X * s.rect.Width) / s.pixelsPerUnit;
        float ly = ((1f - s.pivot.Y) * s.rect.Height - texel.Y) / s.pixelsPerUnit;
        // Negating after the pivot is subtracted mirrors the sprite about its pivot, not about its
        // middle.
        if (r.flipX) lx = -lx;
        if (r.flipY) ly = -ly;
        Vector3 world = r.transform.TransformPoint(new Vector3(lx, ly, 0f));
        Vector2 off = r.transform.DrawOffset();
        // The interpolation offset is added in world space, after the transform, so rotation and
        // scale do not affect it.
        Vector3 screen = rs.camera.WorldToScreenPoint(world + new Vector3(off, 0f));
        // Screen points count Y up from the bottom, but draw items count it down from the top.
        return new Vector2(screen.X, Screen.height - screen.Y) + RenderSettings.shakeOffset;
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, false, false, false, 0f)]      // plain
    [InlineData(2f, -3f, 1f, 1f, 0f, false, false, false, 0f)]     // moved
    [InlineData(1f, 1f, -1f, 1f, 0f, false, false, false, 0f)]     // mirrored by scale
    [InlineData(1f, 1f, 1.5f, 0.5f, 0f, false, false, false, 0f)]  // stretched
    [InlineData(-1f, 2f, 1f, 1f, 30f, false, false, false, 0f)]    // rotated anticlockwise
    [InlineData(-1f, 2f, -1f, 1f, 75f, false, false, false, 0f)]   // mirrored and rotated
    [InlineData(0.5f, 0f, 1f, 1f, 0f, true, false, false, 0f)]     // flipX
    [InlineData(0.5f, 0f, 1f, 1f, 20f, true, true, false, 0f)]     // both flips, rotated
    [InlineData(1f, 0.5f, 1f, 1f, 10f, false, false, true, 0f)]    // under a rotated, scaled parent
    [InlineData(1f, 0.5f, -1f, 1f, 0f, false, false, true, 0.25f)] // parented, mirrored, interpolation offset
    public void Sprite_texels_land_where_the_world_transform_puts_them(float x, float y, float sx, float sy, float rot,
        bool flipX, bool flipY, bool parented, float offset)
    {
        SpriteRenderer r = null!;
        var rs = new RenderScene(_ =>
        {
            r = RenderScene.AddSprite(RenderScene.Blank(40, 20, Pivot, 20f), new Vector3(x, y, 0f));
            r.transform.localScale = new Vector3(sx, sy, 1f);
            r.transform.localEulerZ = rot;
            r.flipX = flipX;
            r.flipY = flipY;
            if (parented)
            {
                var p = new GameObject("parent");
                p.transform.localPosition = new Vector3(-1f, 1.5f, 0f);
                p.transform.localEulerZ = 40f;
                p.transform.localScale = new Vector3(1.25f, 1.25f, 1f);
                r.transform.SetParent(p.transform, worldPositionStays: false);
                // The parent is offset along X and the sprite along Y, so losing either one would
                // show up in the last case.
                p.transform.interpolationOffset = new Vector2(offset, 0f);
            }
            r.transform.interpolationOffset = new Vector2(0f, offset);
        });
        rs.Collect();
        Assert.Equal(1, rs.list.count);
        ref readonly var it = ref rs.list.Sorted(0);
        // Three corners are enough to fix a flat mapping of this kind, including its mirroring;
        // (13, 7) adds an off-centre inner point.
        foreach (var texel in new[] { new Vector2(0, 0), new Vector2(40, 0), new Vector2(0, 20), new Vector2(13, 7) })
        {
            Vector2 got = RenderScene.TexelToView(in it, texel), want = Expected(r, texel, rs);
            Assert.True(Vector2.Distance(got, want) < 0.01f, $"texel {texel}: drawn at {got}, expected {want}");
        }
    }

    [Fact]
    public void Colour_alpha_and_material_tint_multiply_and_palette_swap_changes_the_texture()
    {
        SpriteRenderer r = null!;
        var tex = new Texture(2, 1);
        tex.pixels[0] = new Color(10, 20, 30);
        tex.pixels[1] = new Color(200, 0, 0, 128);
        var rs = new RenderScene(_ =>
        {
            r = RenderScene.AddSprite(Sprite.Create(tex, new Vector2(0.5f, 0.5f), 1f), Vector3.Zero);
            r.color = new Color(255, 255, 255, 128);
            r.material = new Material(new Color(255, 0, 255));
            // Only the listed colour is replaced. The texel has alpha 128 while the listed colour
            // is opaque, so matching goes by RGB and the texel keeps its own alpha.
            r.material.SetPaletteSwap(new[] { new Color(200, 0, 0) }, new[] { new Color(0, 0, 250) });
        });
        rs.Collect();
        ref readonly var it = ref rs.list.Sorted(0);
        Assert.Equal(new Color(255, 0, 255, 128), it.color);
        Assert.NotSame(tex, it.texture);
        Assert.Equal(new Color(10, 20, 30), it.texture!.pixels[0]);
        Assert.Equal(new Color(0, 0, 250, 128), it.texture.pixels[1]);
        // The texture is taken out before the next Collect because "it" is a reference into the
        // list, not a copy.
        var swapped = it.texture;
        rs.Collect();
        Assert.Same(swapped, rs.list.Sorted(0).texture); // baked once, reused while nothing changes
    }

    [Fact]
    public void Sorting_order_and_enabling_order_decide_what_draws_in_front()
    {
        SpriteRenderer a = null!, b = null!, c = null!;
        var rs = new RenderScene(_ =>
        {
            var sp = RenderScene.Blank(4, 4, new Vector2(0.5f, 0.5f), 4f);
            a = RenderScene.AddSprite(sp, Vector3.Zero, 5, "a");
            b = RenderScene.AddSprite(sp, Vector3.Zero, 0, "b");
            c = RenderScene.AddSprite(sp, Vector3.Zero, 0, "c");
        });
        // The red values act as name tags that Order reads back from the draw items.
        a.color = new Color(1, 0, 0); b.color = new Color(2, 0, 0); c.color = new Color(3, 0, 0);
        rs.Collect();
        // At equal order, b comes before c because it was added first; a has order 5 and draws
        // last, in front.
        Assert.Equal(new byte[] { 2, 3, 1 }, Order(rs));
        // Removing b keeps c behind a and does not reorder the rest; disabled renderers are not drawn.
        b.enabled = false;
        rs.Collect();
        Assert.Equal(new byte[] { 3, 1 }, Order(rs));
        Behaviour.Destroy(c.gameObject);
        // The test ticks between Destroy and Collect, so it makes no promise that c vanishes at
        // once.
        rs.engine.Tick();
        rs.Collect();
        Assert.Equal(new byte[] { 1 }, Order(rs));
    }

    [Fact]
    public void A_removed_renderer_switched_on_or_shown_again_is_never_drawn()
    {
        SpriteRenderer shadow = null!;
        var rs = new RenderScene(_ => shadow = RenderScene.AddSprite(RenderScene.Blank(4, 4, new Vector2(0.5f, 0.5f), 4f), Vector3.Zero));
        rs.engine.Tick();
        Behaviour.Destroy(shadow.gameObject);
        rs.engine.Tick();
        // Confirms that the sprite is gone before the test tries to bring it back; otherwise the
        // final zero would prove less.
        Assert.Equal(0, SceneRenderer.spriteCount);
        // Game code still holding the reference of a fighter that went.
        shadow.gameObject.SetActive(false);
        shadow.gameObject.SetActive(true);
        shadow.enabled = false;
        // Both ways back are tried: reactivating the object above, and re-enabling the component
        // here.
        shadow.enabled = true;
        rs.engine.Tick();
        rs.Collect();
        // The renderer's own count is checked as well as the list, so a leftover entry that merely
        // draws nothing would still fail.
        Assert.Equal(0, SceneRenderer.spriteCount);
        Assert.Equal(0, rs.list.count);
    }

    [Theory]
    [InlineData(0f, 1f, false, -0.5f, 0f, 1.5f, 1f)]    // 2 × 1 box, pivot a quarter in from the left, at the feet
    [InlineData(0f, 1f, true, -1.5f, 0f, 0.5f, 1f)]     // flipX mirrors about the pivot
    [InlineData(90f, 1f, false, -1f, -0.5f, 0f, 1.5f)]  // a quarter turn anticlockwise
    [InlineData(0f, -2f, false, -3f, 0f, 1f, 2f)]       // scaled ×2 and mirrored
    public void Bounds_cover_the_drawn_sprite_in_world_units(float rot, float scale, bool flipX, float minX, float minY, float maxX, float maxY)
    {
        SpriteRenderer r = null!;
        var rs = new RenderScene(_ =>
        {
            r = RenderScene.AddSprite(RenderScene.Blank(40, 20, Pivot, 20f), Vector3.Zero);
            r.transform.localEulerZ = rot;
            // Abs keeps Y upright, so a scale of -2 mirrors X only: the box from -0.5 to 1.5
            // becomes -3 to 1.
            r.transform.localScale = new Vector3(scale, MathF.Abs(scale), 1f);
            r.flipX = flipX;
        });
        Bounds2D b = r.bounds;
        // Compared to three decimals, since the quarter turn goes through floating-point angles.
        // It maps (x, y) to (-y, x), which turns the box 2 wide and 1 high into one 1 wide and 2
        // high.
        Assert.Equal(minX, b.min.X, 3);
        Assert.Equal(minY, b.min.Y, 3);
        Assert.Equal(maxX, b.max.X, 3);
        Assert.Equal(maxY, b.max.Y, 3);
    }

    /// <summary>
    /// Lists the items from back to front by their red value, which works only while the tests give
    /// each renderer a distinct one and no material tint.
    /// </summary>
    private static byte[] Order(RenderScene rs)
    {
        var o = new byte[rs.list.count];
        for (int i = 0; i < o.Length; i++) o[i] = rs.list.Sorted(i).color.R;
        return o;
    }
}
