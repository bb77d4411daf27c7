using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;

namespace Swingshot.Tests.Run;

/// <summary>Drives the real game through the headless host: to the title screen, into a run, and kills forced
/// the way a death reports them (hurting itself comes with combat).</summary>
internal static class GameScenario
{
    /// <summary>A host on the title screen; <paramref name="store"/> fills the store before the game scene opens.</summary>
    public static HeadlessHost AtTitle(Action? store = null, int seed = 1) => AtTitle(new HostOptions { seed = seed }, store);

    /// <summary>A host with these options on the title screen; <paramref name="store"/> fills the store first.</summary>
    public static HeadlessHost AtTitle(HostOptions options, Action? store = null)
    {
        var host = new HeadlessHost(options);
        store?.Invoke();
        OpenGame(host);
        host.Step(2);
        Assert.Equal("title", host.state);
        return host;
    }

    /// <summary>Taps through the loading scene, which opens on a tap once it is ready, until the game scene is up.</summary>
    public static void OpenGame(HeadlessHost host, string because = "the game scene never opened")
    {
        Assert.True(host.StepUntil(() =>
        {
            if (host.frame % 20 == 19) host.TapPlayArea();
            return GameManager.GM is not null;
        }, 600), because);
    }

    /// <summary>Taps the title and runs until the fade has built the run and cleared.</summary>
    public static void StartRun(HeadlessHost host)
    {
        host.TapPlayArea();
        Assert.True(host.StepUntil(() => !GameManager.GM!.fade_canvas.activeSelf && GameManager.GM.currentMob, 300),
            "the run never started");
    }

    /// <summary>Starts a run of the world and level already set on the controller (as a chosen map point does)
    /// and runs until the fade has built it and cleared.</summary>
    public static void StartRunAsSet(HeadlessHost host)
    {
        GameManager.GM!.NewRoundWithFade();
        Assert.True(host.StepUntil(() => !GameManager.GM!.fade_canvas.activeSelf && GameManager.GM.currentMob, 300),
            "the run never started");
    }

    /// <summary>Runs until the hero has been set down and stands ready at his point.</summary>
    public static Character UntilHeroReady(HeadlessHost host)
    {
        Assert.True(host.StepUntil(() => Character.PlayerChar is { } p && p && p.moveSpeed == 0 && !p.randomWalking
            && p.shootWaiting == 0 && p.gameObject.activeInHierarchy, 900), "the hero never got ready");
        return Character.PlayerChar!;
    }

    /// <summary>After a chest level's boss: once the hero stands before the four chests, the nearest is shot open
    /// (a hit that takes its health), which leads on to the level-won screen.</summary>
    public static void OpenAChest(HeadlessHost host)
    {
        var gm = GameManager.GM!;
        Assert.True(host.StepUntil(() => gm.tempChests[0], 600), "no bonus chests");
        UntilHeroReady(host);
        var chest = gm.tempChests[0]!.GetComponent<Character>()!;
        chest.Hurt(chest.hp + 1f);
        Assert.True(chest.dead);
    }

    /// <summary>The current enemy dies as combat would report it, its body drops out of view and is removed.</summary>
    public static void ForceKill(HeadlessHost host)
    {
        var gm = GameManager.GM!;
        var mob = gm.currentMob!.GetComponent<Character>()!;
        gm.DetectEnemyDeath();
        if (mob.boss) gm.SaveWorldAndLevelNext(); // a boss's fall wins the level
        mob.dead = true;
        var p = mob.transform.position;
        mob.transform.position = new Vector3(p.X, gm.deletingYbottom - 1f, p.Z);
        host.Step(2);
    }
}
