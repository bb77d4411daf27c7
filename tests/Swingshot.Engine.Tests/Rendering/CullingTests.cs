using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Rendering;

public class CullingTests
{
    // The view shows x in ±4.5 and y in ±8 world units; the sprite is 1 × 1 centred on its position.
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(4.9f, 0f, true)]    // half inside the right edge
    [InlineData(5.1f, 0f, false)]   // just past it
    [InlineData(0f, -8.4f, true)]
    [InlineData(0f, -8.6f, false)]
    [InlineData(-30f, 40f, false)]
    public void Off_screen_sprites_are_culled(float x, float y, bool drawn)
    {
        var rs = new RenderScene(_ => RenderScene.AddSprite(RenderScene.Blank(10, 10, new Vector2(0.5f, 0.5f), 10f), new Vector3(x, y, 0f)));
        rs.Collect();
        Assert.Equal(drawn ? 1 : 0, rs.list.count);
        Assert.Equal(drawn ? 1 : 0, rs.renderer.spritesDrawn);
        Assert.Equal(drawn ? 0 : 1, rs.renderer.spritesCulled);
    }

    [Fact]
    public void A_long_rotated_sprite_reaching_into_the_view_is_kept()
    {
        // 20 units long, pivot at its left end, outside the view on the left, pointing right into it.
        var rs = new RenderScene(_ =>
        {
            var r = RenderScene.AddSprite(RenderScene.Blank(200, 4, new Vector2(0f, 0.5f), 10f), new Vector3(-12f, -12f, 0f));
            r.transform.localEulerZ = 45f;
        });
        rs.Collect();
        Assert.Equal(1, rs.list.count);
    }

    [Fact]
    public void Nothing_of_the_world_is_collected_without_a_camera()
    {
        var rs = new RenderScene(_ => RenderScene.AddSprite(RenderScene.Blank(10, 10, new Vector2(0.5f, 0.5f), 10f), Vector3.Zero));
        rs.camera.enabled = false;
        rs.Collect();
        Assert.Equal(0, rs.list.count);
    }
}
