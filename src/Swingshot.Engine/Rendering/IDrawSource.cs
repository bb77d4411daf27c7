namespace Swingshot.Engine;

/// <summary>
/// Something that adds items to the frame's <see cref="DrawList"/> beside the sprites: the UI's canvases, trails,
/// particle bursts. Register with <see cref="SceneRenderer.AddSource"/> when it becomes active (OnEnable) and
/// leave with <see cref="SceneRenderer.RemoveSource"/> when it stops (OnDisable). Each frame
/// <see cref="Collect"/> is called once; items choose their band and sorting order, so the order of sources does
/// not matter: world things (and world-space canvases) use <see cref="DrawList.WorldBand"/> and share the
/// sprites' sorting orders, screen-space canvases use <see cref="DrawList.ScreenBand"/>(their sorting order).
/// Collect must not allocate.
/// </summary>
public interface IDrawSource
{
    /// <summary>Adds this frame's items.</summary>
    void Collect(DrawList list, in DrawContext context);
}
