using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// Keyed values over time, sampled without allocating. Each key's <see cref="Interpolation"/> says how it goes on to
/// the next; before the first key the first value holds, after the last the last value holds.
/// </summary>
public sealed class KeyframeCurve
{
    private float[] _times = Array.Empty<float>();
    private Vector2[] _values = Array.Empty<Vector2>();
    private Interpolation[] _modes = Array.Empty<Interpolation>();
    private int _count;

    /// <summary>Number of keys.</summary>
    public int count => _count;

    /// <summary>Time of key <paramref name="i"/>.</summary>
    public float TimeAt(int i) => _times[i];

    /// <summary>Adds a key (a key at the same time is replaced); keys stay in time order.</summary>
    public void Add(float time, Vector2 value, Interpolation mode)
    {
        if (float.IsNaN(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time), time, "Keys start at 0.");
        int i = 0;
        while (i < _count && _times[i] < time) i++;
        if (i < _count && _times[i] == time)
        {
            _values[i] = value;
            _modes[i] = mode;
            return;
        }
        if (_count == _times.Length)
        {
            int n = Math.Max(4, _count * 2);
            Array.Resize(ref _times, n);
            Array.Resize(ref _values, n);
            Array.Resize(ref _modes, n);
        }
        Array.Copy(_times, i, _times, i + 1, _count - i);
        Array.Copy(_values, i, _values, i + 1, _count - i);
        Array.Copy(_modes, i, _modes, i + 1, _count - i);
        _times[i] = time;
        _values[i] = value;
        _modes[i] = mode;
        _count++;
    }

    /// <summary>The value at <paramref name="time"/> (zero without keys).</summary>
    public Vector2 Evaluate(float time)
    {
        if (_count == 0) return Vector2.Zero;
        if (time <= _times[0]) return _values[0];
        if (time >= _times[_count - 1]) return _values[_count - 1];
        // Last key at or before the time.
        int lo = 0, hi = _count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_times[mid] <= time) lo = mid; else hi = mid;
        }
        float u = (time - _times[lo]) / (_times[hi] - _times[lo]);
        u = _modes[lo] switch
        {
            Interpolation.Smooth => u * u * (3f - 2f * u),
            Interpolation.Step => 0f,
            _ => u,
        };
        return Vector2.Lerp(_values[lo], _values[hi], u);
    }
}
