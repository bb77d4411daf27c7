using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>Global drawing settings.</summary>
public static class RenderSettings
{
    /// <summary>Screen shake in view pixels (x right, y down), added to world drawing at draw time only; the camera
    /// transform never moves, so world ↔ screen conversions and input are unaffected. The device's vibration sets it.</summary>
    public static Vector2 shakeOffset { get; set; }

    /// <summary>Restores the defaults (tests, scene loads).</summary>
    public static void Reset() => shakeOffset = Vector2.Zero;
}
