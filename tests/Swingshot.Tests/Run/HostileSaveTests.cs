/*
 * Writes damaged prefs files byte by byte, lets the headless game load and play from them, then
 * opens the file again to see what was left on disk. Each row of Saves gives a label for failure
 * messages, the raw content and a space-separated list of checks. A check is either key=value or
 * the word quiet, and the key corrupt counts set-aside files instead of reading a stored value.
 * The host must be disposed before the file is read back, and the shared log must be empty before
 * a case starts.
 */
using System.Globalization;
using System.Text;
using Swingshot.Desktop;
using Swingshot.Engine;

namespace Swingshot.Tests.Run;

/// <summary>Save files the game never wrote, opened by the real game from disk: it starts, plays, keeps every
/// good value and repairs or leaves out the bad ones with a log line, and nothing throws.</summary>
public sealed class HostileSaveTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each data row, so each row gets a folder of its own and no
    /// prefs file carries over to the next.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"swingshot-test-{Guid.NewGuid():N}");
    private string PrefsPath => Path.Combine(_dir, "prefs.json");

    public HostileSaveTests()
    {
        Directory.CreateDirectory(_dir);
        // The log is static, and the test judges warnings by Log.Recent, so lines from an earlier
        // test would count here.
        Log.Clear();
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The value is pasted in unquoted and unchecked, which lets a row write text that is not a
    /// JSON number, such as 01 or NaN.
    /// </summary>
    private static string Int(string key, string value) => $"\"{key}\": {{\"type\": \"int\", \"value\": {value}}}";
    private static string Float(string key, string value) => $"\"{key}\": {{\"type\": \"float\", \"value\": {value}}}";
    private static string Str(string key, string value) => $"\"{key}\": {{\"type\": \"string\", \"value\": \"{value}\"}}";

    // <FF> stands for one raw byte that is not UTF-8; <BOM> for a byte-order mark.
    public static TheoryData<string, string, string> Saves => new()
    {
        { "invalid UTF-8", "{" + Int("Money", "500") + ", " + Str("CurrentWorldName", "Gr<FF>ves") + "}", "Money=500 CurrentWorldName=Green" },
        { "lone surrogate", "{" + Int("TotalKills", "12") + ", " + Str("LastGiftDateTime", "x\\ud800") + "}", "TotalKills=12 LastGiftDateTime=date" },
        { "byte-order mark", "<BOM>{" + Int("Money", "77") + ", " + Int("GlobalWorld", "2") + "}", "Money=77 GlobalWorld=2 quiet" },
        { "cut short", "{" + Int("Money", "500") + ", \"Glo", "Money=500" },
        { "garbage", "\u0007<FF>not a save", "Money=0 corrupt=1" },
        { "a value nested 64 deep in a key of its own",
            "{" + Int("Money", "5000") + ", " + Int("TotalKills", "1234") + ", \"Junk\": {\"type\": \"int\", \"value\": "
            + new string('[', 63) + new string(']', 63) + "}}", "Money=5000 TotalKills=1234" },
        { "typos that are no JSON", "{" + Float("MusicVolume", "NaN") + ", " + Int("Money", "5000") + ", " + Int("GlobalWorld", "01") + ", "
            + Str("CurrentWorldName", "Gra\tves") + ", " + Int("TotalKills", "1234") + "}", "Money=5000 TotalKills=1234 GlobalWorld=1" },
        { "a wrong-typed key among good ones", "{" + Str("Money", "lots") + ", " + Int("GlobalWorld", "3") + ", " + Int("TotalKills", "4") + "}", "Money=0 GlobalWorld=3 TotalKills=4" },
        { "huge, negative and NaN values",
            "{" + Int("Money", "-2147483648") + ", " + Int("GlobalWorld", "2147483647") + ", " + Int("CurrentWorldLevel", "999") + ", "
            + Float("MusicVolume", "\"NaN\"") + ", " + Float("SoundVolume", "1e38") + ", " + Int("TotalKills", "-3") + ", "
            + Str("NeedTimeForGift", "9999/12/31 23:59:59") + ", " + Str("LastGiftDateTime", "9999/12/31 23:59:59") + "}",
            "Money=0 GlobalWorld=9999 CurrentWorldLevel=10 MusicVolume=1 SoundVolume=0.7 TotalKills=0 NeedTimeForGift=date" },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void TheGameStartsKeepsTheGoodValuesAndRepairsTheBadOnes(string what, string content, string expected)
    {
        var bytes = new List<byte>();
        foreach (var part in content.Replace("<BOM>", "\u0001BOM\u0001").Replace("<FF>", "\u0001FF\u0001").Split('\u0001'))
        {
            if (part == "BOM") bytes.AddRange([0xEF, 0xBB, 0xBF]);
            else if (part == "FF") bytes.Add(0xFF);
            else bytes.AddRange(Encoding.UTF8.GetBytes(part));
        }
        File.WriteAllBytes(PrefsPath, bytes.ToArray());

        // The clock is fixed in 2026 so that a gift date set by the game can be told from the
        // stored 9999 one by its year.
        using (var host = new HeadlessHost(new HostOptions { prefsPath = PrefsPath, clock = new DateTime(2026, 12, 24, 12, 0, 0) }))
        {
            GameScenario.OpenGame(host, what);
            host.Step(30);
            host.TapPlayArea(); // and into a run
            host.Step(600);
            Assert.Equal(0, host.exceptions);
            // Without this, a game that ignored the tap and stayed on the title would pass without
            // having played on the damaged values.
            Assert.NotEqual("title", host.state);
        }

        var saved = new JsonFilePrefs(PrefsPath); // what the game left on disk
        // The list is split at spaces, so an expected value cannot contain one.
        foreach (var check in expected.Split(' '))
        {
            if (check == "quiet")
            {
                Assert.DoesNotContain(Log.Recent, l => l.StartsWith("[warn]"));
                continue;
            }
            var (key, value) = (check[..check.IndexOf('=')], check[(check.IndexOf('=') + 1)..]);
            if (key == "corrupt")
            {
                // A file that cannot be read at all must leave exactly one copy beside it under
                // this name pattern.
                Assert.Single(Directory.GetFiles(_dir, "prefs.json.corrupt-*"));
                continue;
            }
            // Turns the stored value into text to compare with the row. A string that parses as a
            // date in 2026 becomes "date", since its exact time is not what is checked; an
            // unrepaired "9999/12/31 23:59:59" comes out as itself and fails. A missing key
            // becomes "absent".
            string actual = saved.TryGetValue(key, out var v) ? v.kind switch
            {
                PrefKind.Int => v.intValue.ToString(CultureInfo.InvariantCulture),
                PrefKind.Float => v.floatValue.ToString(CultureInfo.InvariantCulture),
                _ => DateTime.TryParseExact(v.stringValue, "yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var d)
                    && d.Year == 2026 ? "date" : v.stringValue!,
            } : "absent";
            Assert.True(value == actual, $"{what}: {key} is {actual}, expected {value}");
        }
        // A row not marked quiet holds something bad, and a silent repair of it is a failure.
        if (!expected.Contains("quiet")) Assert.Contains(Log.Recent, l => l.StartsWith("[warn]"));
        // Stored text can end up in a log message, and one entry has to stay one line.
        Assert.All(Log.Recent, l => Assert.DoesNotContain('\n', l));
    }
}
