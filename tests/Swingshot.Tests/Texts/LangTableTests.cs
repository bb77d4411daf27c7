/*
 * Checks how LangTable reads its JSON and how Lang falls back to English. A table is an array
 * indexed by TextKey in which null marks a text that is missing. Parse drops entries it cannot
 * use, and Lang.Get fills the gaps when a text is asked for. Problems show up only in the shared
 * log, which the tests clear before they look at it.
 */
using System.Text;
using Swingshot.Content;
using Swingshot.Engine;
using Swingshot.Texts;

namespace Swingshot.Tests.Texts;

public class LangTableTests
{
    [Fact]
    public void TheEnglishTableHasEveryKeyAndNoOther()
    {
        Log.Clear();
        var en = LangTable.Load("en");
        for (int i = 0; i < (int)TextKey.Count; i++)
            Assert.False(string.IsNullOrEmpty(en[i]), $"English has no {(TextKey)i}");
        Assert.DoesNotContain(Log.Recent, l => l.Contains("Texts:", StringComparison.Ordinal));
    }

    [Fact]
    public void TheEnglishItemNamesAreTheItemTablesOwn()
    {
        // The tables name the items for the log and the tests; the texts name them for the player.
        for (int id = 0; id <= ItemIds.LastWeapon; id++) Assert.Equal(WeaponTable.Hero[id].name, Lang.English(TextKey.Weapon0 + id));
        for (int id = 0; id <= ItemIds.LastSuit; id++) Assert.Equal(SuitStyles.Names[id], Lang.English(TextKey.Suit0 + id));
        // Names are looked up as Weapon0 + id and Suit0 + id, so the keys must follow the ids
        // without a gap; adding an item without its key breaks these sums.
        Assert.Equal(TextKey.Count, TextKey.Suit0 + ItemIds.LastSuit + 1); // the suits end the keys
        Assert.Equal(TextKey.Suit0, TextKey.Weapon0 + ItemIds.LastWeapon + 1);
    }

    [Fact]
    public void AnEntryNoKeyNamesOrThatIsNoTextIsLeftOutAndLogged()
    {
        Log.Clear();
        // One good entry and three bad ones: an unknown name, a number instead of a text, and
        // "12", which Enum.TryParse would accept as the key with that value.
        var t = LangTable.Parse(Encoding.UTF8.GetBytes("""{ "Quit": "BEENDEN", "Nonsense": "x", "Stay": 3, "12": "y" }"""), "xx");
        Assert.Equal("BEENDEN", t[(int)TextKey.Quit]);
        Assert.Null(t[(int)TextKey.Stay]);
        Assert.Null(t[12]);
        Assert.Contains(Log.Recent, l => l.Contains("Nonsense", StringComparison.Ordinal));
        Assert.Contains(Log.Recent, l => l.Contains("Stay", StringComparison.Ordinal));
    }

    [Fact]
    public void ATableThatDoesNotParseReadsAsEmpty()
    {
        // Cut off in the middle: even the complete Quit entry must not survive. The second input
        // is valid JSON but not an object.
        var t = LangTable.Parse(Encoding.UTF8.GetBytes("""{ "Quit": "BEENDEN", """), "xx");
        Assert.All(t, Assert.Null);
        Assert.All(LangTable.Parse(Encoding.UTF8.GetBytes("[]"), "xx"), Assert.Null);
    }

    [Fact]
    public void AMissingEntryReadsInEnglishAndIsLoggedOnce()
    {
        Log.Clear();
        var table = new string?[(int)TextKey.Count];
        table[(int)TextKey.Quit] = "BEENDEN";
        try
        {
            Lang.Use(new Language("xx", "Test"), table);
            Assert.Equal("BEENDEN", Lang.Get(TextKey.Quit));
            Assert.Equal("STAY", Lang.Get(TextKey.Stay));
            // Asked a second time on purpose, so that the single log entry below proves the repeat
            // was not logged.
            Assert.Equal("STAY", Lang.Get(TextKey.Stay));
            // The current language is static, so the finally block puts English back even if an
            // assertion fails.
            Assert.Single(Log.Recent, l => l.Contains("no Stay", StringComparison.Ordinal));
        }
        finally { Lang.Use(Languages.English); }
    }
}
