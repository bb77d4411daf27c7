/*
 * Gives JsonFilePrefs save files and paths it would not produce itself and checks what survives.
 * The bad-key cases write raw bytes to PrefsPath, open a store on them, then open further stores
 * on the same path to see what reached the disk. Other tests occupy the temporary name next to the
 * save, or put a FIFO, folder or device where the save should be. Log is shared static state, so
 * the constructor clears it before the tests count its lines.
 */
using System.Diagnostics;
using System.Text;

namespace Swingshot.Engine.Tests.Platform;

/// <summary>Save files the game never wrote, and paths that are no file at all: loading never throws and
/// never costs more of the save than the part that is bad.</summary>
public sealed class HostileSaveFileTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private string PrefsPath => _dir.File("prefs.json");

    public HostileSaveFileTests() => Log.Clear();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Two entries without outer braces, so each case can add its bad entry after a comma. These
    /// two must survive every case.
    /// </summary>
    private const string Good = "\"Money\": {\"type\": \"int\", \"value\": 120}, \"Zed\": {\"type\": \"string\", \"value\": \"ok\"}";

    /// <summary>
    /// Overwrites the first byte equal to the marker, which puts bytes into the file that UTF-8
    /// encoding cannot yield: "Gr#ves" with 0xFF becomes 47 72 FF 76 65 73. The marker must be
    /// ASCII and present in the text, since IndexOf otherwise gives -1 and the assignment throws.
    /// </summary>
    private static byte[] Bytes(string text, string? marker = null, byte replacement = 0)
    {
        var b = Encoding.UTF8.GetBytes(text);
        if (marker is not null) b[Array.IndexOf(b, (byte)marker[0])] = replacement;
        return b;
    }

    /// <summary>
    /// The number is how many entries must be dropped: 2 where an untyped 5 and a "bool" stand
    /// together, 0 for the byte-order mark, which is not damage. 99999999999 fails because an int
    /// ends at 2147483647.
    /// </summary>
    public static TheoryData<string, byte[], int> OneBadKey => new()
    {
        { "invalid UTF-8 in a value", Bytes("{" + Good + ", \"CurrentWorldName\": {\"type\": \"string\", \"value\": \"Gr#ves\"}}", "#", 0xFF), 1 },
        { "a lone surrogate escape", Bytes("{" + Good + ", \"Name\": {\"type\": \"string\", \"value\": \"x\\ud800y\"}}"), 1 },
        { "invalid UTF-8 in a key's name", Bytes("{" + Good + ", \"K#y\": {\"type\": \"int\", \"value\": 1}}", "#", 0xFE), 1 },
        { "an int stored as a string", Bytes("{" + Good + ", \"GlobalWorld\": {\"type\": \"int\", \"value\": \"five\"}}"), 1 },
        { "an int beyond the int range", Bytes("{" + Good + ", \"TotalKills\": {\"type\": \"int\", \"value\": 99999999999}}"), 1 },
        { "a fraction for an int", Bytes("{" + Good + ", \"Level\": {\"type\": \"int\", \"value\": 1.5}}"), 1 },
        { "an untyped value and an unknown type", Bytes("{" + Good + ", \"A\": 5, \"On\": {\"type\": \"bool\", \"value\": true}}"), 2 },
        { "a byte-order mark", [0xEF, 0xBB, 0xBF, .. Bytes("{" + Good + "}")], 0 },
    };

    [Theory]
    [MemberData(nameof(OneBadKey))]
    public void A_bad_key_is_left_out_alone_and_the_rest_of_the_save_is_kept(string what, byte[] content, int bad)
    {
        File.WriteAllBytes(PrefsPath, content);

        var prefs = new JsonFilePrefs(PrefsPath);

        Assert.True(prefs.TryGetInt("Money", out int money) && money == 120, what);
        Assert.True(prefs.TryGetString("Zed", out string zed) && zed == "ok", what);
        Assert.Equal(2, prefs.Count);
        Assert.Equal(bad, prefs.droppedKeys);
        // One warning per dropped key, not one per file.
        Assert.Equal(bad, Log.Recent.Count(l => l.StartsWith("[warn]") && l.Contains("left out")));
        // Dropping single keys must not set the whole file aside as corrupt.
        Assert.Null(prefs.corruptCopyPath);
        Assert.Empty(Directory.GetFiles(_dir.path, "*.corrupt-*"));
        // Stored back at once without what could not be read; a file with nothing bad is left as it is.
        if (bad == 0) Assert.Equal(content, File.ReadAllBytes(PrefsPath));
        else Assert.Equal((0, 2), (new JsonFilePrefs(PrefsPath).droppedKeys, new JsonFilePrefs(PrefsPath).Count));

        prefs.SetInt("Money", 121);
        var again = new JsonFilePrefs(PrefsPath);
        // The -1 stands for a key that did not read back, so a lost value cannot pass.
        Assert.Equal((0, 121), (again.droppedKeys, again.TryGetInt("Money", out int m) ? m : -1));
    }

    [Fact]
    public void A_link_planted_as_the_temporary_file_is_replaced_never_followed()
    {
        string victim = _dir.File("victim.txt");
        File.WriteAllText(victim, "keep me");
        // The link sits at the temporary name, so a save that wrote through it would overwrite
        // victim.txt.
        File.CreateSymbolicLink(PrefsPath + ".tmp", victim);

        var prefs = new JsonFilePrefs(PrefsPath);
        prefs.SetInt("Money", 7);

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(7, new JsonFilePrefs(PrefsPath).TryGetInt("Money", out int m) ? m : -1);
        // Neither a file nor a link may remain under the temporary name; LinkTarget is null for
        // anything that is not a link.
        Assert.False(File.Exists(PrefsPath + ".tmp") || new FileInfo(PrefsPath + ".tmp").LinkTarget is not null);
        Assert.Equal(0, prefs.failedSaves);
    }

    [Fact]
    public void A_stale_temporary_file_left_by_a_kill_does_not_stop_the_next_save()
    {
        // Only the temporary file exists, cut off in mid-JSON. The 9 read back below can therefore
        // come only from the new save.
        File.WriteAllText(PrefsPath + ".tmp", "{\"half\": {\"ty");
        var prefs = new JsonFilePrefs(PrefsPath);
        prefs.SetInt("Money", 9);
        Assert.Equal((0, 9), (prefs.failedSaves, new JsonFilePrefs(PrefsPath).TryGetInt("Money", out int m) ? m : -1));
    }

    /// <summary>
    /// mkfifo and mknod are Unix tools, so on Windows the list is empty, the folder case included.
    /// </summary>
    public static TheoryData<string> NotFiles => OperatingSystem.IsWindows() ? new() : new() { "fifo", "folder", "device" };

    [Theory]
    [MemberData(nameof(NotFiles))]
    public async Task A_path_that_is_no_file_is_never_read_renamed_or_written(string kind)
    {
        string path = _dir.File("prefs.json");
        switch (kind)
        {
            case "fifo": Run("mkfifo", path); break;
            case "folder": Directory.CreateDirectory(path); break;
            default:
                if (!Run("mknod", path, "c", "1", "3")) return; // device nodes need root; the other kinds still run
                break;
        }
        // Taken before the store sees the path, so the comparison at the end shows whether it was
        // replaced by something else.
        var before = PathKinds.Of(path);
        Assert.NotEqual(PathKind.File, before);
        Assert.NotNull(JsonFilePrefs.Unusable(path));

        // Opening a FIFO for reading would wait for a writer for ever: this must come back at once.
        var open = Task.Run(() =>
        {
            // Runs on a pool thread because a blocked open cannot be interrupted: on the test's
            // own thread it would hang instead of failing after ten seconds.
            var p = new JsonFilePrefs(path);
            p.SetInt("Money", 5);
            return p;
        });
        var prefs = await open.WaitAsync(TimeSpan.FromSeconds(10)); // throws when loading blocked

        Assert.NotNull(prefs.memoryOnlyReason);
        Assert.Equal(5, prefs.TryGetInt("Money", out int m) ? m : -1); // the run goes on in memory
        Assert.Equal(before, PathKinds.Of(path));
        Assert.Single(Directory.GetFileSystemEntries(_dir.path)); // nothing renamed aside, no temporary file
        // Loading and the SetInt after it both meet the bad path, yet together they log it once.
        Assert.Single(Log.Recent, l => l.Contains("left untouched"));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("sub/prefs.json", false)]
    [InlineData("existing.json", false)]
    [InlineData("existing.json/prefs.json", true)]
    public void Unusable_names_what_cannot_hold_a_save(string relative, bool unusable)
    {
        // Present in all cases, so "existing.json/prefs.json" has a file where its folder should
        // be, while the folder "sub" is merely missing and can still be created.
        File.WriteAllText(_dir.File("existing.json"), "{}");
        string path = relative.Length == 0 ? "" : _dir.File(relative);
        Assert.Equal(unusable, JsonFilePrefs.Unusable(path) is not null);
    }

    /// <summary>
    /// True only for exit code 0. A program that is not installed makes Process.Start throw instead
    /// of giving false.
    /// </summary>
    private static bool Run(string program, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.WaitForExit();
        return p.ExitCode == 0;
    }
}
