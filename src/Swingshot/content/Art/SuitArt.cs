namespace Swingshot.Content;

/// <summary>The hero's look in every suit, painted once on first use (suit 0 is the hero's own painted look).</summary>
public static class SuitArt
{
    private static FighterLook[]? s_hero;

    /// <summary>The hero's look by suit id.</summary>
    public static FighterLook[] Hero => s_hero ??= Paint();

    private static FighterLook[] Paint()
    {
        Art.EnsureBuilt();
        var looks = new FighterLook[SuitStyles.Count];
        looks[0] = Art.hero;
        for (int i = 1; i < looks.Length; i++) looks[i] = FighterPainter.Paint(SuitStyles.For(i));
        return looks;
    }
}
