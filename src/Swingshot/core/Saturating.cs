namespace Swingshot.Core;

/// <summary>
/// Whole-number sums for coins and counts that stop at the int limits instead of wrapping: a player far into
/// the game must never see his money or a kill's worth turn negative.
/// </summary>
public static class Saturating
{
    /// <summary><paramref name="a"/> + <paramref name="b"/>, held inside the int range.</summary>
    public static int Add(int a, int b) => Clamp((long)a + b);

    /// <summary><paramref name="a"/> × <paramref name="b"/>, held inside the int range.</summary>
    public static int Times(int a, int b) => Clamp((long)a * b);

    /// <summary>2^<paramref name="e"/>: 1 for a negative exponent, <see cref="int.MaxValue"/> from 2^31 on.</summary>
    public static int Pow2(int e) => e <= 0 ? 1 : e >= 31 ? int.MaxValue : 1 << e;

    /// <summary>A coin total after adding <paramref name="x"/>: never below 0, never past the int limit.</summary>
    public static int Money(int total, int x) => (int)Math.Clamp((long)total + x, 0L, int.MaxValue);

    /// <summary><paramref name="v"/> held inside the int range.</summary>
    public static int Clamp(long v) => (int)Math.Clamp(v, int.MinValue, int.MaxValue);
}
