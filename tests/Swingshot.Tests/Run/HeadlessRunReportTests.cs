/*
 * Plays one run of 1800 frames through the headless host with two scripted taps, then parses the
 * JSON that Report returns and checks the run counters, the hero's place and the states passed
 * through. The live GameManager supplies the marker that the reported hero position is measured
 * against.
 */
using System.Text.Json;
using Swingshot.Core;
using Swingshot.Desktop;

namespace Swingshot.Tests.Run;

public class HeadlessRunReportTests
{
    [Fact]
    public void AScriptedRunReportsPlayingWithTheRunCounters()
    {
        // The loading scene and the title each wait for a tap, so the tap at frame 90 has to open
        // the game and the one at 180 has to start the run.
        using var host = new HeadlessHost(new HostOptions { tapFrames = [90, 180], seed = 1 });
        host.Step(1800);
        using var doc = JsonDocument.Parse(host.Report());
        var r = doc.RootElement;
        Assert.Equal("playing", r.GetProperty("state").GetString());
        Assert.Equal(0, r.GetProperty("exceptions").GetInt32());
        // Compares order as well as content, so a skipped, repeated or extra state fails.
        Assert.Equal(["loading", "title", "fading", "playing"], StatesSeen(r));
        Assert.Equal(0, r.GetProperty("kills").GetInt32());
        Assert.Equal(0, r.GetProperty("totalKills").GetInt32());
        Assert.Equal(0, r.GetProperty("roundsCount").GetInt32());
        Assert.Equal(2, r.GetProperty("roundsToBoss").GetInt32()); // a first launch plays the tutorial
        Assert.Equal(1, r.GetProperty("currentWorld").GetInt32());
        Assert.Equal(1, r.GetProperty("currentLevel").GetInt32());
        Assert.Equal(0, r.GetProperty("money").GetInt32());
        float markerX = GameManager.GM!.lastStopperPos.X;
        Assert.InRange(r.GetProperty("heroX").GetSingle(), markerX - 0.11f, markerX + 0.11f);
        // The first-launch keys, the map's world and level, the gift chest's two dates and the theme of the point played.
        Assert.Equal(13, r.GetProperty("prefsKeys").GetArrayLength());
        Assert.Equal(0.0, r.GetProperty("allocatedBytesPerFrame").GetDouble()); // a run in progress allocates nothing
    }

    private static List<string> StatesSeen(JsonElement report)
    {
        var seen = new List<string>();
        foreach (var s in report.GetProperty("states").EnumerateArray()) seen.Add(s.GetProperty("state").GetString()!);
        return seen;
    }
}
