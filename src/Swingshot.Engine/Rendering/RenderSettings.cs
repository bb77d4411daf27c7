using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>Global drawing settings.</summary>
public static class RenderSettings
{
    /// <summary>Screen shake in view pixels (x right, y down), added to world drawing at draw time only; the camera
    /// transform never moves, so world ↔ screen conversions and input are unaffected. The device's vibration sets it.</summary>
    public static Vector2 shakeOffset { get; set; }

    /// <summary>A jolt of the game's own camera (a blast nearby), in view pixels, drawn like the shake and added to it.</summary>
    public static Vector2 joltOffset { get; set; }

    /// <summary>What world drawing is moved by this frame: the shake and the jolt together.</summary>
    public static Vector2 worldOffset => shakeOffset + joltOffset;

    /// <summary>Restores the defaults (tests, scene loads).</summary>
    public static void Reset()
    {
        shakeOffset = Vector2.Zero;
        joltOffset = Vector2.Zero;
    }
}
