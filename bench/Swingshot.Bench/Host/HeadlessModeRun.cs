using Swingshot.Desktop;

namespace Swingshot.Bench.Host;

/// <summary>
/// A headless autoplay run in one of the two ways it can be stepped, for the side-by-side table: "unseen" as the
/// command line's <c>--headless</c> runs it (the frame's drawing gathered once in 60 frames, no music synthesised, no
/// hover), or "seen", gathering every frame's drawing and synthesising the music as a window would. Writes the run
/// report (its <c>simulatedPerWallSecond</c> is the stepping loop alone). Run with
/// <c>--headless-mode seen|unseen FRAMES SEED REPORT.json</c>.
/// </summary>
public static class HeadlessModeRun
{
    /// <summary>Runs the mode; false when the arguments are not one.</summary>
    public static bool TryRun(string[] args)
    {
        if (args.Length != 5 || args[0] != "--headless-mode" || args[1] is not ("seen" or "unseen")
            || !int.TryParse(args[2], out int frames) || !int.TryParse(args[3], out int seed)) return false;
        using var host = new HeadlessHost(new HostOptions { headless = true, autoplay = true, seed = seed, unseen = args[1] == "unseen" });
        host.Step(frames);
        host.WriteReport(args[4]);
        return true;
    }
}
