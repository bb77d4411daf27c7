namespace Swingshot.Desktop.Tests;

/// <summary>A start on a machine without a sound card says nothing on the terminal beyond the game's own lines.</summary>
public class TerminalNoiseTests
{
    [Fact]
    public void Alsas_complaints_while_the_sound_device_is_probed_go_to_the_log_not_the_terminal()
    {
        string dir = Path.Combine(Path.GetTempPath(), $"swingshot-alsa-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        try
        {
            string prefs = Path.Combine(dir, "prefs.json");
            // OpenAL's own choice of backend (the tests otherwise ask for its silent one): it probes ALSA.
            var env = new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = null };
            var r = DesktopProcess.Run(["--prefs", prefs, "--autoplay", "--frames", "240", "--screenshot", Path.Combine(dir, "shot.png")],
                window: true, environment: env);
            Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stderr}");
            Assert.DoesNotContain("ALSA lib", r.stderr);
            string log = File.ReadAllText(Path.Combine(dir, "swingshot.log"));
            Assert.Contains("Audio: ", log); // the sound device was tried
            // Where ALSA has no card to open it complains: the log says so once (the lines themselves with --verbose).
            bool noCard = !Directory.Exists("/dev/snd") && File.Exists("/usr/share/alsa/alsa.conf");
            if (noCard && log.Contains("no sound device")) Assert.Contains("ALSA reported errors", log);
        }
        finally { Directory.Delete(dir, true); }
    }
}
