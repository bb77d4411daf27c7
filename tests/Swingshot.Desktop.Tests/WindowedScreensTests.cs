using System.Text.Json;
using static Swingshot.Desktop.Tests.WindowedSession;

namespace Swingshot.Desktop.Tests;

/// <summary>Taps open the loading scene, open and close the settings from the gear, start a run and fire until
/// the hero falls.</summary>
public class WindowedScreensTests
{
    [XsessionFact]
    public void TapsOpenTheGameOpenAndCloseTheSettingsPlayAndShowTheEndOfRunScreen()
    {
        // The loading screen is pictured once its first frame is up and left once the game says it has loaded (both
        // take long on a busy machine); the settings panel slides in for a second.
        var steps = new List<string> { "until First frame presented", "shot loading", $"until {Loaded}", $"tap {Sky}", $"until {StateIs("title")}",
            "wait 2", $"tap {Gear}", "wait 2.5", "shot settings", $"tap {SoundSwitch}", "wait 1.5", $"tap {SettingsClose}", "wait 2", $"tap {Sky}",
            $"until {StateIs("playing")}", "wait 3" };
        // Taps at uneven intervals, so the shots fall at every point of the aim's swing (at a steady beat they can
        // keep catching it at the same angle, always hitting or always missing).
        string[] beat = ["0.3", "0.7", "0.45", "0.55"];
        for (int i = 0; i < 75; i++) { steps.Add($"tap {Sky}"); steps.Add("wait " + beat[i % beat.Length]); }
        // Level 2, past the tutorial (world 1 level 1 always replays it), whose sparring enemies random taps beat
        // easily: a run must end with the hero down.
        // A busy machine can leave the settings still sliding in when the switch is pressed: that session is played again.
        using var s = PlayUntil(static s => s.states.Exists(x => x.state == "endround") && StoredSound(s), 3, "taps", steps, 60 * 65,
            static p => p.SetInt("CurrentWorldLevel", 2));

        Assert.Equal("loading", s.states[0].state);
        var seen = s.states.ConvertAll(x => x.state);
        Assert.Contains("title", seen);
        Assert.Contains("playing", seen);
        Assert.Contains("endround", seen);
        // The loading scene's first frames come before the game draws its numbered pictures: the session takes it.
        Assert.True(Distinct(Path.Combine(s.dir, "xs", "loading.png")) > 20);
        foreach (var state in new[] { "title", "playing", "endround" })
            Assert.True(s.ShotIn(state) is { } shot && Distinct(shot) > 40, $"no picture of {state} in {s.dir}");
        Assert.True(StoredSound(s)); // the press on the switch reached the settings
        Assert.True(Distinct(Path.Combine(s.dir, "xs", "settings.png")) > 40);
    }

    private static bool StoredSound(Session s)
    {
        string path = Path.Combine(s.dir, "prefs.json");
        return File.Exists(path) && JsonDocument.Parse(File.ReadAllText(path)).RootElement.ToString().Contains("SoundVolume");
    }
}
