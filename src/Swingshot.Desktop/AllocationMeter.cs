namespace Swingshot.Desktop;

/// <summary>Bytes allocated per frame over a sliding window of the last frames.</summary>
internal sealed class AllocationMeter
{
    private readonly long[] _ring;
    private int _count, _next;
    private long _sum;

    /// <summary>A meter averaging the last <paramref name="window"/> frames.</summary>
    public AllocationMeter(int window = 600) => _ring = new long[window];

    /// <summary>Frames measured so far (capped at the window).</summary>
    public int count => _count;

    /// <summary>Records a frame's bytes.</summary>
    public void Add(long bytes)
    {
        if (_count == _ring.Length) _sum -= _ring[_next];
        else _count++;
        _ring[_next] = bytes;
        _sum += bytes;
        _next = (_next + 1) % _ring.Length;
    }

    /// <summary>Adds bytes to the last recorded frame (a window's draw after its update).</summary>
    public void AddToLast(long bytes)
    {
        if (_count == 0) return;
        int last = (_next - 1 + _ring.Length) % _ring.Length;
        _ring[last] += bytes;
        _sum += bytes;
    }

    /// <summary>Mean bytes per frame over the window; 0 before any frame.</summary>
    public double mean => _count == 0 ? 0 : (double)_sum / _count;
}
