using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Swingshot.Engine;

/// <summary>
/// MonoGame at its simplest, the yardstick the game's own drawing is measured against: the view cleared to the
/// background colour (the letterbox bars black), then every item of a frame's list in sort order through one plain
/// <c>SpriteBatch</c>, alpha-blended, smooth sampling, with no culling and no state changes. It shares the backend's
/// uploaded textures, so it costs no memory of its own beyond its batch.
/// </summary>
public sealed class PlainBatchLoop : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatchBackend _backend;
    private readonly SpriteBatch _batch;

    /// <summary>Screens of pixels the last <see cref="Render"/>'s quads covered (quad area over view area; the clear
    /// is no quad).</summary>
    public float fillScreens { get; private set; }

    /// <summary>A loop drawing with its own batch and <paramref name="backend"/>'s textures.</summary>
    public PlainBatchLoop(GraphicsDevice device, SpriteBatchBackend backend)
    {
        _device = device;
        _backend = backend;
        _batch = new SpriteBatch(device);
    }

    /// <summary>Clears the letterboxed view to <paramref name="background"/> and the bars around it black, then
    /// draws the whole list into the view.</summary>
    public void Render(DrawList list, Color background)
    {
        var pp = _device.PresentationParameters;
        var full = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        _device.Viewport = full;
        var view = new Viewport(Screen.viewX, Screen.viewY, Math.Min(Screen.width, full.Width), Math.Min(Screen.height, full.Height));
        bool bars = view.X != 0 || view.Y != 0 || view.Width != full.Width || view.Height != full.Height;
        if (bars) _device.Clear(Color.Black);
        _device.Viewport = view;
        ViewportClear.Clear(_device, OverBlack(background), !bars);
        list.Sort();
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        float area = 0f;
        int n = list.count;
        for (int i = 0; i < n; i++)
        {
            ref readonly DrawItem it = ref list.Sorted(i);
            if (it.kind == DrawItemKind.Quad)
            {
                _batch.Draw(_backend.GetTexture(it.texture ?? Texture.white), it.position, it.source, it.color.Premultiply(),
                    it.rotation, it.origin, it.scale, it.flip, 0f);
                area += QuadBounds.Of(in it).VisibleArea(view.Width, view.Height);
            }
            else if (it.font is not null && it.text is not null && it.length > 0) _backend.DrawText(_batch, in it);
        }
        _batch.End();
        _device.Viewport = full;
        fillScreens = area / Math.Max(1f, (float)view.Width * view.Height);
    }

    // A see-through background shows the black window behind it.
    private static Color OverBlack(Color c) => c.A == 255 ? c : new Color(c.R * c.A / 255, c.G * c.A / 255, c.B * c.A / 255, 255);

    /// <inheritdoc />
    public void Dispose() => _batch.Dispose();
}
