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
            var r = DesktopProcess.Run(["--headless", "--frames", "200", "--tap-frames", "90,150", "--report", report, "--seed", "3"]);
            Assert.True(r.exitCode == 0, r.stderr);
            var m = Regex.Match(r.stderr, @"Prefs file: (\S+)");
            Assert.True(m.Success, r.stderr);
            string prefs = m.Groups[1].Value;
            Assert.StartsWith(Path.GetTempPath(), prefs);
            Assert.False(File.Exists(prefs));
            Assert.False(Directory.Exists(Path.GetDirectoryName(prefs)));

            using var doc = JsonDocument.Parse(File.ReadAllText(report));
            var root = doc.RootElement;
            Assert.Equal(200, root.GetProperty("frames").GetInt32());
            Assert.Equal(0, root.GetProperty("exceptions").GetInt32());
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
            file.SetInt("zLast", 1);
            file.SetString("aFirst", "x");
            file.SetFloat("mMiddle", 0.7f);
            var r = DesktopProcess.Run(["--headless", "--frames", "30", "--prefs", prefs, "--report", report]);
            Assert.True(r.exitCode == 0, r.stderr);
            Assert.True(File.Exists(prefs));
            using var doc = JsonDocument.Parse(File.ReadAllText(report));
            var keys = doc.RootElement.GetProperty("prefsKeys").EnumerateArray().Select(k => k.GetString()!).ToArray();
            Assert.Equal(["aFirst", "mMiddle", "zLast"], keys);
            Assert.True(File.Exists(Path.Combine(dir, "swingshot.log")));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void BadOptionsExitWithAnError()
    {
        var r = DesktopProcess.Run(["--headless", "--frames", "0"]);
        Assert.NotEqual(0, r.exitCode);
        Assert.Contains("--frames", r.stderr);
    }
}
