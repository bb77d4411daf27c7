using System.Diagnostics;
using System.Text.Json;
using StbImageSharp;

namespace Swingshot.Tests.Screens;

/// <summary>
/// The real window driven by pointer presses under Xvfb (xdotool, each press held 0.1 s): the loading scene
/// opens on a tap, the settings open and close from the gear, taps start a run and fire until the hero falls;
/// a second run lets the bot win the first level. The game saves a picture every few frames and its report
/// names the state of every frame, so each screen's picture is taken from inside its state.
/// </summary>
public class WindowedScreensTests
{
    private const string Xsession = "/work/shared/tools/xsession";
    private const int ShotEvery = 15;

    private sealed record Session(string dir, List<(int frame, string state)> states)
    {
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

    private static Session Play(string name, IEnumerable<string> steps, int frames, params string[] extra)
    {
        string dir = Path.Combine(Path.GetTempPath(), $"swingshot-{name}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        string stepsFile = Path.Combine(dir, "steps.txt");
        File.WriteAllLines(stepsFile, steps);
        string report = Path.Combine(dir, "report.json");
        var psi = new ProcessStartInfo(Xsession) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(dir, "xs"), stepsFile, "--", "env", "ALSOFT_DRIVERS=null", "dotnet", DesktopGame(),
                     "--frames", frames.ToString(), "--prefs", Path.Combine(dir, "prefs.json"), "--report", report,
                     "--screenshot", Path.Combine(dir, "shot.png"), "--screenshot-every", ShotEvery.ToString() })
            psi.ArgumentList.Add(a);
        foreach (var a in extra) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(240_000), "the session did not end");
        // The game leaves by itself after its frames, which may fall inside the session's last wait.
        Assert.True(p.ExitCode == 0 || output.Contains("exited during the session"), output);
        Assert.True(File.Exists(report), "no report: the game did not leave normally\n" + output);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(0, doc.RootElement.GetProperty("exceptions").GetInt32());
        var states = new List<(int, string)>();
        foreach (var s in doc.RootElement.GetProperty("states").EnumerateArray())
            states.Add((s.GetProperty("frame").GetInt32(), s.GetProperty("state").GetString()!));
        return new Session(dir, states);
    }

    // Short waits, so the session notices at once when the game has left after its frames.
    private static List<string> Waits(int seconds)
    {
        var list = new List<string>();
        for (int i = 0; i < seconds; i++) list.Add("wait 1");
        return list;
    }

    private static string DesktopGame() => Path.Combine(AppContext.BaseDirectory, "Swingshot.Desktop.dll");

    // Window pixels of the 540 × 960 window: the reference space halved.
    private const string Sky = "270 170", Gear = "46 75", SettingsClose = "455 210", SoundSwitch = "400 445";

    [Fact]
    public void TapsOpenTheGameOpenAndCloseTheSettingsPlayAndShowTheEndOfRunScreen()
    {
        var steps = new List<string> { "wait 2.5", "shot loading", $"tap {Sky}", "wait 1.5", $"tap {Gear}", "wait 1.5", "shot settings", $"tap {SoundSwitch}",
            "wait 1", $"tap {SettingsClose}", "wait 1.5", $"tap {Sky}", "wait 5" };
        for (int i = 0; i < 75; i++) { steps.Add($"tap {Sky}"); steps.Add("wait 0.5"); }
        steps.AddRange(Waits(40));
        var s = Play("taps", steps, 60 * 65);

        Assert.Equal("loading", s.states[0].state);
        var seen = s.states.ConvertAll(x => x.state);
        Assert.Contains("title", seen);
        Assert.Contains("playing", seen);
        Assert.Contains("endround", seen);
        // The loading scene's first frames come before the game draws its numbered pictures: the session takes it.
        Assert.True(Distinct(Path.Combine(s.dir, "xs", "loading.png")) > 20);
        foreach (var state in new[] { "title", "playing", "endround" })
            Assert.True(s.ShotIn(state) is { } shot && Distinct(shot) > 40, $"no picture of {state} in {s.dir}");
        var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(s.dir, "prefs.json"))).RootElement.ToString();
        Assert.Contains("SoundVolume", prefs); // the press on the switch reached the settings
        Assert.True(Distinct(Path.Combine(s.dir, "xs", "settings.png")) > 40);
    }

    [Fact]
    public void TheBotWinsTheFirstLevelAndTheLevelWonScreenShows()
    {
        var s = Play("win", Waits(60), 60 * 35, "--autoplay");
        Assert.Contains(s.states, x => x.state == "won");
        Assert.True(s.ShotIn("won") is { } shot && Distinct(shot) > 40, $"no picture of the level-won screen in {s.dir}");
    }

    [Fact]
    public void TheGoldButtonOpensTheGoldScreenAndAWatchedAdvertPaysItsOffer()
    {
        // The gold button at the top right, the advert button on the gold screen; the desktop advert plays 5 s.
        var steps = new List<string> { "wait 2.5", $"tap {Sky}", "wait 2", "tap 494 75", "wait 1.5", "shot gold", "tap 270 682", "wait 7", "shot paid" };
        steps.AddRange(Waits(10));
        var s = Play("gold", steps, 60 * 16);
        var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(s.dir, "prefs.json"))).RootElement;
        Assert.Equal(4, prefs.GetProperty("Money").GetProperty("value").GetInt32()); // a twenty-fifth of world 1's 110
        Assert.True(Distinct(Path.Combine(s.dir, "xs", "gold.png")) > 40);
    }

    private static int Distinct(string png)
    {
        var img = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        var seen = new HashSet<int>();
        for (int i = 0; i < img.Data.Length; i += 16) seen.Add(img.Data[i] << 16 | img.Data[i + 1] << 8 | img.Data[i + 2]);
        return seen.Count;
    }
}
