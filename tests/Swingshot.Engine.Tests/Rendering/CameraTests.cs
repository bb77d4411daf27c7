/*
 * Checks a camera's coordinate maps, how Camera.main is chosen and how shake reaches world
 * drawing. Each test builds its own RenderScene and compares hand-worked values for its 540 × 960
 * view with what the camera returns. The shake test also registers a ProbeSource with
 * SceneRenderer, so that Collect hands it the world-to-view matrix in use; that registration and
 * RenderSettings are shared state, so both are undone in a finally block.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(3.5f, -2f, 10f, 4f)]
    [InlineData(-100f, 37.25f, -50f, -3f)]
    public void World_to_screen_and_back_round_trips(float camX, float camY, float wx, float wy)
    {
        var rs = new RenderScene();
        rs.camera.transform.localPosition = new Vector3(camX, camY, -10f);
        var world = new Vector3(wx, wy, 0f);
        Vector3 screen = rs.camera.WorldToScreenPoint(world);
        Vector3 back = rs.camera.ScreenToWorldPoint(screen);
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
        // 60 pixels per unit in a 540 × 960 view, origin bottom-left.
        Assert.Equal(270f + (wx - camX) * 60f, screen.X, 2);
        Assert.Equal(480f + (wy - camY) * 60f, screen.Y, 2);
    }

    [Fact]
    public void View_matrix_flips_y_and_matches_screen_points()
    {
        var rs = new RenderScene(orthographicSize: 10f);
        rs.camera.transform.localPosition = new Vector3(4f, 1f, -10f);
        // The orthographic size is half the view's height in units: 960 px / (2 × 10) = 48 px per
        // unit.
        Assert.Equal(48f, rs.camera.pixelsPerUnit, 3);
        Assert.Equal(11.25f, rs.camera.worldWidth, 3); // 9:16 of 20 units tall
        var p = new Vector3(5f, 3f, 0f);
        Vector2 view = Vector2.Transform(new Vector2(p.X, p.Y), rs.camera.worldToViewMatrix);
        Vector3 screen = rs.camera.WorldToScreenPoint(p);
        Assert.Equal(screen.X, view.X, 3);
        // Screen points count y upward, the view matrix downward. Here p lies 2 units above the
        // camera, so screen y is 480 + 2 × 48 = 576 and view y is 960 - 576 = 384.
        Assert.Equal(Screen.height - screen.Y, view.Y, 3);
    }

    [Fact]
    public void Main_is_the_last_enabled_camera_and_falls_back_when_it_goes()
    {
        Camera second = null!;
        var rs = new RenderScene(_ => second = new GameObject("second").AddComponent<Camera>());
        Assert.Same(second, Camera.main);
        second.enabled = false;
        Assert.Same(rs.camera, Camera.main);
        // Deactivating the object takes its camera out of the choice, just as clearing enabled
        // does.
        rs.camera.gameObject.SetActive(false);
        Assert.Null(Camera.main);
    }

    [Fact]
    public void Shake_moves_world_drawing_but_not_the_camera_or_the_interface()
    {
        var probe = new ProbeSource();
        var rs = new RenderScene(_ => RenderScene.AddSprite(RenderScene.Blank(4, 4, new Vector2(0.5f, 0.5f), 4f), Vector3.Zero));
        SceneRenderer.AddSource(probe);
        try
        {
            rs.Collect();
            Vector2 still = rs.list.Sorted(0).position;
            RenderSettings.shakeOffset = new Vector2(6f, -4f);
            rs.Collect();
            Assert.Equal(still + new Vector2(6f, -4f), rs.list.Sorted(0).position);
            Assert.Equal(new Vector3(270f, 480f, 0f), rs.camera.WorldToScreenPoint(Vector3.Zero) with { Z = 0f });
            // Unshaken, the matrix puts the world origin at (270, 480), so subtracting that leaves
            // the shake alone.
            Assert.Equal(new Vector2(6f, -4f), Vector2.Transform(Vector2.Zero, probe.lastWorldToView) - new Vector2(270f, 480f));
        }
        finally
        {
            SceneRenderer.RemoveSource(probe);
            RenderSettings.Reset();
        }
    }

    private sealed class ProbeSource : IDrawSource
    {
        public Matrix lastWorldToView;
        public void Collect(DrawList list, in DrawContext context) => lastWorldToView = context.worldToView;
    }
}
