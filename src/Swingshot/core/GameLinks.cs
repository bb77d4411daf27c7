using System.Reflection;

namespace Swingshot.Core;

/// <summary>The web address the game may open, in one place. Only http and https addresses are ever opened.</summary>
public static class GameLinks
{
    /// <summary>The game's store page, where a player can rate it: set when the game is built
    /// (<c>-p:SwingshotStorePage=https://…</c>), empty by default. With none the rating prompt opens no browser.</summary>
    public static string StorePage { get; internal set; } = BuiltStorePage();

    /// <summary>True when the build was given a store page.</summary>
    public static bool HasStorePage => StorePage.Length > 0;

    private static string BuiltStorePage()
    {
        foreach (var a in typeof(GameLinks).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
            if (a.Key == "StorePage") return a.Value?.Trim() ?? "";
        return "";
    }
}
