using Swingshot.Texts;
namespace Swingshot.Tests.Texts;

/// <summary>The languages as theory data: every one, or every translation (all but English).</summary>
public static class LanguageData
{
    public static TheoryData<string> All() => Codes(withEnglish: true);

    public static TheoryData<string> Translations() => Codes(withEnglish: false);

    private static TheoryData<string> Codes(bool withEnglish)
    {
        var data = new TheoryData<string>();
        foreach (var l in Languages.All)
            if (withEnglish || l != Languages.English) data.Add(l.code);
        return data;
    }
}
