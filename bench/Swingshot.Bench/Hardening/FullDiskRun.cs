using System.Diagnostics;
using Swingshot.Desktop;
using Swingshot.Engine;

namespace Swingshot.Bench.Hardening;

/// <summary>
/// The game saving on a real small disk (a tmpfs mounted for the run) while the bot plays, and the disk failing
/// under it in turn: filled to the last byte, remounted read-only, the save's folder removed, the save file made
/// immutable, a link planted at the temporary name. After each the old save must be whole, the game must play on,
/// the log must say once that saving failed and once that it works again, no temporary file may be left, and the
/// save must be written as soon as it can be. Needs root (mount); skipped, saying why, where it cannot mount.
/// Run with <c>--full-disk</c>.
/// </summary>
public static class FullDiskRun
{
    private const int Second = 60;
    private const int LogLinesWhileFull = 100;

    /// <summary>Mounts the disk, plays through every failure, unmounts; 0 when every check held (or it was skipped).</summary>
    public static int Run()
    {
        string mount = Path.Combine(Path.GetTempPath(), $"swingshot-fulldisk-{Environment.ProcessId}");
        Directory.CreateDirectory(mount);
        if (Sh("mount", "-t", "tmpfs", "-o", "size=512k", "tmpfs", mount) is { } why)
        {
            Console.WriteLine($"full disk: skipped, a tmpfs cannot be mounted here ({why})");
            Directory.Delete(mount);
            return 0;
        }
        int failures = 0;
        try { failures = Play(mount); }
        finally
        {
            Sh("umount", "-l", mount);
            try { Directory.Delete(mount, recursive: true); }
            catch (IOException) { }
        }
        return failures == 0 ? 0 : 1;
    }

    private static int Play(string mount)
    {
        string folder = Path.Combine(mount, "swingshot");
        string path = Path.Combine(folder, "prefs.json");
        int failures = 0;
        void Check(bool ok, string what)
        {
            if (ok) return;
            failures++;
            Console.WriteLine($"  FAILED: {what}");
        }
        Log.toStderr = false;
        Log.Clear();
        var wall = Stopwatch.StartNew();
        using var host = new HeadlessHost(new HostOptions { prefsPath = path, autoplay = true, seed = 3 });
        host.StepUntil(() => host.state == "playing", 60 * Second);
        host.Step(10 * Second);
        int episodes = 0;

        // Each failure: break the disk, play on until the game has tried to save, mend it, play on.
        void Episode(string name, Action breakIt, Action mend)
        {
            episodes++;
            byte[] before = File.ReadAllBytes(path);
            int failed = Lines("could not be written"), again = Lines("are written to");
            var store = (JsonFilePrefs)PrefsStore.backend;
            int tried = store.failedSaves;
            breakIt();
            bool refused = host.StepUntil(() => store.failedSaves > tried, 120 * Second);
            host.Step(20 * Second);
            Check(refused, $"{name}: no save was refused");
            Check(host.exceptions == 0, $"{name}: the game threw");
            Check(File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(before), $"{name}: the old save changed");
            var old = Reload(File.ReadAllBytes(path));
            Check(old.droppedKeys == 0 && old.corruptCopyPath is null && old.Count > 0, $"{name}: the old save is not whole");
            Check(Lines("could not be written") == failed + 1, $"{name}: saving failed was not said exactly once");
            Check(PrefsStore.savingFails, $"{name}: the game does not know saving fails");
            Check(Directory.GetFiles(folder, "*.tmp").Length == 0, $"{name}: a refused save left a temporary file");
            mend();
            host.Step(3 * Second);
            Check(!PrefsStore.savingFails, $"{name}: saving did not come back");
            Check(Lines("are written to") == again + 1, $"{name}: saving works again was not said exactly once");
            var saved = Reload(path);
            Check(saved.droppedKeys == 0 && saved.Count == PrefsStore.Keys.Count, $"{name}: the save written after is not whole");
            Check(saved.TryGetInt("TotalKills", out int k) && k == PrefsStore.GetInt("TotalKills"), $"{name}: the save written after is behind the game");
            Check(Directory.GetFiles(folder, "*.tmp").Length == 0, $"{name}: temporary files were left: {string.Join(", ", Directory.GetFiles(folder, "*.tmp"))}");
            Console.WriteLine($"  {name}: held (kills {PrefsStore.GetInt("TotalKills")}, saves refused {store.failedSaves - tried})");
        }

        // The first spell with the log where the game keeps it, beside the save on the same full disk: it must
        // still end up with both lines.
        string filler = Path.Combine(mount, "filler");
        string besideSave = Path.Combine(folder, "swingshot.log");
        Episode("disk filled to the last byte", () =>
        {
            Fill(filler);
            // Lines enough to need more room than the log file's last page had.
            for (int i = 0; i < LogLinesWhileFull; i++) Log.Info($"A line written while the disk is full, number {i}.");
        }, () => File.Delete(filler));
        host.Step(2 * Second);
        string[] logged = File.ReadAllLines(besideSave);
        Check(Count(logged, "could not be written") == 1 && Count(logged, "are written to") == 1,
            "disk filled: the log beside the save does not hold saving failed and works again once each");
        Check(Count(logged, "while the disk is full") >= LogLinesWhileFull, "disk filled: the log lost the lines written meanwhile");
        Console.WriteLine($"  the log on the full disk: kept its lines, {Count(logged, "while the disk is full")} of {LogLinesWhileFull} written meanwhile");

        // Then the log goes to another disk: an open log file would stop the remount.
        string logPath = Path.Combine(Path.GetTempPath(), $"swingshot-fulldisk-{Environment.ProcessId}.log");
        Log.SetFile(logPath);
        Episode("folder remounted read-only", () => Must(Sh("mount", "-o", "remount,ro", mount)), () => Must(Sh("mount", "-o", "remount,rw", mount)));
        if (Sh("chattr", "+i", path) is null)
        {
            Sh("chattr", "-i", path);
            Episode("save file made immutable", () => Sh("chattr", "+i", path), () => Sh("chattr", "-i", path));
        }
        else Console.WriteLine("  save file made immutable: skipped, this disk keeps no immutable flag");

        // The folder taken away: the next save makes it again, nothing refused.
        Directory.Delete(folder, recursive: true);
        host.Step(20 * Second);
        Check(File.Exists(path) && Reload(path).TryGetInt("TotalKills", out int kills) && kills == PrefsStore.GetInt("TotalKills"),
            "folder removed: the save was not written again");
        Console.WriteLine("  folder removed: held, the next save made it again");

        // A link planted at the temporary name is never followed and never stops a save.
        string victim = Path.Combine(mount, "victim");
        File.WriteAllText(victim, "keep me");
        File.CreateSymbolicLink(path + ".tmp", victim);
        int before2 = ((JsonFilePrefs)PrefsStore.backend).failedSaves;
        host.Step(20 * Second);
        Check(File.ReadAllText(victim) == "keep me", "planted link: followed");
        Check(((JsonFilePrefs)PrefsStore.backend).failedSaves == before2, "planted link: saves failed");
        Check(Reload(path).TryGetInt("TotalKills", out kills) && kills == PrefsStore.GetInt("TotalKills"), "planted link: the save is behind");
        Console.WriteLine("  link planted at the temporary name: held");

        Check(host.exceptions == 0, "the game threw");
        Log.SetFile(null);
        File.Delete(logPath);
        Console.WriteLine($"full disk: {episodes} failures and 2 traps on a 512 KiB tmpfs over {host.frame / Second} game seconds in "
            + $"{wall.Elapsed.TotalSeconds:F0} s; exceptions {host.exceptions}; checks failed {failures}");
        return failures;
    }

    // Fills the disk to its last byte: big writes while they go, then single bytes.
    private static void Fill(string filler)
    {
        using var fs = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, 1);
        var chunk = new byte[4096];
        try { while (true) fs.Write(chunk); }
        catch (IOException) { }
        try { while (true) { fs.WriteByte(0); fs.Flush(); } }
        catch (IOException) { }
    }

    private static JsonFilePrefs Reload(string path) => Reload(File.ReadAllBytes(path));

    // Read from a copy elsewhere, so reading never writes on the disk under test.
    private static JsonFilePrefs Reload(byte[] bytes)
    {
        string dir = Path.Combine(Path.GetTempPath(), $"swingshot-fulldisk-copy-{Environment.ProcessId}");
        Directory.CreateDirectory(dir);
        string copy = Path.Combine(dir, "prefs.json");
        File.WriteAllBytes(copy, bytes);
        var p = new JsonFilePrefs(copy);
        Directory.Delete(dir, recursive: true);
        return p;
    }

    private static int Count(string[] lines, string part)
    {
        int n = 0;
        foreach (var l in lines) if (l.Contains(part, StringComparison.Ordinal)) n++;
        return n;
    }

    private static int Lines(string part)
    {
        int n = 0;
        foreach (var l in Log.Recent) if (l.Contains(part, StringComparison.Ordinal)) n++;
        return n;
    }

    private static void Must(string? error)
    {
        if (error is not null) throw new InvalidOperationException(error);
    }

    // Null when the command succeeded, else what it said.
    private static string? Sh(string program, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(psi)!;
            string err = p.StandardError.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode == 0 ? null : (err.Trim().Length > 0 ? err.Trim() : $"exit code {p.ExitCode}");
        }
        catch (System.ComponentModel.Win32Exception e) { return e.Message; }
    }
}
