namespace Swingshot.Engine;

/// <summary>
/// A connected gamepad's part of a vibration: its motors run for as long as the screen shakes, then stop. The host
/// hands it the pad's motors (<see cref="motor"/>); with none (headless, no pad support) it does nothing. Runs on
/// real time, like the shake.
/// </summary>
public sealed class Rumble
{
    private float _remaining;

    /// <summary>Length of one rumble in real seconds: the shake's.</summary>
    public float duration = 0.35f;

    /// <summary>Strength of both motors, 0 to 1.</summary>
    public float strength = 0.8f;

    /// <summary>Sets the pad's motors to a strength (0 stops them); null where there is no pad to rumble.</summary>
    public Action<float>? motor;

    /// <summary>True while the motors run.</summary>
    public bool active => _remaining > 0f;

    /// <summary>Starts (or restarts) a rumble.</summary>
    public void Start()
    {
        if (motor is null) return;
        _remaining = duration;
        motor(strength);
    }

    /// <summary>Advances by <paramref name="realDt"/> real seconds; the motors stop at the end.</summary>
    public void Update(float realDt)
    {
        if (_remaining <= 0f) return;
        _remaining -= Math.Max(0f, realDt);
        if (_remaining > 0f) return;
        _remaining = 0f;
        motor?.Invoke(0f);
    }

    /// <summary>Stops the motors at once.</summary>
    public void Stop()
    {
        bool was = _remaining > 0f;
        _remaining = 0f;
        if (was) motor?.Invoke(0f);
    }
}
