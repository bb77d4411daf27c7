namespace Swingshot.Engine.Tests.Platform;

/// <summary>Saves that cannot be written (a full disk, a read-only folder, a folder taken away, something planted at
/// the temporary name): the old file stays whole, the values stay in memory, and the save is written as soon as
/// it can be, the log saying once that it failed and once that it works again.</summary>
public sealed class PrefsSaveFailureTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private string PrefsPath => _dir.File("prefs.json");

    public PrefsSaveFailureTests() => Log.Clear();

    public void Dispose() => _dir.Dispose();

    /// <summary>The real writer, failing as told while <see cref="failure"/> is set.</summary>
    private sealed class FailingDisk : IPrefsFileWriter
    {
        public Exception? failure;

        public void Replace(string path, string tmp, ReadOnlySpan<byte> bytes, bool flushToDisk)
        {
            if (failure is not null) throw failure;
            AtomicPrefsWriter.Instance.Replace(path, tmp, bytes, flushToDisk);
        }
    }

    private static int Stored(string path, string key) => new JsonFilePrefs(path).TryGetInt(key, out int v) ? v : -1;

    private static int Lines(string part) => Log.Recent.Count(l => l.Contains(part));

    public static TheoryData<string, Exception> Failures => new()
    {
        { "a full disk", new IOException("No space left on device") },
        { "a read-only folder", new UnauthorizedAccessException("Access to the path is denied.") },
        { "a folder taken away mid-save", new DirectoryNotFoundException("Could not find a part of the path.") },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_save_keeps_the_old_file_and_is_written_as_soon_as_it_can_be(string what, Exception failure)
    {
        var disk = new FailingDisk();
        var prefs = new JsonFilePrefs(PrefsPath, disk);
        prefs.SetInt("Money", 1);

        disk.failure = failure;
        prefs.SetInt("Money", 2);
        prefs.SetInt("Money", 3);
        prefs.SetInt("TotalKills", 5);
        prefs.RetryIfDue(0.0); // still failing: tried again, nothing new said

        Assert.True(prefs.savingFails, what);
        Assert.Equal(4, prefs.failedSaves);
        Assert.Equal(1, Stored(PrefsPath, "Money")); // the old save, whole
        Assert.Equal(0, new JsonFilePrefs(PrefsPath).droppedKeys);
        Assert.True(prefs.TryGetInt("Money", out int money) && money == 3); // the game goes on with what it has
        Assert.Equal(1, Lines("could not be written"));
        Assert.Contains(failure.Message, Log.Recent.Single(l => l.Contains("could not be written")));

        disk.failure = null;
        prefs.RetryIfDue(0.5); // not due yet: a second after the last try
        Assert.Equal(1, Stored(PrefsPath, "Money"));
        prefs.RetryIfDue(1.0); // nothing changed meanwhile, and still the save is written
        Assert.False(prefs.savingFails);
        Assert.Equal((3, 5), (Stored(PrefsPath, "Money"), Stored(PrefsPath, "TotalKills")));
        Assert.Equal(1, Lines("again"));
        prefs.RetryIfDue(5.0);
        prefs.SetInt("Money", 4);
        Assert.Equal((1, 1, 4), (Lines("could not be written"), Lines("again"), Stored(PrefsPath, "Money")));

        // A second spell of failures is said again, once.
        disk.failure = failure;
        prefs.SetInt("Money", 5);
        prefs.SetInt("Money", 6);
        disk.failure = null;
        prefs.SetInt("Money", 7);
        Assert.Equal((2, 2, 7), (Lines("could not be written"), Lines("again"), Stored(PrefsPath, "Money")));
        Assert.Empty(Directory.GetFiles(_dir.path, "*.tmp"));
    }

    [Fact]
    public void A_folder_taken_away_while_the_game_runs_is_made_again_at_the_next_save()
    {
        string folder = _dir.File("swingshot");
        string path = Path.Combine(folder, "prefs.json");
        var prefs = new JsonFilePrefs(path);
        prefs.SetInt("Money", 10);
        Directory.Delete(folder, recursive: true);

        prefs.SetInt("TotalKills", 2);

        Assert.Equal((10, 2, 0), (Stored(path, "Money"), Stored(path, "TotalKills"), prefs.failedSaves));
    }

    [Fact]
    public void Temporary_files_of_the_games_own_names_left_by_a_kill_go_at_the_next_start()
    {
        File.WriteAllText(PrefsPath, "{}");
        string leftover = PrefsPath + ".0a1b2c3d.tmp", notOurs = PrefsPath + ".notes.tmp", folder = PrefsPath + ".ffffffff.tmp";
        File.WriteAllText(leftover, "{\"half\": {\"ty");
        File.WriteAllText(notOurs, "mine");
        Directory.CreateDirectory(folder);

        _ = new JsonFilePrefs(PrefsPath);

        Assert.False(File.Exists(leftover));
        Assert.True(File.Exists(notOurs) && Directory.Exists(folder));
    }

    public static TheoryData<string> Planted => OperatingSystem.IsWindows() ? new() { "a stale half file", "a folder" } : new()
    {
        "a stale half file", "a link to a file", "a dangling link", "a link to a folder", "a folder",
    };

    [Theory]
    [MemberData(nameof(Planted))]
    public void Whatever_stands_at_the_temporary_name_is_never_followed_and_never_stops_a_save(string what)
    {
        string tmp = PrefsPath + ".tmp";
        string victim = _dir.File("victim.txt"), victimFolder = _dir.File("victim");
        File.WriteAllText(victim, "keep me");
        Directory.CreateDirectory(victimFolder);
        switch (what)
        {
            case "a stale half file": File.WriteAllText(tmp, "{\"half\": {\"ty"); break;
            case "a link to a file": File.CreateSymbolicLink(tmp, victim); break;
            case "a dangling link": File.CreateSymbolicLink(tmp, _dir.File("nothing")); break;
            case "a link to a folder": Directory.CreateSymbolicLink(tmp, victimFolder); break;
            default: Directory.CreateDirectory(tmp); break;
        }

        var prefs = new JsonFilePrefs(PrefsPath);
        for (int i = 1; i <= 3; i++) prefs.SetInt("Money", i);

        Assert.Equal((0, 3), (prefs.failedSaves, Stored(PrefsPath, "Money")));
        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Empty(Directory.GetFileSystemEntries(victimFolder));
        Assert.False(File.Exists(_dir.File("nothing")));
        // Only a folder the game cannot unlink stays; no temporary file of the game's is left beside it.
        Assert.Equal(what == "a folder" ? [tmp] : [], Directory.GetFileSystemEntries(_dir.path, "prefs.json*.tmp"));
        Assert.DoesNotContain(Log.Recent, l => l.StartsWith("[warn]"));
    }
}
