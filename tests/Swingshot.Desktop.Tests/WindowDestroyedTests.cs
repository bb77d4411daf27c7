/*
 * Runs the game on a private Xvfb screen, destroys its window from outside with xdotool, and
 * checks how the process ends. The test polls until the window exists and the log reports a first
 * frame, then destroys the window and waits for exit. Exit code, standard error, log and stored
 * prefs are read only after that, when the game has finished writing them.
 */
using System.Diagnostics;
using Swingshot.Engine;

namespace Swingshot.Desktop.Tests;

/// <summary>A window destroyed by the desktop without a close request (as some desktops do on logout).</summary>
public class WindowDestroyedTests
{
    /// <summary>
    /// Reads standard output to its end before waiting for exit, since a full pipe would block the
    /// tool and the wait would then never return. The exit code is not checked: a search that finds
    /// nothing simply gives "".
    /// </summary>
    private static string Xdotool(string display, params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.Environment["DISPLAY"] = display;
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output.Trim();
    }

    [XdotoolFact]
    public void The_game_saves_says_why_in_its_log_and_exits_cleanly()
    {
        string dir = Path.Combine(Path.GetTempPath(), $"swingshot-destroyed-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        using var screen = VirtualScreen.Start();
        try
        {
            string prefs = Path.Combine(dir, "prefs.json"), log = Path.Combine(dir, "swingshot.log");
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add(DesktopProcess.GameDll);
            psi.ArgumentList.Add("--prefs");
            psi.ArgumentList.Add(prefs);
            psi.Environment["DISPLAY"] = screen.display;
            psi.Environment["ALSOFT_DRIVERS"] = "null";
            using var game = Process.Start(psi)!;
            // Both streams are drained in the background, so the game can't stall on a full pipe.
            var stderr = game.StandardError.ReadToEndAsync();
            _ = game.StandardOutput.ReadToEndAsync();
            string window = "";
            var sw = Stopwatch.StartNew();
            while (sw.Elapsed < TimeSpan.FromSeconds(60) && !game.HasExited)
            {
                // The search prints one window id per line and the first is kept; an empty result
                // leaves "" and the next round, 200 ms later, searches again.
                if (window.Length == 0) window = Xdotool(screen.display, "search", "--onlyvisible", "--pid", game.Id.ToString()).Split('\n')[0];
                if (window.Length > 0 && File.Exists(log) && File.ReadAllText(log).Contains("First frame presented")) break;
                Thread.Sleep(200);
            }
            Assert.True(window.Length > 0, "no window appeared");
            Thread.Sleep(1500); // playing a moment
            Xdotool(screen.display, "windowclose", window);
            if (!game.WaitForExit(90_000))
            {
                game.Kill(entireProcessTree: true);
                Assert.Fail("the game did not leave after its window was destroyed");
            }
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}\n{stderr.Result}");
            Assert.DoesNotContain("BadDrawable", stderr.Result);
            Assert.Contains("destroyed by the desktop", File.ReadAllText(log));
            // The test stores nothing in these prefs beforehand, so the key can only come from the
            // game's own save.
            Assert.True(new JsonFilePrefs(prefs).TryGetInt("WindowWidth", out _)); // the save was written on the way out
        }
        finally { Directory.Delete(dir, true); }
    }
}
