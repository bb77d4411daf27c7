using System.Diagnostics;
using System.Globalization;
using Swingshot.Actors;
using Swingshot.Bots;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Desktop;

/// <summary>
/// A long unattended run, headless on this thread: <see cref="SoakPlayer"/> plays (fights, dies now and then,
/// presses every button of the end-of-run and level-won screens in turn) while the run is watched once a
/// game second for what a player would notice over hours: exceptions, objects piling up, memory growing, a
/// state that never changes.
/// </summary>
public sealed class SoakRun
{
    /// <summary>What a soak saw.</summary>
    public sealed record Figures
    {
        /// <summary>Seed and advert outcome of the run.</summary>
        public int seed { get; init; }
        /// <summary>How adverts ended.</summary>
        public AdsMode ads { get; init; }
        /// <summary>Game time played.</summary>
        public double gameHours { get; init; }
        /// <summary>Wall time it took.</summary>
        public double wallSeconds { get; init; }
        /// <summary>Exceptions caught in the game's hooks.</summary>
        public int exceptions { get; init; }
        /// <summary>Kills, level-won screens and deaths of the whole run.</summary>
        public long kills { get; init; }
        /// <summary>Level-won screens.</summary>
        public long levelsWon { get; init; }
        /// <summary>Deaths of the hero.</summary>
        public long deaths { get; init; }
        /// <summary>Adverts shown.</summary>
        public int adverts { get; init; }
        /// <summary>Presses on the screens, by button.</summary>
        public string presses { get; init; } = "";
        /// <summary>Fewest and most live objects seen after the first game minute.</summary>
        public int objectsMin { get; init; }
        /// <summary>Most live objects seen after the first game minute.</summary>
        public int objectsMax { get; init; }
        /// <summary>Most live objects seen in the first half of the run (after its first minute).</summary>
        public int objectsMaxFirstHalf { get; init; }
        /// <summary>Most live objects seen in the second half: objects that pile up show here.</summary>
        public int objectsMaxSecondHalf { get; init; }
        /// <summary>Managed heap after a full collection, at the end of the first and the last game hour (MB).</summary>
        public double heapFirstMB { get; init; }
        /// <summary>Managed heap at the end of the last game hour (MB).</summary>
        public double heapLastMB { get; init; }
        /// <summary>Longest game time without a change of state, and the state it was.</summary>
        public double longestStateSeconds { get; init; }
        /// <summary>The state that lasted longest.</summary>
        public string longestState { get; init; } = "";
        /// <summary>Kills made while the longest state lasted (a long level, not a stall, has many).</summary>
        public long longestStateKills { get; init; }
        /// <summary>What the hero faced when the longest state ended.</summary>
        public string longestStateFoe { get; init; } = "";
        /// <summary>Error and warning lines the game logged.</summary>
        public int logErrors { get; init; }
        /// <summary>Warning lines the game logged.</summary>
        public int logWarnings { get; init; }
        /// <summary>The first few different warning and error lines, to say what they were.</summary>
        public IReadOnlyList<string> firstProblems { get; init; } = [];
        /// <summary>Times the controller's watchdog had to move a stalled run on.</summary>
        public long stallRecoveries { get; init; }
        /// <summary>The world reached.</summary>
        public int world { get; init; }
        /// <summary>The coins at the end, and the fewest seen (never below 0, stopping at the int limit).</summary>
        public int money { get; init; }
        /// <summary>The fewest coins seen.</summary>
        public int moneyMin { get; init; }

        /// <summary>Game time over wall time.</summary>
        public double speed => wallSeconds > 0 ? gameHours * 3600 / wallSeconds : 0;

        /// <summary>The figures on one line.</summary>
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"soak seed {seed} ads {ads}: {gameHours:F2} game h in {wallSeconds:F0} s ({speed:F0}x); exceptions {exceptions}; "
            + $"kills {kills}, levels won {levelsWon}, deaths {deaths}, world {world}, coins {money} (fewest {moneyMin}), adverts {adverts}; presses {presses}; "
            + $"objects {objectsMin}-{objectsMax} (most {objectsMaxFirstHalf} in the first half, {objectsMaxSecondHalf} in the second); heap {heapFirstMB:F1} -> {heapLastMB:F1} MB; "
            + $"longest state {longestStateSeconds:F0} s ({longestState}, {longestStateKills} kills in it, facing {longestStateFoe}); stall recoveries {stallRecoveries}; log errors {logErrors}, warnings {logWarnings}")
            + (firstProblems.Count > 0 ? " (first: " + string.Join(" | ", firstProblems) + ")" : "");
    }

    // A counter that a scene reload starts again from 0: what it had reached is kept.
    private struct Running
    {
        private long _base, _last;
        public void See(long now)
        {
            if (now < _last) _base += _last;
            _last = now;
        }
        public readonly long total => _base + _last;
    }

    // The newest warning and error lines, kept when they differ from those already kept (five at most).
    private static void NoteProblems(List<string> problems, int count)
    {
        var recent = Log.Recent;
        for (int i = recent.Count - 1; i >= 0 && count > 0 && problems.Count < 5; i--)
        {
            string line = recent[i];
            if (!line.StartsWith("[warn]", StringComparison.Ordinal) && !line.StartsWith("[error]", StringComparison.Ordinal)) continue;
            count--;
            if (!problems.Contains(line)) problems.Add(line);
        }
    }

    private static string Foe()
    {
        if (GameManager.GM is not { } gm || !gm.currentMob || gm.currentMob!.GetComponent<Character>() is not { } c) return "nobody";
        string kind = c.boss ? "a boss" : c.isBarrel ? "a barrel" : c.isChest ? "a chest" : "an enemy";
        return string.Create(CultureInfo.InvariantCulture, $"{kind} with {c.hp:F0} health, world {gm.currentWorld}");
    }

    /// <summary>Plays <paramref name="gameSeconds"/> of game time; <paramref name="hourly"/> hears each hour's figures.</summary>
    public static Figures Run(int seed, AdsMode ads, double gameSeconds, Action<Figures>? hourly = null)
    {
        var player = new SoakPlayer(seed);
        int errorsBefore = Log.errorCount, warningsBefore = Log.warningCount;
        bool toStderr = Log.toStderr;
        Log.toStderr = false; // hours of the game's chatter; the figures count what matters
        // The clock starts at a fixed date too, so a seed plays the same run again (the gift chest reads it).
        using var host = new HeadlessHost(new HostOptions { seed = seed, ads = ads, clock = new DateTime(2026, 12, 24, 12, 0, 0) });
        long frames = (long)(gameSeconds * 60);
        Running kills = default, won = default, deaths = default, stalls = default;
        int objectsMin = int.MaxValue, objectsMax = 0, stateSince = 0, longest = 0, firstHalfMax = 0, secondHalfMax = 0;
        long killsAtStateStart = 0, longestKills = 0;
        string longestFoe = "";
        string longestState = "", lastState = host.state;
        double heapFirst = 0, heapLast = 0;
        int moneyMin = int.MaxValue, problemsSeen = Log.errorCount + Log.warningCount;
        var problems = new List<string>();
        var wall = Stopwatch.StartNew();
        Figures Now() => new()
        {
            seed = seed,
            ads = ads,
            gameHours = host.frame / 216000.0,
            wallSeconds = wall.Elapsed.TotalSeconds,
            exceptions = host.exceptions,
            kills = kills.total,
            levelsWon = won.total,
            deaths = deaths.total,
            adverts = host.adverts.shows,
            presses = $"continue {player.continues}, retry {player.retries}, menu {player.endRoundMenus + player.winMenus}, "
                + $"double {player.doubles}, next {player.nextMissions}, left to run out {player.endRoundWaits + player.winWaits}",
            objectsMin = objectsMin == int.MaxValue ? 0 : objectsMin,
            objectsMax = objectsMax,
            objectsMaxFirstHalf = firstHalfMax,
            objectsMaxSecondHalf = secondHalfMax,
            heapFirstMB = heapFirst,
            heapLastMB = heapLast,
            longestStateSeconds = longest / 60.0,
            longestState = longestState,
            longestStateKills = longestKills,
            longestStateFoe = longestFoe,
            stallRecoveries = stalls.total,
            logErrors = Log.errorCount - errorsBefore,
            logWarnings = Log.warningCount - warningsBefore,
            firstProblems = problems,
            world = host.Counter("currentWorld") is int w ? w : 0,
            money = host.Counter("money") is int c ? c : 0,
            moneyMin = moneyMin == int.MaxValue ? 0 : moneyMin,
        };

        for (long f = 0; f < frames; f++)
        {
            player.OnFrame(host);
            host.Step(1);
            if (!string.Equals(host.state, lastState, StringComparison.Ordinal))
            {
                lastState = host.state;
                stateSince = host.frame;
                killsAtStateStart = kills.total;
            }
            else if (host.frame - stateSince > longest)
            {
                longest = host.frame - stateSince;
                longestState = lastState;
                longestKills = kills.total - killsAtStateStart;
                if (host.frame % 60 == 0) longestFoe = Foe();
            }
            if (host.frame % 60 != 0) continue;
            kills.See(host.Counter("kills") is int k ? k : 0);
            won.See(SessionStats.levelsWon);
            deaths.See(SessionStats.heroDeaths);
            stalls.See(host.Counter("stallRecoveries") is int s ? s : 0);
            if (host.Counter("money") is int coins) moneyMin = Math.Min(moneyMin, coins);
            if (Log.errorCount + Log.warningCount != problemsSeen) NoteProblems(problems, Log.errorCount + Log.warningCount - problemsSeen);
            problemsSeen = Log.errorCount + Log.warningCount;
            if (host.frame >= 3600)
            {
                objectsMin = Math.Min(objectsMin, host.objects);
                objectsMax = Math.Max(objectsMax, host.objects);
                if (host.frame < frames / 2) firstHalfMax = Math.Max(firstHalfMax, host.objects);
                else secondHalfMax = Math.Max(secondHalfMax, host.objects);
            }
            if (host.frame % 216000 == 0)
            {
                heapLast = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
                if (host.frame == 216000) heapFirst = heapLast;
                hourly?.Invoke(Now());
            }
        }
        if (heapFirst == 0) heapFirst = heapLast = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
        Log.toStderr = toStderr;
        return Now();
    }
}
