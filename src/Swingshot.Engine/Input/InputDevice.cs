namespace Swingshot.Engine;

/// <summary>What the player last pressed with: the prompts on screen name that device's way of playing.</summary>
public enum InputDevice : byte
{
    /// <summary>A finger on a touch screen (and any press the host makes up, as a player's tap).</summary>
    Touch,
    /// <summary>A mouse button.</summary>
    Mouse,
    /// <summary>A key of the keyboard.</summary>
    Keyboard,
    /// <summary>A gamepad's button or stick.</summary>
    Gamepad,
}
