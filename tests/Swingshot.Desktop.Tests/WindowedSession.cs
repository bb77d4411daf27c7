using System.Diagnostics;
using System.Text.Json;
using StbImageSharp;

namespace Swingshot.Desktop.Tests;

/// <summary>
/// The real window driven by pointer presses under Xvfb through the xsession tool (xdotool, each press held 0.1 s).
/// The game saves a picture every few frames and its report names the state of every frame, so each screen's
/// picture is taken from inside its state. A session's folder is removed once its test has read it.
/// </summary>
internal static class WindowedSession
{

    public const int ShotEvery = 15;

    public sealed record Session(string dir, List<(int frame, string state)> states) : IDisposable
    {
        /// <summary>Removes the session's folder (screenshots, report, logs), unless SWINGSHOT_KEEP_SESSIONS is set.</summary>
        public void Dispose() => Remove(dir);

        public string StateAt(int frame)
        {
            string s = states[0].state;
            foreach (var (f, st) in states) if (f <= frame) s = st;
            return s;
        }

        /// <summary>A picture taken inside the first stretch of <paramref name="state"/>, once its screen has faded in
        /// where the stretch is long enough (the first one after <paramref name="settle"/> frames, else the last).</summary>
        public string? ShotIn(string state, int settle = 40)
        {
            for (int i = 0; i < states.Count; i++)
            {
                if (states[i].state != state) continue;
                int start = states[i].frame, end = i + 1 < states.Count ? states[i + 1].frame : start + 100_000;
                string? last = null;
                for (int f = (start + ShotEvery - 1) / ShotEvery * ShotEvery; f < end; f += ShotEvery)
                {
                    string p = Path.Combine(dir, $"shot-{f:D6}.png");
                    if (!File.Exists(p)) continue;
                    if (f >= start + settle) return p;
                    last = p;
                }
                return last;
            }
            return null;
        }
    }

    /// <summary>
    /// Plays sessions until one shows <paramref name="until"/> (at most <paramref name="attempts"/>): taps land at
    /// moments of the real clock, not of the game's, so a run of random taps may be won instead of lost; and a
    /// session whose window the tool did not find (a busy machine), or whose display was another session's, is played again. Every check is then made on
    /// the session kept.
    /// </summary>
    public static Session PlayUntil(Predicate<Session> until, int attempts, string name, IEnumerable<string> steps, int frames,
        Action<Swingshot.Engine.JsonFilePrefs>? store, params string[] extra)
    {
        for (int i = 1; ; i++)
        {
            Session s;
            try { s = Play(name, steps, frames, store, extra); }
            catch (Exception e) when (i < attempts && (e.Message.Contains("no window appeared", StringComparison.Ordinal)
                || e.Message.Contains(SessionFeed.OtherDisplay, StringComparison.Ordinal)))
            { continue; }
            if (until(s) || i >= attempts) return s;
            s.Dispose();
        }
    }

    public static Session Play(string name, IEnumerable<string> steps, int frames, Action<Swingshot.Engine.JsonFilePrefs>? store, params string[] extra)
        => Run(name, steps, frames, store, true, extra);

    /// <summary>As <see cref="Play"/>, with the game taking no pictures of its own: its window then keeps the size the
    /// save gives it (a capture always takes 540 × 960), and the session's shots are all there is. A session whose
    /// window the tool did not find (a busy machine) is played again, up to three times.</summary>
    public static Session PlaySized(string name, IEnumerable<string> steps, int frames, Action<Swingshot.Engine.JsonFilePrefs>? store)
    {
        for (int i = 1; ; i++)
        {
            try { return Run(name, steps, frames, store, false, []); }
            catch (Exception e) when (i < 3 && e.Message.Contains("no window appeared", StringComparison.Ordinal)) { }
        }
    }

    private static Session Run(string name, IEnumerable<string> steps, int frames, Action<Swingshot.Engine.JsonFilePrefs>? store, bool shots, string[] extra)
    {
        string dir = Path.Combine(Path.GetTempPath(), $"swingshot-{name}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        File.WriteAllLines(Path.Combine(dir, "steps.txt"), steps); // what was played, for a kept session
        string pipe = Path.Combine(dir, "steps.pipe");
        using (var mkfifo = Process.Start("mkfifo", [pipe])) mkfifo.WaitForExit();
        string report = Path.Combine(dir, "report.json");
        if (store is not null) store(new Swingshot.Engine.JsonFilePrefs(Path.Combine(dir, "prefs.json")));
        var psi = new ProcessStartInfo(XsessionTool.path!) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(dir, "xs"), pipe, "--", "bash", "-c", OwnDisplayOnly, "own-display",
                     "env", "ALSOFT_DRIVERS=null", "dotnet", DesktopGame(),
                     "--frames", frames.ToString(), "--prefs", Path.Combine(dir, "prefs.json"), "--report", report })
            psi.ArgumentList.Add(a);
        if (shots)
            foreach (var a in new[] { "--screenshot", Path.Combine(dir, "shot.png"), "--screenshot-every", ShotEvery.ToString() })
                psi.ArgumentList.Add(a);
        foreach (var a in extra) psi.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(psi)!;
            var feed = new SessionFeed(p, pipe, Path.Combine(dir, "swingshot.log"), Path.Combine(dir, "xs", "program.log"));
            bool played = feed.Play(steps, out string failure);
            Assert.True(p.WaitForExit(240_000), "the session did not end");
            p.WaitForExit();
            string output = feed.output;
            Assert.True(played, failure + "\n" + output + ProgramLog(dir));
            // The game leaves by itself after its frames, which may fall inside the session's last wait.
            Assert.True(p.ExitCode == 0 || output.Contains("exited during the session"), output + ProgramLog(dir));
            Assert.True(File.Exists(report), "no report: the game did not leave normally\n" + output + ProgramLog(dir));
            using var doc = JsonDocument.Parse(File.ReadAllText(report));
            Assert.Equal(0, doc.RootElement.GetProperty("exceptions").GetInt32());
            var states = new List<(int, string)>();
            foreach (var s in doc.RootElement.GetProperty("states").EnumerateArray())
                states.Add((s.GetProperty("frame").GetInt32(), s.GetProperty("state").GetString()!));
            return new Session(dir, states);
        }
        catch
        {
            Remove(dir);
            throw;
        }
    }

    // The tool takes a display number at random and, when another session's server already holds it, goes on with
    // that server: the game's window would then open over the other session's and take its presses. The game starts
    // only on a display whose server is the tool's own child (its lock file names it); otherwise no window appears
    // and the session is played again.
    private const string OwnDisplayOnly = """
        n=${DISPLAY#:}; n=${n%%.*}
        server=$(tr -d ' \n' </tmp/.X$n-lock 2>/dev/null)
        parent=$(awk '{print $4}' /proc/$server/stat 2>/dev/null)
        if [ -z "$server" ] || [ "$parent" != "$PPID" ]; then echo "display $DISPLAY is another session's"; exit 3; fi
        echo "display $DISPLAY is this session's own"
        exec "$@"
        """;

    private static void Remove(string dir)
    {
        if (Environment.GetEnvironmentVariable("SWINGSHOT_KEEP_SESSIONS") is { Length: > 0 }) return;
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { } // a file still held open; the temp folder's own cleaning takes it later
    }

    // The last lines the game wrote, for a failure's message (its folder is removed).
    private static string ProgramLog(string dir)
    {
        string log = Path.Combine(dir, "xs", "program.log");
        if (!File.Exists(log)) return "";
        var lines = File.ReadAllLines(log);
        return "\n--- the game's log, last lines ---\n" + string.Join('\n', lines[Math.Max(0, lines.Length - 15)..]);
    }

    // Short waits, so the session notices at once when the game has left after its frames.
    public static List<string> Waits(int seconds)
    {
        var list = new List<string>();
        for (int i = 0; i < seconds; i++) list.Add("wait 1");
        return list;
    }

    private static string DesktopGame() => Path.Combine(AppContext.BaseDirectory, "Swingshot.Desktop.dll");

    /// <summary>The game's log line once the loading screen has loaded the game and takes a press.</summary>
    public const string Loaded = "Scene Game loaded";

    /// <summary>The game's log line when it comes to <paramref name="state"/> (a state of the run report).</summary>
    public static string StateIs(string state) => $"State: {state} ";

    // Window pixels of the 540 × 960 window: the reference space halved.
    public const string Sky = "270 170", Gear = "46 75", SettingsClose = "455 210", SoundSwitch = "400 415";

    public static int Distinct(string png)
    {
        var img = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        var seen = new HashSet<int>();
        for (int i = 0; i < img.Data.Length; i += 16) seen.Add(img.Data[i] << 16 | img.Data[i + 1] << 8 | img.Data[i + 2]);
        return seen.Count;
    }
}
