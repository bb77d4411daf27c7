namespace Swingshot.Engine;

/// <summary>
/// Finds the pairs of proxies whose swept boxes overlap (within the contact skin), skipping pairs where neither
/// side has a moving body. Sort and sweep on x by default; <see cref="sweepAndPrune"/> false tests every pair.
/// The x order is kept from step to step and insertion-sorted, since things move little in a step. Pairs come out
/// ordered by proxy index whichever way they were found (a two-pass counting sort), so contacts at the
/// same moment are always solved and reported in the same order.
/// </summary>
internal sealed class BroadPhase
{
    private ulong[] _order = new ulong[64]; // left edge as sortable bits (high half), proxy index (low half)
    private int _orderCount;
    private ulong[] _pairs = new ulong[128]; // lower index in the high half
    private ulong[] _found = new ulong[128]; // pairs in the order the sweep met them
    private int[] _bucket = new int[65];
    private SweptBox[] _sorted = new SweptBox[64];

    // The sweep's view of a proxy, stored in x order so the inner loop reads memory in a row.
    private struct SweptBox
    {
        public float minX, maxX, minY, maxY;
        public int index;
        public bool moving;
    }

    /// <summary>Sort on x and sweep (true) or test every pair (false).</summary>
    public bool sweepAndPrune = true;

    /// <summary>Candidate pairs found by the last <see cref="Find"/>.</summary>
    public int pairCount { get; private set; }

    /// <summary>First proxy of candidate pair <paramref name="i"/>.</summary>
    public int A(int i) => (int)(_pairs[i] >> 32);

    /// <summary>Second proxy of candidate pair <paramref name="i"/>.</summary>
    public int B(int i) => (int)(_pairs[i] & 0xFFFFFFFFu);

    /// <summary>Makes room for <paramref name="pairs"/> candidate pairs among <paramref name="proxies"/> proxies.</summary>
    public void Reserve(int pairs, int proxies)
    {
        if (_pairs.Length < pairs) Array.Resize(ref _pairs, pairs);
        if (_found.Length < pairs) Array.Resize(ref _found, pairs);
        if (_order.Length < proxies) Array.Resize(ref _order, proxies);
        if (_bucket.Length < proxies + 1) Array.Resize(ref _bucket, proxies + 1);
        if (_sorted.Length < proxies) Array.Resize(ref _sorted, proxies);
    }

    public void Find(ColliderProxy[] proxies, int count, float skin)
    {
        pairCount = 0;
        if (sweepAndPrune)
        {
            SortAndSweep(proxies, count, skin);
            OrderPairs(count);
        }
        else
        {
            AllPairs(proxies, count, skin); // already in order
            (_pairs, _found) = (_found, _pairs);
        }
    }

    private void AllPairs(ColliderProxy[] p, int n, float skin)
    {
        for (int i = 0; i < n; i++)
            for (int j = i + 1; j < n; j++)
                if (Overlap(ref p[i], ref p[j], skin)) AddPair(i, j);
    }

    private void SortAndSweep(ColliderProxy[] p, int n, float skin)
    {
        SortOnX(p, n);
        if (_sorted.Length < n) Array.Resize(ref _sorted, n);
        var box = _sorted;
        for (int s = 0; s < n; s++)
        {
            int i = (int)(_order[s] & 0xFFFFFFFFu);
            ref var b = ref box[s];
            b.minX = p[i].sweptMin.X;
            b.maxX = p[i].sweptMax.X + skin; // the skin is added once here, on one side of each test
            b.minY = p[i].sweptMin.Y;
            b.maxY = p[i].sweptMax.Y + skin;
            b.index = i;
            b.moving = p[i].kind != RigidbodyType2D.Static;
        }
        for (int s = 0; s < n; s++)
        {
            ref var a = ref box[s];
            for (int u = s + 1; u < n; u++)
            {
                ref var b = ref box[u];
                if (b.minX > a.maxX) break;
                if ((a.moving || b.moving) && a.minX <= b.maxX && a.minY <= b.maxY && b.minY <= a.maxY)
                    AddPair(a.index, b.index);
            }
        }
    }

    private void SortOnX(ColliderProxy[] p, int n)
    {
        if (_order.Length < n) Array.Resize(ref _order, n);
        if (n != _orderCount)
        {
            // Colliders came or went: start from scratch.
            for (int i = 0; i < n; i++) _order[i] = ((ulong)SortableBits(p[i].sweptMin.X) << 32) | (uint)i;
            Array.Sort(_order, 0, n);
            _orderCount = n;
            return;
        }
        // The same number of proxies: the old order is a permutation of them; re-key it and insertion-sort.
        for (int s = 0; s < n; s++)
        {
            uint i = (uint)(_order[s] & 0xFFFFFFFFu);
            _order[s] = ((ulong)SortableBits(p[i].sweptMin.X) << 32) | i;
        }
        for (int s = 1; s < n; s++)
        {
            ulong key = _order[s];
            int t = s - 1;
            while (t >= 0 && _order[t] > key)
            {
                _order[t + 1] = _order[t];
                t--;
            }
            _order[t + 1] = key;
        }
    }

    /// <summary>Moves the found pairs into <c>_pairs</c> sorted by (lower, higher) index: a counting sort on the
    /// higher index, then a stable one on the lower (two linear passes over the pairs).</summary>
    private void OrderPairs(int n)
    {
        if (_pairs.Length < _found.Length) _pairs = new ulong[_found.Length];
        if (_bucket.Length < n + 1) _bucket = new int[n + 1];
        CountingPass(_found, _pairs, n, 0);
        CountingPass(_pairs, _found, n, 32);
        (_pairs, _found) = (_found, _pairs);
    }

    private void CountingPass(ulong[] from, ulong[] to, int n, int shift)
    {
        int p = pairCount;
        var bucket = _bucket;
        Array.Clear(bucket, 0, n + 1);
        for (int k = 0; k < p; k++) bucket[(int)((from[k] >> shift) & 0xFFFFFFFFu) + 1]++;
        for (int i = 1; i <= n; i++) bucket[i] += bucket[i - 1];
        for (int k = 0; k < p; k++) to[bucket[(int)((from[k] >> shift) & 0xFFFFFFFFu)]++] = from[k];
    }

    private static bool Overlap(ref ColliderProxy a, ref ColliderProxy b, float skin)
    {
        if (a.kind == RigidbodyType2D.Static && b.kind == RigidbodyType2D.Static) return false;
        return a.sweptMin.X <= b.sweptMax.X + skin && a.sweptMax.X + skin >= b.sweptMin.X
            && a.sweptMin.Y <= b.sweptMax.Y + skin && a.sweptMax.Y + skin >= b.sweptMin.Y;
    }

    private void AddPair(int i, int j)
    {
        if (pairCount == _found.Length) Array.Resize(ref _found, _found.Length * 2);
        _found[pairCount++] = i < j ? ((ulong)(uint)i << 32) | (uint)j : ((ulong)(uint)j << 32) | (uint)i;
    }

    /// <summary>Float bits that sort as unsigned integers in the same order as the floats.</summary>
    internal static uint SortableBits(float f)
    {
        uint u = BitConverter.SingleToUInt32Bits(f);
        return (u & 0x80000000u) != 0 ? ~u : u | 0x80000000u;
    }

    /// <summary>Forgets the kept order (the world was emptied).</summary>
    public void Clear() => _orderCount = 0;
}
