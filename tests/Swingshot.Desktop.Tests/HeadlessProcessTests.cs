/*
 * Plays the game headless in a child process and judges it by what it leaves behind: exit code,
 * standard error, JSON report and save file. Each test names its own GUID path under the temp
 * folder, so parallel runs can't overwrite one another's files. DesktopProcess.Run returns only
 * after the game has exited, so the report is complete when parsed. The exit code is asserted
 * first, so a failed run shows the game's own error text instead of a missing report.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Swingshot.Desktop.Tests;

public class HeadlessProcessTests
{
    [Fact]
    public void AHeadlessRunWritesItsReportAndRemovesItsTemporaryPrefs()
    {
        string report = Path.Combine(Path.GetTempPath(), $"swingshot-report-{Guid.NewGuid():N}.json");
        try
        {
            // --verbose: the information lines (the save's path among them) on the terminal too.
            var r = DesktopProcess.Run(["--headless", "--frames", "200", "--tap-frames", "90,150", "--report", report, "--seed", "3", "--verbose"]);
            Assert.True(r.exitCode == 0, r.stderr);
            var m = Regex.Match(r.stderr, @"Prefs file: (\S+)");
            Assert.True(m.Success, r.stderr);
            string prefs = m.Groups[1].Value;
            Assert.StartsWith(Path.GetTempPath(), prefs);
            Assert.False(File.Exists(prefs));
            // The folder that held the save must go too, so the game has to give a temporary save
            // a folder of its own.
            Assert.False(Directory.Exists(Path.GetDirectoryName(prefs)));

            using var doc = JsonDocument.Parse(File.ReadAllText(report));
            var root = doc.RootElement;
            Assert.Equal(200, root.GetProperty("frames").GetInt32());
            Assert.Equal(0, root.GetProperty("exceptions").GetInt32());
            // The second recorded state begins on frame 90, the first tap frame, so the tap acted
            // on exactly the frame it was given.
            Assert.Equal(90, root.GetProperty("states")[1].GetProperty("frame").GetInt32());
        }
        finally { File.Delete(report); }
    }

    [Fact]
    public void AGivenPrefsFileIsUsedKeptAndItsKeysReportedSorted()
    {
        string dir = Path.Combine(Path.GetTempPath(), $"swingshot-test-{Guid.NewGuid():N}");
        string prefs = Path.Combine(dir, "prefs.json"), report = Path.Combine(dir, "report.json");
        try
        {
            var file = new Swingshot.Engine.JsonFilePrefs(prefs);
            // Written in the order z, a, m, so a report in insertion order would fail the
            // comparison below.
            file.SetInt("zLast", 1);
            file.SetString("aFirst", "x");
            file.SetFloat("mMiddle", 0.7f);
            var r = DesktopProcess.Run(["--headless", "--frames", "30", "--prefs", prefs, "--report", report]);
            Assert.True(r.exitCode == 0, r.stderr);
            Assert.True(File.Exists(prefs));
            using var doc = JsonDocument.Parse(File.ReadAllText(report));
            var keys = doc.RootElement.GetProperty("prefsKeys").EnumerateArray().Select(k => k.GetString()!).ToArray();
            // The whole list is compared, so the run must also add no key of its own.
            Assert.Equal(["aFirst", "mMiddle", "zLast"], keys);
            Assert.True(File.Exists(Path.Combine(dir, "swingshot.log")));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    // Twenty minutes of autoplay from a fresh process, as the bench runs it: the first frames of the process, the
    // title, levels, chest levels and the bot's shopping allocate nothing in the frames that make, remove, load and
    // save nothing, and no gen-2 collection comes after the first run began.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TwentyMinutesOfAutoplayAllocateNothingInTheirQuietFrames(int seed)
    {
        string report = Path.Combine(Path.GetTempPath(), $"swingshot-report-{Guid.NewGuid():N}.json");
        try
        {
            var r = DesktopProcess.Run(["--headless", "--autoplay", "--frames", "72000", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--report", report]);
            Assert.True(r.exitCode == 0, r.stderr);
            using var doc = JsonDocument.Parse(File.ReadAllText(report));
            var root = doc.RootElement;
            Assert.True(root.GetProperty("levelsWon").GetInt32() > 5, "the bot hardly played");
            // At 60 frames a second, 72000 frames make the twenty minutes. This floor keeps the
            // zeros below from passing merely because few frames counted as quiet.
            Assert.True(root.GetProperty("quietFrames").GetInt32() > 60_000);
            Assert.Equal((0L, 0, 0), (root.GetProperty("quietFrameBytes").GetInt64(), root.GetProperty("allocatingQuietFrames").GetInt32(),
                root.GetProperty("gen2AfterLoad").GetInt32()));
        }
        finally { File.Delete(report); }
    }
}
