using Microsoft.Xna.Framework.Input;

namespace Swingshot.Desktop;

/// <summary>
/// A gamepad played as the keys the game already knows: A is Enter (a tap, or the focused button's press), B and
/// Start are Escape (back, pause), the D-pad and the left stick are the arrows (the focus ring, the map's Up and
/// Down), and the shoulders are Left and Right too (the shop's pages). Each change of a button becomes one key
/// press or release; a key fed by two buttons is held while either is.
/// </summary>
internal sealed class GamepadKeys
{
    /// <summary>The stick must pass this to press an arrow, and come back under <see cref="StickRelease"/> to let go.</summary>
    public const float StickPress = 0.55f, StickRelease = 0.35f;

    private static readonly Keys[] s_keys = [Keys.Enter, Keys.Escape, Keys.Up, Keys.Down, Keys.Left, Keys.Right];
    private readonly bool[] _held = new bool[s_keys.Length];
    private bool _stickUp, _stickDown, _stickLeft, _stickRight;

    /// <summary>Reads one state of the pad and reports each key that went down or up.</summary>
    public void Update(in GamePadState pad, Action<Keys, bool> key)
    {
        if (!pad.IsConnected)
        {
            ReleaseAll(key);
            return;
        }
        var stick = pad.ThumbSticks.Left; // y up
        _stickUp = Hysteresis(_stickUp, stick.Y);
        _stickDown = Hysteresis(_stickDown, -stick.Y);
        _stickRight = Hysteresis(_stickRight, stick.X);
        _stickLeft = Hysteresis(_stickLeft, -stick.X);
        var b = pad.Buttons;
        var d = pad.DPad;
        Set(0, b.A == ButtonState.Pressed, key);
        Set(1, b.B == ButtonState.Pressed || b.Start == ButtonState.Pressed, key);
        Set(2, d.Up == ButtonState.Pressed || _stickUp, key);
        Set(3, d.Down == ButtonState.Pressed || _stickDown, key);
        Set(4, d.Left == ButtonState.Pressed || b.LeftShoulder == ButtonState.Pressed || _stickLeft, key);
        Set(5, d.Right == ButtonState.Pressed || b.RightShoulder == ButtonState.Pressed || _stickRight, key);
    }

    private static bool Hysteresis(bool held, float amount) => held ? amount > StickRelease : amount > StickPress;

    private void Set(int i, bool down, Action<Keys, bool> key)
    {
        if (_held[i] == down) return;
        _held[i] = down;
        key(s_keys[i], down);
    }

    private void ReleaseAll(Action<Keys, bool> key)
    {
        _stickUp = _stickDown = _stickLeft = _stickRight = false;
        for (int i = 0; i < _held.Length; i++) Set(i, false, key);
    }
}
