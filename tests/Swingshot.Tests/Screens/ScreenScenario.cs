using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Tests.Run;

namespace Swingshot.Tests.Screens;

/// <summary>Drives the screens of the real game through the headless host: the hero's death forced the way a
/// death reports it, a level won, and presses on the screens' buttons where a player would press them.</summary>
internal static class ScreenScenario
{
    /// <summary>A host on the title screen with these options.</summary>
    public static HeadlessHost AtTitle(HostOptions options, Action? store = null) => Run.GameScenario.AtTitle(options, store);

    /// <summary>A run started from the title, the hero standing ready at his first marker.</summary>
    public static Character InRun(HeadlessHost host)
    {
        GameScenario.StartRun(host);
        return GameScenario.UntilHeroReady(host);
    }

    /// <summary>The hero takes a deadly hit where he stands; once his body has dropped out of view the
    /// end-of-run screen opens.</summary>
    public static void KillHero(HeadlessHost host)
    {
        var gm = GameManager.GM!;
        var hero = Character.PlayerChar!;
        hero.Hurt(hero.hp + 1f);
        Assert.True(hero.dead);
        Assert.True(host.StepUntil(() => gm.endRound_canvas.activeSelf, 900), "no end-of-run screen");
    }

    /// <summary>Tutorial level: two kills and the boss, then the walk to the last marker opens the level-won screen.
    /// <paramref name="coins"/> are counted as the level's coins, as the kills' coins reaching the counter would.</summary>
    public static void WinLevel(HeadlessHost host, int coins = 0, Action? beforeMarker = null)
    {
        var gm = GameManager.GM!;
        while (!gm.bossWasSpawned || gm.currentMob)
        {
            GameScenario.UntilHeroReady(host);
            GameScenario.ForceKill(host);
        }
        gm.roundProfit += coins;
        gm.money += coins;
        beforeMarker?.Invoke();
        if (gm.chestRound) GameScenario.OpenAChest(host);
        Assert.True(host.StepUntil(() => gm.win_canvas.activeSelf, 600), "no level-won screen");
    }

    /// <summary>Presses the widget on <paramref name="go"/> where it is drawn and runs the frames of the click.</summary>
    public static void Press(HeadlessHost host, GameObject go)
    {
        var p = go.transform.position; // a screen-space canvas's world space is the screen
        host.Tap(new Vector2(p.X, p.Y));
        host.Step(3);
    }

    /// <summary>The child object called <paramref name="name"/> anywhere below <paramref name="root"/>.</summary>
    public static GameObject Child(GameObject root, string name)
        => Find(root.transform, name) ?? throw new InvalidOperationException($"No {name} under {root.name}.");

    private static GameObject? Find(Transform t, string name)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (c.gameObject.name == name) return c.gameObject;
            if (Find(c, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>How often the report's states entered <paramref name="state"/> from frame <paramref name="from"/> on.</summary>
    public static int Entries(HeadlessHost host, string state, int from = 0)
    {
        int n = 0;
        foreach (var s in host.states)
            if (s.frame >= from && s.state == state) n++;
        return n;
    }
}
