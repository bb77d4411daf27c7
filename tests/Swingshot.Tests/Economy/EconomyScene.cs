using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Rewards;

namespace Swingshot.Tests.Economy;

/// <summary>Helpers for the money, progress and gift scenarios through the headless host.</summary>
internal static class EconomyScene
{
    private static readonly string[] ThemeNames = ["Green", "Graves", "Castle"];

    /// <summary>The scene holds the three worlds' themes in world order; a scene with fewer fails the test here
    /// (the progress rules need every world's theme).</summary>
    public static void RequireThreeThemes(GameManager gm)
    {
        var names = Array.ConvertAll(gm.myThemeManager.themesList, t => t.themeName);
        Assert.Equal(ThemeNames, names);
    }

    /// <summary>The boss of the current level comes next: the kills before it are taken as done.</summary>
    public static void BossNext(GameManager gm) => gm.roundsToBoss = gm.roundsCount + 1f;

    /// <summary>Kills the current enemy the way a death reports it and runs until the next step's enemy (or, after
    /// the boss, the end of the level) is there.</summary>
    public static void KillCurrent(HeadlessHost host)
    {
        Run.GameScenario.UntilHeroReady(host);
        Run.GameScenario.ForceKill(host);
    }

    /// <summary>The screen point of a world point, as the game's camera sees it.</summary>
    public static Vector2 ScreenOf(Vector3 world) => RectTransformUtility.WorldToScreenPoint(Camera.main, world);

    /// <summary>The flying coins on the in-run interface now.</summary>
    public static List<CoinCanvas> FlyingCoins()
    {
        var found = new List<CoinCanvas>();
        foreach (var go in Scene.Active!.objects)
            if (go.GetComponent<CoinCanvas>() is { } c && !go.IsDestroyed) found.Add(c);
        return found;
    }
}
