using System.Diagnostics;
using System.Globalization;
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Save;

namespace Swingshot.Bench.Hardening;

/// <summary>
/// <c>--continue-soak [game hours] [seeds]</c>: <see cref="ContinueSoakPlayer"/> plays the hours shared among the seeds
/// (one headless run each, the advert outcomes finished and skipped in turn), watched every game second: the stored
/// world must never go down, and the watchdog must never have to move a run on. Exits non-zero when either happens
/// or the game threw.
/// </summary>
public static class ContinueSoakRun
{
    public static int Run(double hours, int seeds)
    {
        bool toStderr = Log.toStderr;
        Log.toStderr = false;
        var wall = Stopwatch.StartNew();
        long frames = 0, stalls = 0, lostWorlds = 0, won = 0, exceptions = 0;
        int topWorld = 0;
        var totals = new int[6];
        try
        {
            for (int seed = 1; seed <= seeds; seed++)
            {
                var ads = seed % 2 == 1 ? AdsMode.Finished : AdsMode.Skipped;
                using var host = new HeadlessHost(new HostOptions { seed = seed, ads = ads, clock = new DateTime(2026, 12, 24, 12, 0, 0) });
                // Each seed starts near the end of a world (world 1, 2, 3 … at level 8), so the world's last boss and
                // its chest step come within minutes and keep coming as the worlds go by.
                int startWorld = 1 + (seed - 1) % 3;
                Progress.GlobalWorld.Set(startWorld);
                Progress.CurrentWorldLevel.Set(8);
                Progress.CurrentWorldName.Set(WorldTable.Of(startWorld).name);
                Progress.TutorialCompleted.Set();
                var player = new ContinueSoakPlayer(seed);
                long n = (long)(hours / seeds * 216000);
                int stored = startWorld, progress = startWorld * 100 + 8, wonBefore = SessionStats.levelsWon;
                long seedStalls = 0, seedLost = 0;
                for (long f = 0; f < n; f++)
                {
                    player.OnFrame(host);
                    host.Step(1);
                    if (host.frame % 60 != 0) continue;
                    // The stored progress, world then level, only ever goes forward.
                    int world = Progress.GlobalWorld.value, level = Progress.CurrentWorldLevel.value;
                    int now = world * 100 + level;
                    if (now < progress)
                    {
                        if (++seedLost <= 3)
                            Console.WriteLine($"  seed {seed}: the stored progress went back from world {progress / 100} level {progress % 100} to world {world} level {level} at frame {host.frame}");
                    }
                    progress = now; // each time it goes back counts once
                    stored = Math.Max(stored, world);
                    if (host.Counter("stallRecoveries") is int s) seedStalls = Math.Max(seedStalls, s);
                }
                frames += n;
                stalls += seedStalls;
                lostWorlds += seedLost;
                exceptions += host.exceptions;
                won += SessionStats.levelsWon - wonBefore;
                topWorld = Math.Max(topWorld, stored);
                int[] seen = { player.fellWithShotInFlight, player.fellAfterTheBoss, player.continues, player.continuesAroundTheBoss, player.toTitle, player.toTitleBeforeChests };
                for (int i = 0; i < seen.Length; i++) totals[i] += seen[i];
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  seed {seed} ({ads}): {n / 216000.0:F1} game h; world {stored}; heroes felled with the shot in flight {seen[0]}, after the boss {seen[1]}; "
                    + $"continues {seen[2]} ({seen[3]} after a fall around the boss's); to the title {seen[4]} ({seen[5]} before the chests); "
                    + $"watchdog recoveries {seedStalls}; progress lost {seedLost}; exceptions {host.exceptions}"));
            }
        }
        finally { Log.toStderr = toStderr; }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"continue soak: {frames / 216000.0:F1} game h over {seeds} seeds in {wall.Elapsed.TotalSeconds:F0} s; levels won {won}, top world {topWorld}; "
            + $"heroes felled around the boss's fall {totals[0] + totals[1]} ({totals[0]} with the shot in flight, {totals[1]} after the boss); "
            + $"continues {totals[2]} ({totals[3]} after such a fall); to the title through the pause screen {totals[4]} ({totals[5]} before the chests); "
            + $"watchdog recoveries {stalls}; progress lost {lostWorlds}; exceptions {exceptions}"));
        return stalls == 0 && lostWorlds == 0 && exceptions == 0 ? 0 : 1;
    }
}
