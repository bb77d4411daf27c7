using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// The desktop's stand-in for a vibration: a short jolt of the drawn world that fades out. It runs on real
/// time, so it is as short during slow motion, and it is only a draw-time offset: the camera never moves.
/// </summary>
public sealed class ScreenShake
{
    private float _remaining, _elapsed;

    /// <summary>Length of one shake in real seconds.</summary>
    public float duration = 0.35f;

    /// <summary>Largest offset, in reference pixels of a 1920-tall view (scaled to the real view).</summary>
    public float amplitude = 18f;

    /// <summary>How fast it jitters, in cycles per second.</summary>
    public float frequency = 28f;

    /// <summary>The current offset in view pixels (x right, y down).</summary>
    public Vector2 offset { get; private set; }

    /// <summary>While true a shake never starts (the player asked for less motion); one running stops at once.</summary>
    public bool muted
    {
        get => _muted;
        set
        {
            _muted = value;
            if (value) Stop();
        }
    }

    private bool _muted;

    /// <summary>True while a shake runs.</summary>
    public bool active => _remaining > 0f;

    /// <summary>Starts (or restarts) a shake.</summary>
    public void Start()
    {
        if (_muted) return;
        _remaining = duration;
        _elapsed = 0f;
    }

    /// <summary>Advances by <paramref name="realDt"/> real seconds; the offset shrinks to exactly zero at the end.</summary>
    public void Update(float realDt)
    {
        if (_remaining <= 0f) { offset = Vector2.Zero; return; }
        _remaining -= Math.Max(0f, realDt);
        _elapsed += Math.Max(0f, realDt);
        if (_remaining <= 0f) { _remaining = 0f; offset = Vector2.Zero; return; }
        float k = _remaining / duration;
        float a = amplitude * k * k * (Screen.height / 1920f);
        // Two detuned sines: an irregular-looking jolt that is the same on every run.
        float w = MathF.Tau * frequency * _elapsed;
        offset = new Vector2(a * MathF.Sin(w + 0.4f), a * 0.8f * MathF.Sin(w * 1.31f + 1.9f));
    }

    /// <summary>Stops at once.</summary>
    public void Stop()
    {
        _remaining = 0f;
        offset = Vector2.Zero;
    }
}
