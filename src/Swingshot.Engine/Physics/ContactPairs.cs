namespace Swingshot.Engine;

/// <summary>
/// The pairs touching at the end of the last step and those touching in this one, as keys of the two colliders'
/// contact ids in two open-addressing hash sets, so a contact is reported only when it begins. Ids are new each
/// time a collider joins the world, so a collider that left and came back counts as a new contact.
/// </summary>
internal sealed class ContactPairs
{
    private ulong[] _previous = new ulong[128]; // 0 marks a free slot; ids start at 1 so no key is 0
    private ulong[] _current = new ulong[128];
    private int _previousCount, _currentCount;

    /// <summary>Pairs touching after the last step.</summary>
    public int Count => _previousCount;

    public static ulong Key(uint a, uint b) => a < b ? ((ulong)a << 32) | b : ((ulong)b << 32) | a;

    /// <summary>True when the pair touched at the end of the last step.</summary>
    public bool WasTouching(ulong key)
    {
        var table = _previous;
        int mask = table.Length - 1;
        for (int i = Slot(key, mask); ; i = (i + 1) & mask)
        {
            ulong k = table[i];
            if (k == key) return true;
            if (k == 0) return false;
        }
    }

    /// <summary>Records a pair touching in this step (each pair once).</summary>
    public void Add(ulong key)
    {
        if (2 * (_currentCount + 1) > _current.Length) Rehash(ref _current, _current.Length * 2);
        Insert(_current, key);
        _currentCount++;
    }

    /// <summary>This step's pairs become the ones the next step compares against.</summary>
    public void Commit()
    {
        int stale = _previousCount;
        (_previous, _current) = (_current, _previous);
        _previousCount = _currentCount;
        if (stale > 0) Array.Clear(_current);
        _currentCount = 0;
    }

    /// <summary>Makes room for <paramref name="pairs"/> touching pairs.</summary>
    public void Reserve(int pairs)
    {
        int size = _current.Length;
        while (size < 2 * pairs) size *= 2;
        if (size > _current.Length) Rehash(ref _current, size);
        if (size > _previous.Length) Rehash(ref _previous, size);
    }

    public void Clear()
    {
        Array.Clear(_previous);
        Array.Clear(_current);
        _previousCount = _currentCount = 0;
    }

    private static int Slot(ulong key, int mask) => (int)((key * 0x9E3779B97F4A7C15ul) >> 40) & mask;

    private static void Insert(ulong[] table, ulong key)
    {
        int mask = table.Length - 1;
        int i = Slot(key, mask);
        while (table[i] != 0) i = (i + 1) & mask;
        table[i] = key;
    }

    private static void Rehash(ref ulong[] table, int size)
    {
        var old = table;
        table = new ulong[size];
        for (int i = 0; i < old.Length; i++)
            if (old[i] != 0) Insert(table, old[i]);
    }
}
