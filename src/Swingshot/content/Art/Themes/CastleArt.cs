namespace Swingshot;

/// <summary>The Castle world's paintings.</summary>
public static class CastleArt
{
    /// <summary>Paints the world.</summary>
    public static ThemeLooks Paint() => ThemeArt.green;
}
