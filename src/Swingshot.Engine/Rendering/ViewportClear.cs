using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Swingshot.Engine;

/// <summary>
/// Clears just the device's viewport. MonoGame's OpenGL clear covers the whole window unless the scissor test is on
/// (it then clears the viewport's box), so a letterboxed view is cleared with the test on and the state put back; a
/// view that fills the window takes the plain clear, which the rasteriser does fastest.
/// </summary>
public static class ViewportClear
{
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    /// <summary>Clears the viewport of <paramref name="device"/> to <paramref name="color"/>, nothing outside it;
    /// <paramref name="wholeTarget"/> says the viewport is the whole window or target.</summary>
    public static void Clear(GraphicsDevice device, Color color, bool wholeTarget)
    {
        if (wholeTarget)
        {
            device.Clear(color);
            return;
        }
        var before = device.RasterizerState;
        device.RasterizerState = Scissored;
        device.ScissorRectangle = device.Viewport.Bounds;
        device.Clear(color);
        device.RasterizerState = before;
    }
}
