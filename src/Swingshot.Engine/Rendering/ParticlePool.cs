namespace Swingshot.Engine;

/// <summary>Reuses particle arrays between bursts, bucketed by power-of-two size, so bursts allocate nothing once warm.</summary>
internal static class ParticlePool
{
    private static readonly Stack<Particle[]>[] s_buckets = CreateBuckets();

    private static Stack<Particle[]>[] CreateBuckets()
    {
        var b = new Stack<Particle[]>[16];
        for (int i = 0; i < b.Length; i++) b[i] = new Stack<Particle[]>();
        return b;
    }

    private static int Bucket(int n)
    {
        int b = 0;
        while ((1 << b) < n && b < 15) b++;
        return b;
    }

    /// <summary>An array of at least <paramref name="count"/> particles (contents undefined).</summary>
    public static Particle[] Rent(int count)
    {
        count = Math.Max(1, count);
        int b = Bucket(count);
        if ((1 << b) < count) return new Particle[count]; // beyond the largest bucket: not pooled
        var stack = s_buckets[b];
        return stack.Count > 0 ? stack.Pop() : new Particle[1 << b];
    }

    /// <summary>Gives an array back for the next burst.</summary>
    public static void Return(Particle[] array)
    {
        int n = array.Length;
        if (n == 0 || (n & (n - 1)) != 0) return;
        int b = Bucket(n);
        if (s_buckets[b].Count < 64) s_buckets[b].Push(array);
    }
}
