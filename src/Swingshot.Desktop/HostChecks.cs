using Swingshot.Engine;

namespace Swingshot.Desktop;

/// <summary>
/// What the host checks before a run, so a bad path or date is one clear line and exit code 2 at once,
/// never a stack trace after the whole run (or a hang on a FIFO, or a device renamed aside).
/// </summary>
public static class HostChecks
{
    /// <summary>Earliest date <c>--clock</c> accepts.</summary>
    public static readonly DateTime EarliestClock = new(1970, 1, 1);

    /// <summary>Latest date <c>--clock</c> accepts: far enough from the calendar's end that every wait the game
    /// adds to "now" stays a date.</summary>
    public static readonly DateTime LatestClock = new(9000, 12, 31, 23, 59, 59);

    /// <summary>The first problem with <paramref name="o"/>'s paths and clock, as one line, or null.</summary>
    public static string? Validate(HostOptions o)
    {
        if (o.prefsPath is { } prefs && JsonFilePrefs.Unusable(prefs) is { } why)
            return $"--prefs: \"{Log.Escape(prefs)}\" cannot hold a save: {why}.";
        if (o.reportPath is { } report && CannotWrite(report) is { } whyNot)
            return $"--report: \"{Log.Escape(report)}\" cannot be written: {whyNot}.";
        if (o.screenshotPath is { } shot && CannotWrite(shot) is { } noShot)
            return $"--screenshot: \"{Log.Escape(shot)}\" cannot be written: {noShot}.";
        if (o.clock is { } c && (c < EarliestClock || c > LatestClock))
            return $"--clock: {c.ToString(HostOptions.ClockFormat, System.Globalization.CultureInfo.InvariantCulture)} is outside "
                + $"{EarliestClock.Year} to {LatestClock.Year}.";
        return null;
    }

    /// <summary>Null when a file can be written at <paramref name="path"/> (its missing folders can be made there), else
    /// why not. Nothing is made or left behind by the check: a refused run leaves the disk as it found it.</summary>
    public static string? CannotWrite(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "the path is empty";
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return e.Message; }
        switch (PathKinds.Of(full))
        {
            case PathKind.Directory: return "it is a folder";
            case PathKind.Special: return "it is a device, a FIFO or a socket, not a file";
            case PathKind.File:
                try
                {
                    using (new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite)) { }
                    return null;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return e.Message; }
        }
        // The nearest folder that is there must be a folder the game may write in.
        string? folder = Path.GetDirectoryName(full);
        while (folder is not null && PathKinds.Of(folder) == PathKind.Missing) folder = Path.GetDirectoryName(folder);
        if (folder is null) return "none of its folders is there";
        if (PathKinds.Of(folder) != PathKind.Directory) return $"\"{Log.Escape(folder)}\" is not a folder";
        try
        {
            using (new FileStream(Path.Combine(folder, $".swingshot-check-{Guid.NewGuid():N}"), FileMode.CreateNew, FileAccess.Write,
                FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return e.Message; }
    }

    /// <summary>Why SDL cannot start the video driver that <c>SDL_VIDEODRIVER</c> asks for (none of the names given is
    /// one this SDL has), or null; <paramref name="drivers"/> are the ones it has (none known: no judgement).</summary>
    public static string? UnknownVideoDriver(string? asked, IReadOnlyList<string> drivers)
    {
        if (string.IsNullOrWhiteSpace(asked) || drivers.Count == 0) return null;
        foreach (string name in asked.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            foreach (string d in drivers)
                if (string.Equals(name, d, StringComparison.OrdinalIgnoreCase)) return null;
        return $"Swingshot cannot open its window: SDL has no video driver \"{Log.Escape(asked)}\" (SDL_VIDEODRIVER); "
            + $"it has {string.Join(", ", drivers)}: unset SDL_VIDEODRIVER or name one of them";
    }

    /// <summary>Why a window cannot open here (no display to show it on), or null.</summary>
    public static string? NoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return null;
        string? driver = Environment.GetEnvironmentVariable("SDL_VIDEODRIVER");
        if (driver is "offscreen" or "dummy") return null; // asked for on purpose
        return "there is no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set); use --headless to play without one";
    }
}
