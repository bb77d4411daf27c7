using System.Globalization;
using Swingshot.Desktop;
using Swingshot.Engine;

namespace Swingshot.Tests.Run;

/// <summary>One rule for every stored value: a value the game cannot use (out of range, NaN or infinite, of another
/// type, a date that is no date) is repaired when the game starts, logged once and stored back, and the repair
/// changes that key alone: every other value of a played save stays as it was.</summary>
public sealed class RepairRuleTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"swingshot-test-{Guid.NewGuid():N}");

    public RepairRuleTests()
    {
        Directory.CreateDirectory(_dir);
        Log.Clear();
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // The played save (world 2, the gift's wait of five minutes begun at 10:00:01), one key stored badly ("kind:text"),
    // what the key holds after the start ("absent" when it is removed), and a change made to the save first.
    public static TheoryData<string, string, string, string> Repairs => new()
    {
        { "MasterVolume", "float:NaN", "1", "" },
        { "MasterVolume", "float:Infinity", "1", "" },
        { "MasterVolume", "float:-Infinity", "1", "" },
        { "MasterVolume", "float:1e39", "1", "" },
        { "MasterVolume", "float:-1", "1", "" },
        { "MasterVolume", "float:2", "1", "" },
        { "MasterVolume", "string:loud", "1", "" },
        { "MusicVolume", "float:2", "1", "" },
        { "SoundVolume", "int:1", "0.7", "" },
        { "Money", "int:-5", "0", "" },
        { "Money", "string:lots", "0", "" },
        { "TotalKills", "float:3.5", "0", "" },
        { "HighestWeapon", "int:77", "4", "" }, // 0, then raised by the weapon equipped, as ever
        { "Slider", "string:on", "0", "" },
        { "WindowWidth", "float:NaN", "0", "" },
        { "GameSpeed", "int:300", "100", "" },
        { "CurrentWorldLevel", "int:999", "10", "" },
        { "CurrentWorldName", "int:2", "absent", "" },
        // An unusable world becomes world 1 and leaves a stored level 4 where it is (no rating-point move).
        { "GlobalWorld", "string:two", "1", "CurrentWorldLevel=4" },
        { "GlobalWorld", "int:-3", "1", "CurrentWorldLevel=4" },
        // A bad gift date is worked out from the other and the wait between them; the other stays.
        { "LastGiftDateTime", "string:yesterday", "2026/05/01 10:00:01", "" },
        { "NeedTimeForGift", "string:9999/12/31 23:59:59", "2026/05/01 10:05:01", "" },
        { "NeedTimeForGift", "int:5", "2026/05/01 10:05:01", "" },
        // Both bad: nothing to work either out from, so the chest begins a new wait now.
        { "LastGiftDateTime", "string:0001/01/01 00:00:00", "2026/05/01 10:03:00", "NeedTimeForGift=garbage" },
    };

    [Theory]
    [MemberData(nameof(Repairs))]
    public void A_bad_value_is_repaired_logged_once_and_stored_back_and_nothing_else_changes(string key, string bad, string repaired, string edit)
    {
        string path = Path.Combine(_dir, "prefs.json");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Run", "Saves", "world-2-after-autoplay.json"), path);
        var file = new JsonFilePrefs(path);
        if (edit.Length > 0)
        {
            var (k, v) = (edit[..edit.IndexOf('=')], edit[(edit.IndexOf('=') + 1)..]);
            if (int.TryParse(v, CultureInfo.InvariantCulture, out int n)) file.SetInt(k, n); else file.SetString(k, v);
        }
        var good = new Dictionary<string, PrefValue>();
        foreach (var k in file.Keys) if (file.TryGetValue(k, out var v) && k != key) good[k] = v;
        string kind = bad[..bad.IndexOf(':')], text = bad[(bad.IndexOf(':') + 1)..];
        file.Set(key, kind switch
        {
            "int" => PrefValue.Of(int.Parse(text, CultureInfo.InvariantCulture)),
            "float" => PrefValue.Of(float.Parse(text, CultureInfo.InvariantCulture)),
            _ => PrefValue.Of(text),
        });

        using (var host = new HeadlessHost(new HostOptions { prefsPath = path, clock = new DateTime(2026, 5, 1, 10, 3, 0) }))
        {
            GameScenario.OpenGame(host);
            host.Step(30);
            Assert.Equal(0, host.exceptions);
        }

        var after = new JsonFilePrefs(path); // stored back
        Assert.Equal(repaired, after.TryGetValue(key, out var now) ? Shown(now) : "absent");
        foreach (var (k, was) in good)
        {
            if (edit.StartsWith(k + "=", StringComparison.Ordinal) && k != "CurrentWorldLevel") continue; // the second bad one
            Assert.True(after.TryGetValue(k, out var kept) && kept.Equals(was), $"{k} changed with the repair of {key}");
        }
        Assert.Single(Log.Recent, l => l.Contains("Stored \"" + key + "\""));
    }

    private static string Shown(PrefValue v) => v.kind switch
    {
        PrefKind.Int => v.intValue.ToString(CultureInfo.InvariantCulture),
        PrefKind.Float => v.floatValue.ToString(CultureInfo.InvariantCulture),
        _ => v.stringValue ?? "",
    };
}
