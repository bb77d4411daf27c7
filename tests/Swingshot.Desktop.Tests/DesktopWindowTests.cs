using Swingshot.Engine;

namespace Swingshot.Desktop.Tests;

/// <summary>The window as a desktop player meets it: remembered between starts, checked when read, and a clear
/// line when there is none to be had.</summary>
public class DesktopWindowTests
{
    [Theory]
    [InlineData(400, 700, 50, 20, 400, 700)] // kept
    [InlineData(99999, 700, 50, 20, 518, 920)] // absurd: the fitted window of the 1280 × 1024 test screen instead
    public void The_window_is_read_from_the_save_checked_and_written_back_at_exit(int w, int h, int x, int y, int ew, int eh)
    {
        string dir = Path.Combine(Path.GetTempPath(), $"swingshot-win-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        try
        {
            string prefs = Path.Combine(dir, "prefs.json");
            var store = new JsonFilePrefs(prefs);
            store.SetInt("WindowWidth", w);
            store.SetInt("WindowHeight", h);
            store.SetInt("WindowX", x);
            store.SetInt("WindowY", y);
            var r = DesktopProcess.Run(["--prefs", prefs, "--frames", "20"], window: true);
            Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stderr}");
            var after = new JsonFilePrefs(prefs);
            Assert.True(after.TryGetInt("WindowWidth", out int sw));
            Assert.True(after.TryGetInt("WindowHeight", out int sh));
            Assert.Equal((ew, eh), (sw, sh));
            Assert.True(after.TryGetInt("WindowFullscreen", out int fs) && fs == 0);
            string log = File.ReadAllText(Path.Combine(dir, "swingshot.log"));
            Assert.Contains("Swingshot 1.", log); // version and system at start
            Assert.Contains("Graphics: ", log);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_window_that_cannot_be_made_says_why_in_one_line_and_in_the_log()
    {
        string dir = Path.Combine(Path.GetTempPath(), $"swingshot-nowin-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        try
        {
            string prefs = Path.Combine(dir, "prefs.json");
            var env = new Dictionary<string, string?> { ["DISPLAY"] = ":987", ["SDL_VIDEODRIVER"] = "x11", ["WAYLAND_DISPLAY"] = null };
            var r = DesktopProcess.Run(["--prefs", prefs, "--frames", "5"], environment: env);
            Assert.Equal(3, r.exitCode);
            string[] lines = r.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.StartsWith("Swingshot cannot open its window: ", lines[^1]);
            Assert.DoesNotContain("   at ", r.stderr); // no stack trace for the player
            string log = File.ReadAllText(Path.Combine(dir, "swingshot.log"));
            Assert.Contains(lines[^1].Trim(), log);
            Assert.Contains("   at ", log); // the details are kept for the developer
        }
        finally { Directory.Delete(dir, true); }
    }
}
