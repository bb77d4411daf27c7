using Microsoft.Xna.Framework;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Tests.Run;
using Swingshot.World;

namespace Swingshot.Tests.World;

/// <summary>Helpers for the world map on the title screen, through the headless host.</summary>
internal static class MapScene
{
    /// <summary>A host on the title with world <paramref name="world"/> level <paramref name="level"/> stored as reached.</summary>
    public static HeadlessHost At(int world, int level, bool giftReady = false) => GameScenario.AtTitle(() =>
    {
        PrefsStore.SetInt(PrefKeys.GlobalWorld, world);
        PrefsStore.SetInt(PrefKeys.CurrentWorldLevel, level);
        PrefsStore.SetInt(PrefKeys.TutorialCompleted, 1);
        if (!giftReady) return;
        // The gift waits no more: its label stands still instead of counting down every second.
        Progress.LastGiftDateTime.Set(new DateTime(2000, 1, 1));
        Progress.NeedTimeForGift.Set(new DateTime(2000, 1, 1));
    });

    public static Map Map => Swingshot.World.Map.M!;

    /// <summary>The point of <paramref name="level"/> in the zone of <paramref name="world"/> in the window.</summary>
    public static PointLvl Point(int world, int level)
    {
        foreach (var z in Map.myMapZones)
            if (z is not null && z && z.worldID == world) return z.lvlPoints[level - 1]!;
        throw new InvalidOperationException($"World {world} is not in the window.");
    }

    /// <summary>Presses a point where it is drawn, as a finger would, and runs the frames of the click.</summary>
    public static void Press(HeadlessHost host, PointLvl point)
    {
        var p = point.transform.position;
        host.Tap(new Vector2(p.X, p.Y));
        host.Step(3);
    }

    /// <summary>Name of the zone kind's template a zone was made from: Meadow, Graveyard or Castle.</summary>
    public static string Kind(MapZone zone) => zone.gameObject.name["MapZone.".Length..];

    /// <summary>A key pressed this frame and released the next.</summary>
    public static void Key(HeadlessHost host, Microsoft.Xna.Framework.Input.Keys key)
    {
        Input.EnqueueKey(key, true);
        host.Step(1);
        Input.EnqueueKey(key, false);
        host.Step(1);
    }
}
