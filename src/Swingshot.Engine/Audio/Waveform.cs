namespace Swingshot.Engine;

/// <summary>The shape of an oscillator's wave.</summary>
public enum Waveform : byte
{
    /// <summary>Pure and soft.</summary>
    Sine,
    /// <summary>Hollow and buzzy; its duty cycle changes the colour.</summary>
    Square,
    /// <summary>Bright and brassy.</summary>
    Saw,
    /// <summary>Between sine and square: a soft flute or bass.</summary>
    Triangle,
    /// <summary>Random values held for one cycle: hiss at high rates, rumble at low ones.</summary>
    Noise,
}
