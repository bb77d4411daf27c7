namespace Swingshot.Engine;

/// <summary>
/// Finds the pairs of proxies whose swept boxes overlap (within the contact skin), skipping pairs where neither
/// side has a moving body. Sort and sweep on x by default; <see cref="sweepAndPrune"/> false tests every pair.
/// Pairs come out sorted by proxy index whichever way they were found, so contacts happening at the same moment
/// are always reported in the same order.
/// </summary>
internal sealed class BroadPhase
{
    private ulong[] _order = new ulong[64];
    private ulong[] _pairs = new ulong[128]; // lower index in the high half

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
        if (_order.Length < proxies) _order = new ulong[proxies];
    }

    public void Find(ColliderProxy[] proxies, int count, float skin)
    {
        pairCount = 0;
        if (sweepAndPrune)
        {
            SortAndSweep(proxies, count, skin);
            Array.Sort(_pairs, 0, pairCount);
        }
        else AllPairs(proxies, count, skin); // already in order
    }

    private void AllPairs(ColliderProxy[] p, int n, float skin)
    {
        for (int i = 0; i < n; i++)
            for (int j = i + 1; j < n; j++)
                if (Overlap(ref p[i], ref p[j], skin)) AddPair(i, j);
    }

    private void SortAndSweep(ColliderProxy[] p, int n, float skin)
    {
        if (_order.Length < n) _order = new ulong[Math.Max(n, _order.Length * 2)];
        // Key: the left edge as order-preserving bits in the high half, the proxy index in the low half.
        for (int i = 0; i < n; i++) _order[i] = ((ulong)SortableBits(p[i].sweptMin.X) << 32) | (uint)i;
        Array.Sort(_order, 0, n);
        for (int s = 0; s < n; s++)
        {
            int i = (int)(_order[s] & 0xFFFFFFFFu);
            float right = p[i].sweptMax.X + skin;
            for (int u = s + 1; u < n; u++)
            {
                int j = (int)(_order[u] & 0xFFFFFFFFu);
                if (p[j].sweptMin.X > right) break;
                if (Overlap(ref p[i], ref p[j], skin)) AddPair(i, j);
            }
        }
    }

    private static bool Overlap(ref ColliderProxy a, ref ColliderProxy b, float skin)
    {
        if (a.kind == RigidbodyType2D.Static && b.kind == RigidbodyType2D.Static) return false;
        return a.sweptMin.X <= b.sweptMax.X + skin && a.sweptMax.X + skin >= b.sweptMin.X
            && a.sweptMin.Y <= b.sweptMax.Y + skin && a.sweptMax.Y + skin >= b.sweptMin.Y;
    }

    private void AddPair(int i, int j)
    {
        if (pairCount == _pairs.Length) Array.Resize(ref _pairs, _pairs.Length * 2);
        _pairs[pairCount++] = i < j ? ((ulong)(uint)i << 32) | (uint)j : ((ulong)(uint)j << 32) | (uint)i;
    }

    /// <summary>Float bits that sort as unsigned integers in the same order as the floats.</summary>
    internal static uint SortableBits(float f)
    {
        uint u = BitConverter.SingleToUInt32Bits(f);
        return (u & 0x80000000u) != 0 ? ~u : u | 0x80000000u;
    }
}
