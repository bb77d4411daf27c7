/*
 * Checks what the game writes to PrefsStore, what it restores from there, and how bad values are
 * repaired. The whole-game tests fill the store in the callback of GameScenario.AtTitle, before
 * the launch reads it, and then compare GameManager.GM with the stored keys. The smaller ones need
 * no host: they swap in an empty MemoryPrefs, write a raw value by its key and read it through
 * Progress. Store, log and clock are static and outlive a test, so a test that counts log lines
 * clears the log first.
 */
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Ui;

namespace Swingshot.Tests.Run;

public class StoredStateTests
{
    /// <summary>
    /// Kept in ordinal order, because the comparison with PrefsStore.Keys goes position by
    /// position; a new key has to be inserted at its sorted place.
    /// </summary>
    private static readonly string[] FirstLaunchKeys =
        ["CurrentWorldLevel", "GlobalWorld", "HighestSuit", "HighestWeapon", "LastGiftDateTime", "Money", "NeedTimeForGift", "Suit0Bought",
            "SuitEquipped", "Vibration", "Weapon0Bought", "WeaponEquipped"]; // the map and the gift chest write theirs when first shown

    [Fact]
    public void AFirstLaunchWritesExactlyTheStartKeysAndARunAtLevelOneStoresOnlyItsPoint()
    {
        using var host = GameScenario.AtTitle();
        Assert.Equal(FirstLaunchKeys, PrefsStore.Keys);
        // The default of -1 tells a stored 0 from a missing key, which would otherwise read the
        // same.
        Assert.Equal(0, PrefsStore.GetInt("Money", -1));
        Assert.Equal(1, PrefsStore.GetInt("Vibration"));
        Assert.Equal(0, PrefsStore.GetInt("WeaponEquipped", -1));
        Assert.Equal(0, PrefsStore.GetInt("HighestSuit", -1));

        GameScenario.StartRun(host);
        // The title tap took the targeted point, world 1 level 1, as reached; it is the tutorial: no flag written.
        var afterRun = new List<string>(FirstLaunchKeys) { "CurrentWorldName" };
        // Sorting moves the appended key to its place between CurrentWorldLevel and GlobalWorld.
        afterRun.Sort(StringComparer.Ordinal);
        Assert.Equal(afterRun, PrefsStore.Keys);
        Assert.Equal((1, "Green"), (PrefsStore.GetInt("CurrentWorldLevel"), PrefsStore.GetString("CurrentWorldName")));
        Assert.True(GameManager.GM!.isTutor());
    }

    [Fact]
    public void TheTitleResetForgetsEverythingAndStartsAsAFirstLaunch()
    {
        using var host = GameScenario.AtTitle(() =>
        {
            PrefsStore.SetInt("Money", 900);
            PrefsStore.SetInt("TotalKills", 41);
            PrefsStore.SetInt("Weapon7Bought", 1);
        });
        var before = GameManager.GM!;
        var title = before.title_canvas.GetComponent<TitleScreenManager>()!;
        // The three spaces are a fixed prefix, not padding to a width: 41 gives three spaces and
        // two digits, and 0 below gives three spaces and one.
        Assert.Equal("   41", title.killsText.text);
        title.ClearPrefsAndReload();
        // The reload replaces the GameManager, so the wait is for a different instance, with null
        // allowed in between. Anything taken from the old one, such as title, must be fetched
        // again.
        Assert.True(host.StepUntil(() => GameManager.GM is { } gm && gm != before, 5));
        host.Step(2);
        Assert.Equal(FirstLaunchKeys, PrefsStore.Keys);
        Assert.Equal((0, "title"), (GameManager.GM!.money, host.state));
        Assert.Equal("   0", GameManager.GM.title_canvas.GetComponent<TitleScreenManager>()!.killsText.text);
    }

    [Fact]
    public void AStoredLaunchIsRestored()
    {
        using var host = GameScenario.AtTitle(() =>
        {
            PrefsStore.SetInt("Money", 250);
            PrefsStore.SetInt("WeaponEquipped", 26);
            PrefsStore.SetInt("SuitEquipped", 3);
            PrefsStore.SetInt("HighestWeapon", 5);
            PrefsStore.SetInt("GlobalWorld", 2);
            PrefsStore.SetInt("CurrentWorldLevel", 4);
        });
        var gm = GameManager.GM!;
        Assert.Equal(250, gm.money);
        Assert.Equal(250, PrefsStore.GetInt("Money"));
        Assert.Equal(26, gm.weaponSelected);
        Assert.Equal(5, gm.highestWeapon); // a premium weapon never counts as the highest
        Assert.Equal(3, gm.suitSelected);
        // HighestSuit was not stored: the equipped suit 3 raised it, and the result was written
        // back. Equipped weapon 26 leaves the stored 5 alone.
        Assert.Equal(3, PrefsStore.GetInt("HighestSuit"));
        Assert.Equal(2, gm.globalWorld);
        Assert.Equal(4, gm.currentLevel);
    }

    [Fact]
    public void StartingAnyOtherLevelEndsTheTutorialAndLevelOneReplaysIt()
    {
        using var host = GameScenario.AtTitle(() => PrefsStore.SetInt("CurrentWorldLevel", 2));
        GameScenario.StartRun(host);
        // The flag is the key's presence, so HasKey is asked and not a value.
        Assert.True(PrefsStore.HasKey("TutorialCompleted"));
        var gm = GameManager.GM!;
        // Setting the level and calling NewRound skips the title; the round start itself has to
        // remove the flag.
        gm.currentLevel = 1;
        gm.NewRound();
        Assert.False(PrefsStore.HasKey("TutorialCompleted"));
    }

    /// <summary>
    /// The columns are key, stored value and value read. Most bad values fall back to the start
    /// value, 0 or 1, but a world or level past the end is cut to the last one, so level 999
    /// becomes 10 while level -5 becomes 1. Limits differ by key: 24 is too high for HighestWeapon,
    /// though WeaponEquipped accepts 26.
    /// </summary>
    [Theory]
    [InlineData("WeaponEquipped", 99, 0)]
    [InlineData("WeaponEquipped", -1, 0)]
    [InlineData("SuitEquipped", 11, 0)]
    [InlineData("HighestWeapon", 24, 0)]
    [InlineData("HighestSuit", -3, 0)]
    [InlineData("GlobalWorld", 0, 1)]
    [InlineData("CurrentWorldLevel", -5, 1)]
    [InlineData("TotalKills", -7, 0)]
    [InlineData("GlobalWorld", int.MaxValue, 9999)] // past the last world is the last world
    [InlineData("CurrentWorldLevel", 999, 10)]      // past the world's last level is its last level
    [InlineData("Money", -50, 0)]
    [InlineData("Money", int.MinValue, 0)]
    [InlineData("ChestOpens", -1, 0)]
    [InlineData("Vibration", 7, 1)]
    public void OutOfRangeValuesAreRepairedOnReadAndLoggedOnce(string key, int stored, int repaired)
    {
        PrefsStore.Use(new MemoryPrefs());
        Log.Clear();
        PrefsStore.SetInt(key, stored);
        // TotalKills is read by the default arm, so a row with a new key needs an arm of its own
        // or it would test the wrong value.
        Func<int> read = key switch
        {
            "WeaponEquipped" => () => Progress.WeaponEquipped.value,
            "SuitEquipped" => () => Progress.SuitEquipped.value,
            "HighestWeapon" => () => Progress.HighestWeapon.value,
            "HighestSuit" => () => Progress.HighestSuit.value,
            "GlobalWorld" => () => Progress.GlobalWorld.value,
            "CurrentWorldLevel" => () => Progress.CurrentWorldLevel.value,
            "Money" => () => Progress.Money.value,
            "ChestOpens" => () => Progress.ChestOpens.value,
            "Vibration" => () => Progress.Vibration.value,
            _ => () => Progress.TotalKills.value,
        };
        Assert.Equal(repaired, read());
        Assert.Equal(repaired, PrefsStore.GetInt(key, -100)); // the store heals
        // Storing the bad value again makes the second read repair it again, while the log must
        // still hold a single line for the key. The search includes the quotes, so only the exact
        // key name matches.
        PrefsStore.SetInt(key, stored);
        Assert.Equal(repaired, read());
        Assert.Single(Log.Recent, l => l.Contains('"' + key + '"'));
    }

    /// <summary>
    /// Both ends of the range are meant to be valid, which the 0 row shows for the lower one: it
    /// must come back as 0 and not as the default 0.7.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0.7f)]
    [InlineData(float.PositiveInfinity, 0.7f)]
    [InlineData(float.NegativeInfinity, 0.7f)]
    [InlineData(-1f, 0.7f)]
    [InlineData(1e38f, 0.7f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0f, 0f)]
    public void VolumesOutsideZeroToOneAreRepairedOnRead(float stored, float read)
    {
        PrefsStore.Use(new MemoryPrefs());
        Log.Clear();
        PrefsStore.SetFloat("SoundVolume", stored);
        Assert.Equal(read, Progress.SoundVolume.value);
        Assert.Equal(read, PrefsStore.GetFloat("SoundVolume", -1f));
        // An unchanged value logs nothing and a repaired one logs once. NaN equals nothing, itself
        // included, so its row also expects one line.
        Assert.Equal(read == stored ? 0 : 1, Log.Recent.Count(l => l.Contains("\"SoundVolume\"")));
    }

    /// <summary>
    /// The last row carries a line break, and its second half looks like a log entry. Logged as it
    /// stands it would begin a line of its own, which the check on "[error]" would find.
    /// </summary>
    [Theory]
    [InlineData("9999/12/31 23:59:59")] // the gift would never come
    [InlineData("0001/01/01 00:00:00")]
    [InlineData("2026/01/01 00:00:00\n[error] forged")]
    public void DatesFarFromNowCountAsAbsentAndAreLoggedOnOneLine(string text)
    {
        PrefsStore.Use(new MemoryPrefs());
        Log.Clear();
        // A fixed clock makes "far from now" the same on any day the test runs. The date accepted
        // below lies 7:59:59 ahead of it.
        Device.Use(new ManualClock(new DateTime(2026, 12, 24, 12, 0, 0)));
        PrefsStore.SetString("NeedTimeForGift", text);
        Assert.False(Progress.NeedTimeForGift.TryGet(out _));
        Assert.Single(Log.Recent, l => l.Contains("NeedTimeForGift"));
        Assert.DoesNotContain(Log.Recent, l => l.StartsWith("[error]"));
        PrefsStore.SetString("NeedTimeForGift", "2026/12/24 19:59:59");
        Assert.True(Progress.NeedTimeForGift.TryGet(out var when));
        Assert.Equal(new DateTime(2026, 12, 24, 19, 59, 59), when);
    }

    [Theory]
    [InlineData("2026/03/01 17:05:09", true)]
    [InlineData("yesterday", false)]
    [InlineData("", false)]
    public void DatesReadBackInTheStoredPatternAndGarbageCountsAsAbsent(string text, bool parses)
    {
        PrefsStore.Use(new MemoryPrefs());
        PrefsStore.SetString("LastGiftDateTime", text);
        Assert.Equal(parses, Progress.LastGiftDateTime.TryGet(out var when));
        if (parses) Assert.Equal(new DateTime(2026, 3, 1, 17, 5, 9), when);
        // The other direction: Set must write the pattern that TryGet reads, with two-digit
        // fields, so eight o'clock becomes 08:00:00.
        Progress.NeedTimeForGift.Set(new DateTime(2026, 12, 24, 8, 0, 0));
        Assert.Equal("2026/12/24 08:00:00", PrefsStore.GetString("NeedTimeForGift"));
    }

    [Fact]
    public void AStoreFullOfGarbageStartsTheGameInRange()
    {
        using var host = GameScenario.AtTitle(() =>
        {
            PrefsStore.SetInt("WeaponEquipped", 1000);
            PrefsStore.SetInt("SuitEquipped", -4);
            PrefsStore.SetInt("HighestWeapon", 77);
            PrefsStore.SetInt("CurrentWorldLevel", 0);
            PrefsStore.SetInt("GlobalWorld", -2);
            PrefsStore.SetString("Money", "lots"); // a key of the wrong type reads as its default
        });
        var gm = GameManager.GM!;
        // Weapon 1000, suit -4 and highest weapon 77 become 0, level 0 and world -2 become 1, and
        // the text under Money reads as 0. The run started next shows that the repaired values are
        // also playable.
        Assert.Equal((0, 0, 0, 1, 1, 0), (gm.weaponSelected, gm.suitSelected, gm.highestWeapon, gm.currentLevel, gm.globalWorld, gm.money));
        GameScenario.StartRun(host);
        Assert.Equal(0, host.exceptions);
    }

    [Fact]
    public void KillsAreCountedInTheStoreAndBarrelKillsDoNotAdvanceTheBoss()
    {
        using var host = GameScenario.AtTitle();
        var gm = GameManager.GM!;
        gm.DetectEnemyDeath();
        Assert.Equal(1, PrefsStore.GetInt("TotalKills"));
        gm.DetectEnemyDeathBarreled();
        gm.DetectEnemyDeathBarreled();
        Assert.Equal(3, PrefsStore.GetInt("TotalKills"));
        // One ordinary and two barrel kills make 3 in the store, but kills, roundKills and
        // roundsCount stay at 1. Since roundsCount decides when the boss is due, barrel kills must
        // not touch it.
        Assert.Equal((1, 1, 1f, 2), (gm.kills, gm.roundKills, gm.roundsCount, gm.barreledkills));
    }
}
