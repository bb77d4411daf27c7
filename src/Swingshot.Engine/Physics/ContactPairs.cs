namespace Swingshot.Engine;

/// <summary>
/// The pairs touching at the end of the last step and those touching in this one, as sorted keys of the two
/// colliders' contact ids, so a contact is reported only when it begins. Ids are new each time a collider joins
/// the world, so a collider that left and came back counts as a new contact.
/// </summary>
internal sealed class ContactPairs
{
    private ulong[] _previous = new ulong[64];
    private ulong[] _current = new ulong[64];
    private int _previousCount, _currentCount;

    /// <summary>Pairs touching after the last step.</summary>
    public int Count => _previousCount;

    public static ulong Key(uint a, uint b) => a < b ? ((ulong)a << 32) | b : ((ulong)b << 32) | a;

    /// <summary>True when the pair touched at the end of the last step.</summary>
    public bool WasTouching(ulong key)
    {
        int lo = 0, hi = _previousCount - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            ulong k = _previous[mid];
            if (k == key) return true;
            if (k < key) lo = mid + 1;
            else hi = mid - 1;
        }
        return false;
    }

    /// <summary>Records a pair touching in this step.</summary>
    public void Add(ulong key)
    {
        if (_currentCount == _current.Length) Array.Resize(ref _current, _current.Length * 2);
        _current[_currentCount++] = key;
    }

    /// <summary>This step's pairs become the ones the next step compares against.</summary>
    public void Commit()
    {
        Array.Sort(_current, 0, _currentCount);
        (_previous, _current) = (_current, _previous);
        _previousCount = _currentCount;
        _currentCount = 0;
    }

    /// <summary>Makes room for <paramref name="pairs"/> touching pairs.</summary>
    public void Reserve(int pairs)
    {
        if (_current.Length < pairs) Array.Resize(ref _current, pairs);
        if (_previous.Length < pairs) Array.Resize(ref _previous, pairs);
    }

    public void Clear() => _previousCount = _currentCount = 0;
}
