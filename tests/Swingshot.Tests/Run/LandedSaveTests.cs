/*
 * Copies a recorded save into a temporary folder, starts the game on it at a set time and checks
 * that loading altered nothing. The file is first read on its own as the baseline, then each of
 * its keys is compared with the running game's store and with the typed reader in Progress. Shown
 * and ThroughProgress turn both sides into text of the same format, so ints, floats, dates and
 * flags can share one comparison. At the end a few values are checked where the game uses them, on
 * GameManager and AudioSystem.
 */
using System.Globalization;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Save;

namespace Swingshot.Tests.Run;

/// <summary>Saves written by the game as it was played (a bot's thirty minutes, reaching world 2; a player who
/// turned the settings off, the master volume down and watched an advert) open unchanged: every stored value reads
/// back through <see cref="Progress"/> as it was written, nothing is repaired, and the game takes them up.</summary>
public sealed class LandedSaveTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"swingshot-test-{Guid.NewGuid():N}");

    public LandedSaveTests()
    {
        Directory.CreateDirectory(_dir);
        Log.Clear();
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Each save comes with the time at which it is opened, because the gift dates in it are read
    /// against the host's clock.
    /// </summary>
    [Theory]
    [InlineData("world-2-after-autoplay.json", "2026/05/01 10:03:00")]
    [InlineData("settings-and-an-advert.json", "2027/01/04 13:30:00")]
    public void EveryStoredValueReadsBackAsWritten(string save, string now)
    {
        string path = Path.Combine(_dir, "prefs.json");
        // The game writes to its prefs file, so it is given a copy and the recorded save stays as
        // it is for the next run.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Run", "Saves", save), path);
        var written = new JsonFilePrefs(path);
        // The keys are listed before the host starts, so a key the game drops is still looked for
        // and reported as lost.
        var keys = written.Keys.ToArray();
        // Keeps the loop below from passing on an empty or nearly empty save.
        Assert.True(keys.Length >= 15, "the fixture holds a played save");

        var clock = DateTime.ParseExact(now, PrefKeys.DatePattern, CultureInfo.InvariantCulture);
        using var host = new HeadlessHost(new HostOptions { prefsPath = path, clock = clock });
        GameScenario.OpenGame(host);
        // Gives the game some frames to make its start-up repairs, with no tap, so that no run
        // begins and changes the counters.
        host.Step(30);
        Assert.Equal("title", host.state);

        var store = Assert.IsAssignableFrom<MemoryPrefs>(PrefsStore.backend);
        // Two separate checks for each key: the raw store must still hold an equal value, and the
        // Progress reader must give the same text. The second catches a reader that looks under
        // another key or falls back to a default.
        foreach (var key in keys)
        {
            Assert.True(written.TryGetValue(key, out var was));
            Assert.True(store.TryGetValue(key, out var kept), $"{key} was lost");
            Assert.Equal(was, kept);
            Assert.Equal(Shown(was), ThroughProgress(key));
        }
        // A repair logs a line containing this text, so its absence shows that every value was
        // accepted as stored.
        Assert.DoesNotContain(Log.Recent, l => l.Contains("Stored \""));

        var gm = GameManager.GM!;
        // For these whole numbers a key missing from the save makes the expected value -1, while a
        // missing master volume is expected to play at 1.
        Assert.Equal(written.TryGetInt(PrefKeys.Money, out int money) ? money : -1, gm.money);
        Assert.Equal(written.TryGetInt(PrefKeys.GlobalWorld, out int world) ? world : -1, gm.globalWorld);
        Assert.Equal(written.TryGetInt(PrefKeys.WeaponEquipped, out int weapon) ? weapon : -1, gm.weaponSelected);
        Assert.Equal(written.TryGetFloat(PrefKeys.MasterVolume, out float master) ? master : 1f, AudioSystem.masterVolume);
    }

    /// <summary>
    /// Uses the invariant culture, as ThroughProgress does; otherwise 0.7 could become "0,7" on one
    /// side and fail on some machines.
    /// </summary>
    private static string Shown(PrefValue v) => v.kind switch
    {
        PrefKind.Int => v.intValue.ToString(CultureInfo.InvariantCulture),
        PrefKind.Float => v.floatValue.ToString(CultureInfo.InvariantCulture),
        _ => v.stringValue ?? "",
    };

    // Each stored key read the way the game reads it; a key with no reader here is one the game does not own.
    private static string ThroughProgress(string key)
    {
        static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
        static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
        // The date is parsed and written out again, so stored text that is no valid date comes
        // back as "unreadable" and cannot match.
        static string D(StoredDate d) => d.TryGet(out var when) ? when.ToString(PrefKeys.DatePattern, CultureInfo.InvariantCulture) : "unreadable";
        // Cuts the number out from between a fixed head and tail: "Weapon12Bought" loses six
        // characters at each end and leaves 12.
        static int Id(string k, string head, string tail) => int.Parse(k[head.Length..^tail.Length], CultureInfo.InvariantCulture);
        // The exact keys come first, and the patterns after them take the numbered weapon and suit
        // keys. Flags are read only by whether they exist and give "1", so the save must hold 1
        // there to match. An unknown key throws, so a newly stored key needs an arm here before a
        // save containing it can pass.
        return key switch
        {
            PrefKeys.Money => I(Progress.Money.value),
            PrefKeys.GlobalWorld => I(Progress.GlobalWorld.value),
            PrefKeys.CurrentWorldLevel => I(Progress.CurrentWorldLevel.value),
            PrefKeys.CurrentWorldName => Progress.CurrentWorldName.value,
            PrefKeys.TutorialCompleted => Progress.TutorialCompleted.exists ? "1" : "absent",
            PrefKeys.TotalKills => I(Progress.TotalKills.value),
            PrefKeys.WeaponEquipped => I(Progress.WeaponEquipped.value),
            PrefKeys.SuitEquipped => I(Progress.SuitEquipped.value),
            PrefKeys.HighestWeapon => I(Progress.HighestWeapon.value),
            PrefKeys.HighestSuit => I(Progress.HighestSuit.value),
            PrefKeys.Vibration => I(Progress.Vibration.value),
            PrefKeys.MusicVolume => F(Progress.MusicVolume.value),
            PrefKeys.SoundVolume => F(Progress.SoundVolume.value),
            PrefKeys.MasterVolume => F(Progress.MasterVolume.value),
            PrefKeys.Slider => I(Progress.Slider.value),
            PrefKeys.ChestOpens => I(Progress.ChestOpens.value),
            PrefKeys.LastGiftDateTime => D(Progress.LastGiftDateTime),
            PrefKeys.NeedTimeForGift => D(Progress.NeedTimeForGift),
            _ when key.StartsWith("Weapon") && key.EndsWith("Bought") => Progress.WeaponBought(Id(key, "Weapon", "Bought")).exists ? "1" : "absent",
            _ when key.StartsWith("Suit") && key.EndsWith("Bought") => Progress.SuitBought(Id(key, "Suit", "Bought")).exists ? "1" : "absent",
            _ when key.StartsWith("Weapon") && key.EndsWith("ADSleft") => I(Progress.WeaponADSleft(Id(key, "Weapon", "ADSleft")).value),
            _ when key.StartsWith("Suit") && key.EndsWith("ADSleft") => I(Progress.SuitADSleft(Id(key, "Suit", "ADSleft")).value),
            _ => throw new Xunit.Sdk.XunitException($"the save holds \"{key}\", which nothing in the game reads"),
        };
    }
}
