using System.Text.Json;

namespace Swingshot.Desktop.Tests;

/// <summary>The measuring mode in a real window: the game's frames of a run and the plain loop's, in ticks of their own.</summary>
public class WindowedPerfTests
{
    [Fact]
    public void A_perf_run_times_the_game_and_the_plain_loop_frame_for_frame_and_writes_its_figures()
    {
        string dir = Path.Combine(Path.GetTempPath(), $"swingshot-perf-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        try
        {
            string json = Path.Combine(dir, "perf.json");
            var r = DesktopProcess.Run(["--perf", json, "--frames", "900", "--seed", "1", "--prefs", Path.Combine(dir, "prefs.json")], window: true);
            Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stderr}");
            using var doc = JsonDocument.Parse(File.ReadAllText(json));
            var p = doc.RootElement;
            int frames = p.GetProperty("frames").GetInt32();
            Assert.InRange(frames, 100, 600); // the run's frames only (the tour of the shop and the map comes first), each with its plain twin
            double game = p.GetProperty("gameMsMedian").GetDouble(), bare = p.GetProperty("bareMsMedian").GetDouble();
            Assert.True(game > 0 && bare > 0, $"game {game} ms, plain {bare} ms");
            Assert.True(p.GetProperty("drawItems").GetInt32() > 0);
            // Every frame the game drew after the first second counts for smoothness, the title's and the shop's too.
            double p99 = p.GetProperty("p99Ms").GetDouble(), max = p.GetProperty("maxMs").GetDouble();
            Assert.True(p99 > 0 && max >= p99, $"p99 {p99} ms, longest {max} ms");
            Assert.InRange(p.GetProperty("smoothFrames").GetInt32(), frames + 200, 900);
            Assert.True(p.GetProperty("hitches").GetInt32() >= 0);
            // Both clear the background; the game's trimmed and culled quads cover less than the plain loop's.
            double fill = p.GetProperty("fillScreens").GetDouble(), bareFill = p.GetProperty("bareFillScreens").GetDouble();
            Assert.True(fill > 0 && fill < bareFill, $"game {fill} screens, plain {bareFill}");
        }
        finally { Directory.Delete(dir, true); }
    }
}
