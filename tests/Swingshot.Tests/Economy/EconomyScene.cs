using Microsoft.Xna.Framework;
using Swingshot.Desktop;
using Swingshot.Engine;

namespace Swingshot.Tests.Economy;

/// <summary>Helpers for the money, progress and gift scenarios through the headless host.</summary>
internal static class EconomyScene
{
    private static readonly string[] ThemeNames = ["Green", "Graves", "Castle"];

    /// <summary>The three worlds' themes in world order. The scene has them all; a scene with fewer gets the
    /// missing ones as stand-ins with the first theme's cast under their own names, which is all the progress
    /// rules look at.</summary>
    public static void EnsureThreeThemes(GameManager gm)
    {
        var tm = gm.myThemeManager;
        if (tm.themesList.Length >= 3) return;
        var first = tm.themesList[0];
        var list = new BackgroundTheme[3];
        for (int i = 0; i < 3; i++)
        {
            list[i] = Array.Find(tm.themesList, t => t.themeName == ThemeNames[i]) ?? new BackgroundTheme
            {
                themeName = ThemeNames[i],
                Mobs = first.Mobs,
                Bosses = first.Bosses,
                MiniBosses = first.MiniBosses,
                SkyColor = first.SkyColor,
                Ground = first.Ground,
            };
        }
        tm.themesList = list;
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
