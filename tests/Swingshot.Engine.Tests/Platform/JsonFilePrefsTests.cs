/*
 * Checks JsonFilePrefs mostly by writing through one store and then opening a second on the same
 * path, or by parsing the raw file, since the first store could answer from memory and prove
 * nothing about the disk. xUnit builds a new instance of the class for each test case, so each
 * case runs in its own temporary folder, with the log emptied by the constructor and the folder
 * removed by Dispose. The tests go from the entry format and the timing of saves to damaged files,
 * a missing file and the choice of default path.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Swingshot.Engine.Tests.Platform;

public sealed class JsonFilePrefsTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private string PrefsPath => _dir.File("prefs.json");

    /// <summary>
    /// Log is static and outlives a test, so a warning left by an earlier case would upset the one
    /// that expects none.
    /// </summary>
    public JsonFilePrefsTests() => Log.Clear();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Every_change_is_on_disk_in_the_typed_format()
    {
        var prefs = new JsonFilePrefs(PrefsPath);
        prefs.SetInt("Money", 120);
        prefs.SetFloat("SoundVolume", 0.7f);
        prefs.SetString("Name", "Bob \"the\" hero ☺");

        // Read back by a second store, with no explicit save: each set wrote the file.
        var again = new JsonFilePrefs(PrefsPath);
        // The keys come back sorted by name, not in the order set, which was Money, SoundVolume,
        // Name.
        Assert.Equal(new[] { "Money", "Name", "SoundVolume" }, again.Keys);
        Assert.True(again.TryGetString("Name", out var name));
        Assert.Equal("Bob \"the\" hero ☺", name);

        using var doc = JsonDocument.Parse(File.ReadAllBytes(PrefsPath));
        var root = doc.RootElement;
        Assert.Equal(JsonValueKind.Object, root.ValueKind);
        AssertEntry(root, "Money", "int", v => Assert.Equal(120, v.GetInt32()));
        // The raw text shows the digits as written: 0.7f widened to a double on its way out would
        // read 0.699999988079071 and fail here.
        AssertEntry(root, "SoundVolume", "float", v => Assert.Equal("0.7", v.GetRawText()));
        AssertEntry(root, "Name", "string", v => Assert.Equal("Bob \"the\" hero ☺", v.GetString()));
        Assert.Equal(3, root.EnumerateObject().Count());
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Fact]
    public void Held_saves_write_every_change_made_meanwhile_once_released()
    {
        var prefs = new JsonFilePrefs(PrefsPath);
        prefs.SetInt("Money", 1);
        prefs.holdSaves = true;
        prefs.SetInt("Money", 2);
        prefs.SetInt("Kills", 7);
        Assert.False(new JsonFilePrefs(PrefsPath).HasKey("Kills")); // not yet on disk
        // Releasing the hold must itself write the file, because no further set follows before the
        // checks.
        prefs.holdSaves = false;
        var again = new JsonFilePrefs(PrefsPath);
        Assert.True(again.TryGetInt("Money", out int money) && money == 2);
        Assert.True(again.TryGetInt("Kills", out int kills) && kills == 7);
        prefs.SetInt("Money", 3); // released: each change writes at once again
        Assert.True(new JsonFilePrefs(PrefsPath).TryGetInt("Money", out money) && money == 3);
    }

    /// <summary>
    /// Names are compared as an ordered list, so an entry with a further property, or with value
    /// before type, fails as well.
    /// </summary>
    private static void AssertEntry(JsonElement root, string key, string type, Action<JsonElement> value)
    {
        var e = root.GetProperty(key);
        Assert.Equal(new[] { "type", "value" }, e.EnumerateObject().Select(p => p.Name).ToArray());
        Assert.Equal(type, e.GetProperty("type").GetString());
        value(e.GetProperty("value"));
    }

    /// <summary>
    /// Each row pairs a value with its exact JSON text. 16777217f is already 16777216 as a float,
    /// whose 24 significant bits can't hold 2^24 + 1. JSON has no number for NaN or the infinities,
    /// so null there leaves the text unchecked and only the round trip is tested.
    /// </summary>
    public static TheoryData<float, string?> Floats => new()
    {
        { 0.7f, "0.7" },
        { 0.1f, "0.1" },
        { 1f, "1" },
        { 1f / 3f, "0.33333334" },
        { -0f, "-0" },
        { 123456.79f, "123456.79" },
        { float.Epsilon, "1E-45" },
        { float.MaxValue, "3.4028235E+38" },
        { float.MinValue, "-3.4028235E+38" },
        { 16777217f, "16777216" },
        { float.NaN, null },
        { float.PositiveInfinity, null },
        { float.NegativeInfinity, null },
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void Floats_round_trip_bit_for_bit_in_their_shortest_form(float value, string? text)
    {
        new JsonFilePrefs(PrefsPath).SetFloat("f", value);
        Assert.True(new JsonFilePrefs(PrefsPath).TryGetFloat("f", out float back));
        // Comparing bits tells -0 from 0, which are equal as floats: -0f gives int.MinValue here
        // and 0f gives 0.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
        if (text is not null)
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(PrefsPath));
            Assert.Equal(text, doc.RootElement.GetProperty("f").GetProperty("value").GetRawText());
        }
    }

    [Fact]
    public void Delete_all_leaves_an_empty_object_on_disk()
    {
        var prefs = new JsonFilePrefs(PrefsPath);
        prefs.SetInt("a", 1);
        prefs.DeleteAll();
        // Parsing throws on a missing or zero-length file, so this also proves that DeleteAll
        // wrote a valid {} without a later save.
        using var doc = JsonDocument.Parse(File.ReadAllBytes(PrefsPath));
        Assert.Empty(doc.RootElement.EnumerateObject());
        Assert.Empty(new JsonFilePrefs(PrefsPath).Keys);
    }

    /// <summary>
    /// In the second case both entries are unusable for different reasons: Money is a bare number
    /// without a type, and Kills claims int but holds a string.
    /// </summary>
    [Theory]
    [InlineData("{\"Money\": {\"type\": \"int\", \"val")]                    // cut short inside its only entry
    [InlineData("{\"Money\": 5, \"Kills\": {\"type\": \"int\", \"value\": \"x\"}}")] // no entry of any use
    [InlineData("")]                                                         // empty
    [InlineData("[1, 2]")]                                                   // not an object
    [InlineData("\u0000\u0001garbage")]
    public void A_file_with_no_readable_entry_is_moved_aside_and_the_game_starts_fresh(string content)
    {
        File.WriteAllText(PrefsPath, content);
        var before = DateTime.Now;

        var prefs = new JsonFilePrefs(PrefsPath);

        Assert.Empty(prefs.Keys);
        // The bad file is moved, not copied, so the original name is free for the next save.
        Assert.False(File.Exists(PrefsPath));
        var aside = Directory.GetFiles(_dir.path, "prefs.json.corrupt-*");
        var only = Assert.Single(aside);
        Assert.Equal(only, prefs.corruptCopyPath);
        var m = Regex.Match(Path.GetFileName(only), @"^prefs\.json\.corrupt-(\d{8}-\d{6})$");
        Assert.True(m.Success, Path.GetFileName(only));
        var stamp = DateTime.ParseExact(m.Groups[1].Value, "yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        // The name holds whole seconds only: a file moved at 12:00:05.9 is stamped 12:00:05, which
        // can lie before the time noted above, hence the slack at the lower end.
        Assert.InRange(stamp, before.AddSeconds(-2), DateTime.Now.AddSeconds(1)); // local time
        Assert.Equal(content, File.ReadAllText(only));
        Assert.Contains(Log.Recent, l => l.StartsWith("[warn]") && l.Contains("prefs.json") && l.Contains("corrupt-"));

        // The fresh store works and writes a good file again.
        prefs.SetInt("Money", 3);
        // A missing key turns into -1, so the failure message shows a number that can't be
        // mistaken for the stored 3.
        Assert.Equal(3, new JsonFilePrefs(PrefsPath).TryGetInt("Money", out int money) ? money : -1);
    }

    [Fact]
    public void A_missing_file_is_a_first_launch_without_warnings()
    {
        var prefs = new JsonFilePrefs(_dir.File("sub/folder/prefs.json"));
        Assert.Empty(prefs.Keys);
        Assert.DoesNotContain(Log.Recent, l => l.StartsWith("[warn]"));
        // A save to a path whose parent folders were not there beforehand must succeed, with both
        // levels in place by then.
        prefs.SetInt("a", 1);
        Assert.True(File.Exists(_dir.File("sub/folder/prefs.json")));
    }

    [Fact]
    public void The_default_path_is_under_the_users_data_folder()
    {
        string p = JsonFilePrefs.DefaultPath();
        Assert.EndsWith(Path.Combine("swingshot", "prefs.json"), p);
        // Works the rule out again from this machine's real environment: a rooted XDG_DATA_HOME
        // wins, while an unset, empty or relative one falls back to .local/share in the user's
        // profile.
        if (OperatingSystem.IsLinux())
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            Assert.Equal(Path.Combine(root, "swingshot", "prefs.json"), p);
        }
    }

    /// <summary>
    /// FindDefaultPath takes the environment as arguments, so these cases don't depend on the
    /// machine. With xdg true, a relative XDG value is passed over for the local folder, and with
    /// that empty too the result is null. With xdg false, even a rooted XDG value is ignored.
    /// </summary>
    [Theory]
    [InlineData(true, "/x/data", "/home/a", "/home/a/.local/share", "/x/data/swingshot/prefs.json")]
    [InlineData(true, "relative/data", "/home/a", "/home/a/.local/share", "/home/a/.local/share/swingshot/prefs.json")]
    [InlineData(true, null, "", "", null)]                       // no HOME and no user entry: no save, never ./.local
    [InlineData(true, null, "", "/srv/data", "/srv/data/swingshot/prefs.json")]
    [InlineData(false, "/x/data", "/home/a", "/appdata", "/appdata/swingshot/prefs.json")]
    public void The_default_path_is_always_rooted_or_there_is_none(bool xdg, string? xdgHome, string profile, string local, string? expected)
    {
        Assert.Equal(expected, JsonFilePrefs.FindDefaultPath(xdg, xdgHome, profile, local));
    }
}
