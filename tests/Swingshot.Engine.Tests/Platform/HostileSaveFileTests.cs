/*
 * Feeds JsonFilePrefs damaged save files and paths that hold something other than a file, then
 * checks what it keeps, what it logs and what it leaves on disk. The damaged files place one bad
 * piece of text among two good entries, Money and TotalKills, which must both survive. Each is
 * loaded, checked, changed and loaded again by a new instance, so the file is tested as well as
 * the memory. Tests count warning lines in the static Log, so the constructor clears it, and each
 * test has its own temporary folder.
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
    /// The length of this text matters: it is 39 bytes, and with 4 bytes before it and 4 after it
    /// in Around, the bad text starts at byte 47, the number expected in several messages.
    /// </summary>
    private const string Money = "\"Money\": {\"type\": \"int\", \"value\": 5000}";
    private const string Kills = "\"TotalKills\": {\"type\": \"int\", \"value\": 1234}";

    // The file: Money, then the bad text, then TotalKills, each on its own line as the game writes them; '#' in
    // the bad text stands for a byte that is no text (0xFF).
    private static byte[] Around(string bad)
    {
        // The separators belong to the damage when no entry can be recognised: the 8 bytes of "@@
        // %% !!" plus the comma, newline and two spaces after them are reported as bytes 47-58.
        var b = Encoding.UTF8.GetBytes("{\n  " + Money + ",\n  " + bad + ",\n  " + Kills + "\n}\n");
        // Done after encoding, since UTF-8 never produces the byte 0xFF from a string. It replaces
        // every '#' in the file, so the sign can't be used in a case for anything else.
        for (int i = 0; i < b.Length; i++) if (b[i] == '#') b[i] = 0xFF;
        return b;
    }

    /// <summary>
    /// Nested(3) gives "[[[]]]". The entry's own object counts as one more level, so Nested(63) as
    /// a value is reported as 64 levels deep.
    /// </summary>
    private static string Nested(int depth) => new string('[', depth) + new string(']', depth);

    // Each damaged file, and the lines that must name what was left out (one line each, nothing else left out).
    public static TheoryData<string, byte[], string[]> OneBadEntry => new()
    {
        { "a value nested 64 deep in an unknown key", Around("\"Junk\": {\"type\": \"int\", \"value\": " + Nested(63) + "}"), ["\"Junk\" (nested 64 levels deep)"] },
        { "a value nested 100,000 deep", Around("\"Junk\": {\"type\": \"int\", \"value\": " + Nested(100_000) + "}"), ["\"Junk\" (nested 100001 levels deep)"] },
        { "nesting left open to the end", Encoding.UTF8.GetBytes("{" + Money + ", " + Kills + ", \"Junk\": " + new string('[', 5000)), ["\"Junk\" (the file ends inside it)"] },
        { "a bare NaN", Around("\"MusicVolume\": {\"type\": \"float\", \"value\": NaN}"), ["\"MusicVolume\" (not valid JSON: {\"type\": \"float\", \"value\": NaN})"] },
        { "a bare -Infinity", Around("\"MusicVolume\": {\"type\": \"float\", \"value\": -Infinity}"), ["\"MusicVolume\" (not valid JSON"] },
        { "a hexadecimal number", Around("\"Slider\": {\"type\": \"int\", \"value\": 0x10}"), ["\"Slider\" (not valid JSON"] },
        { "a leading zero", Around("\"Slider\": {\"type\": \"int\", \"value\": 01}"), ["\"Slider\" (not valid JSON"] },
        { "a plus sign", Around("\"Slider\": {\"type\": \"int\", \"value\": +1}"), ["\"Slider\" (not valid JSON"] },
        { "a fraction without its zero", Around("\"SoundVolume\": {\"type\": \"float\", \"value\": .5}"), ["\"SoundVolume\" (not valid JSON"] },
        { "a raw tab in a string", Around("\"CurrentWorldName\": {\"type\": \"string\", \"value\": \"Gra\tves\"}"), ["\"CurrentWorldName\" (not valid JSON: {\"type\": \"string\", \"value\": \"Gra\\tves\"})"] },
        { "a raw NUL in a string", Around("\"CurrentWorldName\": {\"type\": \"string\", \"value\": \"Gra\0ves\"}"), ["\"CurrentWorldName\" (not valid JSON"] },
        { "a raw newline in a string", Around("\"CurrentWorldName\": {\"type\": \"string\", \"value\": \"Gra\nves\"}"), ["\"CurrentWorldName\" (a string not closed on its line)"] },
        { "a string left open", Around("\"CurrentWorldName\": {\"type\": \"string\", \"value\": \"Graves}"), ["\"CurrentWorldName\" (a string not closed on its line)"] },
        { "a name broken across lines", Around("\"Current\nWorldName\": {\"type\": \"string\", \"value\": \"Graves\"}"), ["the entry at byte 47 (its name is not closed on its line)"] },
        { "a name with no colon", Around("\"GlobalWorld\" {\"type\": \"int\", \"value\": 3}"), ["\"GlobalWorld\" (no ':' after its name)"] },
        { "an entry's closing brace lost", Around("\"GlobalWorld\": {\"type\": \"int\", \"value\": 3"), ["\"GlobalWorld\" (its closing brace is missing)"] },
        { "an entry's closing brace turned to a letter", Around("\"GlobalWorld\": {\"type\": \"int\", \"value\": 3x"), ["\"GlobalWorld\" (not valid JSON"] },
        { "a bracket for a brace", Around("\"GlobalWorld\": {\"type\": \"int\", \"value\": 3]"), ["\"GlobalWorld\" (not valid JSON"] },
        { "garbage between entries", Around("@@ %% !!"), ["the text at bytes 47-58"] },
        { "invalid UTF-8 in a value", Around("\"CurrentWorldName\": {\"type\": \"string\", \"value\": \"Gr#ves\"}"), ["\"CurrentWorldName\" (not valid JSON"] },
        { "a lone surrogate escape", Around("\"Name\": {\"type\": \"string\", \"value\": \"x\\ud800y\"}"), ["\"Name\" (not valid JSON"] },
        { "invalid UTF-8 in a key's name", Around("\"K#y\": {\"type\": \"int\", \"value\": 1}"), ["the entry at byte 47 (its name is not valid text)"] },
        { "an int stored as a string", Around("\"GlobalWorld\": {\"type\": \"int\", \"value\": \"five\"}"), ["\"GlobalWorld\" (a bad int value: "] },
        { "an int beyond the int range", Around("\"Level\": {\"type\": \"int\", \"value\": 99999999999}"), ["\"Level\" (a bad int value"] },
        { "a fraction for an int", Around("\"Level\": {\"type\": \"int\", \"value\": 1.5}"), ["\"Level\" (a bad int value"] },
        { "an untyped value", Around("\"A\": 5"), ["\"A\" (not a {type, value} object: 5)"] },
        { "an unknown type", Around("\"On\": {\"type\": \"bool\", \"value\": true}"), ["\"On\" (an unknown type"] },
        { "a later bad copy of a good key", Around("\"Money\": {\"type\": \"int\", \"value\": \"lots\"}, \"Money\": {\"type\": \"int\", \"value\": 5000}"), ["\"Money\" (a bad int value"] },
        { "a comma lost between entries", Encoding.UTF8.GetBytes("{" + Money + "\n" + Kills + "}"), [] },
        { "the opening brace flipped", Encoding.UTF8.GetBytes("[" + Money + ", " + Kills + "}"), ["the text at bytes 0-0"] },
        { "cut short inside the last entry", Encoding.UTF8.GetBytes("{" + Money + ", " + Kills + ", \"Vibration\": {\"type\": \"in"), ["\"Vibration\" (a string not closed on its line)"] },
        { "a byte-order mark and a note", [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{" + Money.Replace("}", ", \"note\": \"mine\"}") + ", " + Kills + "}")], [] },
    };

    [Theory]
    [MemberData(nameof(OneBadEntry))]
    public void A_bad_entry_is_left_out_alone_and_the_rest_of_the_save_is_kept(string what, byte[] content, string[] named)
    {
        // Written as bytes because some cases hold invalid UTF-8 or a byte-order mark, which must
        // reach the loader unchanged.
        File.WriteAllBytes(PrefsPath, content);

        var prefs = new JsonFilePrefs(PrefsPath);

        // The case's description is passed as the message, so a failure says which damaged file
        // caused it.
        Assert.True(prefs.TryGetInt("Money", out int money) && money == 5000, what);
        Assert.True(prefs.TryGetInt("TotalKills", out int kills) && kills == 1234, what);
        // Only the two good entries may remain. In the case with Money three times, the bad copy
        // must neither replace the good value nor add an entry.
        Assert.Equal(2, prefs.Count);
        // An empty list of names means that the file is odd but nothing in it is lost, as with a
        // missing comma between entries.
        Assert.Equal(named.Length, prefs.droppedKeys);
        var leftOut = Log.Recent.Where(l => l.StartsWith("[warn]") && l.Contains("left out")).ToList();
        Assert.Equal(named.Length, leftOut.Count);
        // Compared by position, so the warnings must come in the order listed; each name is only a
        // part of its line.
        for (int i = 0; i < named.Length; i++) Assert.Contains(named[i], leftOut[i]);
        // Losing single entries must not count as losing the whole file, so no copy of it is set
        // aside, neither named by the object nor present in the folder.
        Assert.Null(prefs.corruptCopyPath);
        Assert.Empty(Directory.GetFiles(_dir.path, "*.corrupt-*"));
        // Stored back at once without what could not be read; a file with nothing bad is left as it is.
        if (named.Length == 0) Assert.Equal(content, File.ReadAllBytes(PrefsPath));
        else Assert.Equal((0, 2), (new JsonFilePrefs(PrefsPath).droppedKeys, new JsonFilePrefs(PrefsPath).Count));

        // The new instance reads from disk, so this shows that SetInt alone reaches the file and
        // that the repaired file takes further changes. A missing key would show as -1.
        prefs.SetInt("Money", 121);
        var again = new JsonFilePrefs(PrefsPath);
        Assert.Equal((0, 121), (again.droppedKeys, again.TryGetInt("Money", out int m) ? m : -1));
    }

    /// <summary>
    /// Empty on Windows, as two of the three kinds are made with the Unix tools mkfifo and mknod.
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
        // Remembered so that the end of the test can tell whether the path was replaced by an
        // ordinary file.
        var before = PathKinds.Of(path);
        Assert.NotEqual(PathKind.File, before);
        // Unusable returns a reason, or null when the path can hold a save.
        Assert.NotNull(JsonFilePrefs.Unusable(path));

        // Opening a FIFO for reading would wait for a writer for ever: this must come back at once.
        var open = Task.Run(() =>
        {
            // Loading and storing both run inside the task, because either could block if it
            // opened the FIFO.
            var p = new JsonFilePrefs(path);
            p.SetInt("Money", 5);
            return p;
        });
        var prefs = await open.WaitAsync(TimeSpan.FromSeconds(10)); // throws when loading blocked

        // The reason is set when values are kept for this run only and nothing is written to the
        // path.
        Assert.NotNull(prefs.memoryOnlyReason);
        Assert.Equal(5, prefs.TryGetInt("Money", out int m) ? m : -1); // the run goes on in memory
        Assert.Equal(before, PathKinds.Of(path));
        Assert.Single(Directory.GetFileSystemEntries(_dir.path)); // nothing renamed aside, no temporary file
        // Exactly one such line, although the path was met both when loading and when setting a
        // value.
        Assert.Single(Log.Recent, l => l.Contains("left untouched"));
    }

    /// <summary>
    /// A folder that does not exist yet is acceptable, and so is a file already there. What fails
    /// is an empty path, or a file standing where a folder would have to be.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("sub/prefs.json", false)]
    [InlineData("existing.json", false)]
    [InlineData("existing.json/prefs.json", true)]
    public void Unusable_names_what_cannot_hold_a_save(string relative, bool unusable)
    {
        // Serves two cases: as the save itself, and as the false folder in
        // "existing.json/prefs.json".
        File.WriteAllText(_dir.File("existing.json"), "{}");
        // The empty path is passed on as it is; joined to the temporary folder it would no longer
        // be empty.
        string path = relative.Length == 0 ? "" : _dir.File(relative);
        Assert.Equal(unusable, JsonFilePrefs.Unusable(path) is not null);
    }

    /// <summary>
    /// Runs a tool to its end and returns true when its exit code is 0; the device case uses this
    /// to stop early when mknod is refused.
    /// </summary>
    private static bool Run(string program, params string[] args)
    {
        // Redirecting the error stream keeps a refusal out of the test output, and it requires
        // UseShellExecute to be false.
        var psi = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true };
        // Each argument is added separately, so a path with spaces needs no quoting.
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.WaitForExit();
        return p.ExitCode == 0;
    }
}
