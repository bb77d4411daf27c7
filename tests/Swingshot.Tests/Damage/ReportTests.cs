/*
 * Plays a seeded headless game on autoplay for 36000 frames, ten minutes at 60 a second, then
 * parses the JSON report it gives and checks the counts in it.
 */
using System.Text.Json;
using Swingshot.Core;
using Swingshot.Desktop;

namespace Swingshot.Tests.Damage;

public class ReportTests
{
    [Fact]
    public void Ten_minutes_of_autoplay_win_levels_without_a_fault_and_the_report_counts_the_fighting()
    {
        using var host = new HeadlessHost(new HostOptions { autoplay = true, seed = 1 });
        host.Step(36000);
        using var doc = JsonDocument.Parse(host.Report());
        var r = doc.RootElement;
        Assert.Equal(0, r.GetProperty("exceptions").GetInt32());
        Assert.True(r.GetProperty("kills").GetInt32() > 0);
        Assert.True(r.GetProperty("levelsWon").GetInt32() >= 1);
        // These may rightly be zero, so only their presence as numbers is checked.
        foreach (var name in new[] { "roundsCount", "heroDeaths", "shots", "headshots" })
            Assert.True(r.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number, name);
        Assert.Equal(SessionStats.heroDeaths, r.GetProperty("heroDeaths").GetInt32());
    }
}
