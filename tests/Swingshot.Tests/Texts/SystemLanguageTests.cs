using Swingshot.Texts;
namespace Swingshot.Tests.Texts;

public class SystemLanguageTests
{
    [Theory]
    [InlineData("de_DE.UTF-8", null, null, "de")]
    [InlineData("fr_CA.UTF-8", null, null, "fr")]
    [InlineData("es_MX", null, null, "es")]
    [InlineData("pt_BR.UTF-8", null, null, "pt-BR")]
    [InlineData("pt_PT.UTF-8", null, null, "pt-BR")] // the one Portuguese the game speaks beats English
    [InlineData("it_IT@euro", null, null, "it")]
    [InlineData("pl_PL.UTF-8", null, null, "pl")]
    [InlineData("ru_RU.KOI8-R", null, null, "ru")]
    [InlineData("en_GB.UTF-8", null, null, "en")]
    [InlineData("ja_JP.UTF-8", null, null, "en")] // a language the game lacks: English
    [InlineData("C.UTF-8", null, null, "en")]
    [InlineData("POSIX", null, null, "en")]
    [InlineData("en_US.UTF-8", "de_DE.UTF-8", null, "de")] // LC_MESSAGES over LANG
    [InlineData("en_US.UTF-8", "de_DE.UTF-8", "ru_RU.UTF-8", "ru")] // LC_ALL over both
    [InlineData("de_DE.UTF-8", "", "  ", "de")] // set but empty counts as unset
    [InlineData("de_DE.UTF-8", null, "C", "en")] // the first one set decides, even C
    public void TheLocaleVariablesDecideInPosixOrder(string? lang, string? messages, string? all, string expected)
    {
        var env = new Dictionary<string, string?> { ["LANG"] = lang, ["LC_MESSAGES"] = messages, ["LC_ALL"] = all };
        Assert.Equal(expected, SystemLanguage.Detect(n => env[n], () => "fr").code);
    }

    [Theory]
    [InlineData(0x0407, "de")] // German (Germany)
    [InlineData(0x0C07, "de")] // German (Austria)
    [InlineData(0x0416, "pt-BR")]
    [InlineData(0x0816, "pt-BR")] // Portuguese (Portugal)
    [InlineData(0x0419, "ru")]
    [InlineData(0x0411, "en")] // Japanese: English
    public void WithNoVariableSetTheWindowsInterfaceLanguageDecides(int langId, string expected)
    {
        Assert.Equal(expected, SystemLanguage.Detect(_ => null, () => SystemLanguage.FromWindowsLangId(langId)).code);
    }

    [Fact]
    public void WithNothingToGoByTheGameSpeaksEnglish()
    {
        Assert.Equal("en", SystemLanguage.Detect(_ => null, null).code);
    }
}
