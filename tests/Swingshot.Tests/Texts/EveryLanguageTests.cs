/*
 * Holds each translation against the English table, the game's font and the list of languages. The
 * first two tests run once per language code from LanguageData and gather their findings before
 * asserting, so one failure names all the gaps of that language. The last compares the embedded
 * tables with Languages.All.
 */
using System.Text.RegularExpressions;
using Swingshot.Engine;
using Swingshot.Texts;

namespace Swingshot.Tests.Texts;

public partial class EveryLanguageTests
{
    /// <summary>
    /// Matches a one-digit placeholder, {key}, an opening or closing color tag with its value, and
    /// a line break.
    /// </summary>
    [GeneratedRegex(@"\{\d\}|\{key\}|</?color[^>]*>|\n")]
    private static partial Regex Marks();

    // What the game fills in or reads as mark-up, in order: a translation keeps every one of them.
    private static string MarksOf(string text)
    {
        var found = new List<string>();
        foreach (Match m in Marks().Matches(text)) found.Add(m.Value == "\n" ? "\\n" : m.Value);
        // Sorted because a translation may need another word order: "{1} of {0}" and "{0}: {1}"
        // both give "{0} {1}". A mark that is lost, doubled or altered still makes a difference.
        found.Sort(StringComparer.Ordinal);
        return string.Join(" ", found);
    }

    [Theory]
    [MemberData(nameof(LanguageData.Translations), MemberType = typeof(LanguageData))]
    public void EveryLanguageHasEveryKeyWithTheEnglishPlaceholdersAndMarkup(string code)
    {
        // The log is shared, so entries left by earlier loads would otherwise be blamed on this
        // language.
        Log.Clear();
        var en = LangTable.Load("en");
        var table = LangTable.Load(code);
        Assert.DoesNotContain(Log.Recent, l => l.Contains("Texts:", StringComparison.Ordinal)); // no stray or broken entry
        var faults = new List<string>();
        for (int i = 0; i < (int)TextKey.Count; i++)
        {
            var key = (TextKey)i;
            if (string.IsNullOrWhiteSpace(table[i])) { faults.Add($"{key} is missing"); continue; }
            if (MarksOf(table[i]!) != MarksOf(en[i]!)) faults.Add($"{key}: \"{table[i]}\" does not keep {MarksOf(en[i]!)}");
        }
        Assert.True(faults.Count == 0, code + ":\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(LanguageData.Translations), MemberType = typeof(LanguageData))]
    public void EveryCharacterOfEveryLanguageIsInTheGamesFace(string code)
    {
        var face = FontLibrary.LoadEmbedded()!;
        var table = LangTable.Load(code);
        var lacking = new SortedSet<char>();
        foreach (var text in table)
            foreach (char c in text ?? "")
                if (c != '\n' && !face.HasGlyph(c)) lacking.Add(c);
        Assert.Empty(lacking);
    }

    [Fact]
    public void EveryLanguageOfTheListHasATableAndEveryTableALanguage()
    {
        var names = typeof(LangTable).Assembly.GetManifestResourceNames();
        var tables = new SortedSet<string>();
        foreach (var n in names)
            if (n.StartsWith("Swingshot.Texts.", StringComparison.Ordinal)) tables.Add(n);
        var listed = new SortedSet<string>();
        foreach (var l in Languages.All) listed.Add(LangTable.ResourceName(l.code));
        // Equality works both ways: a listed language without a table fails, and so does a table
        // no language uses.
        Assert.Equal(listed, tables);
    }
}
