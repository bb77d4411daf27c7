using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>Whether a pointer went down or up.</summary>
public enum PointerPhase : byte
{
    /// <summary>Press (mouse button or finger down).</summary>
    Down,
    /// <summary>Release.</summary>
    Up,
}

/// <summary>One press or release, in screen pixels (the letterboxed view, origin bottom-left, y up), and the device
/// that made it.</summary>
public readonly record struct PointerEvent(PointerPhase phase, Vector2 position, bool fromKey = false, InputDevice device = InputDevice.Touch);
