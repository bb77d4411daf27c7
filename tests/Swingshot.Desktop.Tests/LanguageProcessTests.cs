/*
 * Checks which language the game picks, by running it headless and reading the language from its
 * JSON report. The helper does the run and fails on a bad exit code or any reported exception, so
 * the tests compare only language codes.
 */
using System.Text.Json;

namespace Swingshot.Desktop.Tests;

public class LanguageProcessTests
{
    private static string Language(IReadOnlyList<string> args, Dictionary<string, string?> environment)
    {
        string report = Path.Combine(Path.GetTempPath(), $"swingshot-report-{Guid.NewGuid():N}.json");
        try
        {
            var r = DesktopProcess.Run(["--headless", "--frames", "120", "--tap-frames", "90", "--report", report, .. args], environment: environment);
            Assert.True(r.exitCode == 0, r.stderr);
            using var doc = JsonDocument.Parse(File.ReadAllText(report));
            Assert.Equal(0, doc.RootElement.GetProperty("exceptions").GetInt32());
            return doc.RootElement.GetProperty("language").GetString()!;
        }
        finally { File.Delete(report); }
    }

    [Fact]
    public void TheGameSpeaksTheLanguageOfLangOrOfTheCommandLine()
    {
        // A null removes the variable from the child's environment; LC_ALL or LC_MESSAGES
        // inherited from the machine would otherwise take precedence over LANG.
        var german = new Dictionary<string, string?> { ["LANG"] = "de_DE.UTF-8", ["LC_ALL"] = null, ["LC_MESSAGES"] = null };
        Assert.Equal("de", Language([], german));
        Assert.Equal("ru", Language(["--lang", "ru"], german));
        // Japanese isn't matched, so the game falls back to English instead of failing, unlike an
        // unknown --lang value.
        Assert.Equal("en", Language([], new Dictionary<string, string?> { ["LANG"] = "ja_JP.UTF-8", ["LC_ALL"] = null, ["LC_MESSAGES"] = null }));
    }

    [Fact]
    public void ALanguageTheGameDoesNotSpeakIsABadCommandLine()
    {
        var r = DesktopProcess.Run(["--headless", "--frames", "10", "--lang", "klingon"]);
        Assert.Equal(2, r.exitCode);
        Assert.Contains("--lang", r.stderr);
        // The refusal must also list accepted codes, pt-BR among them.
        Assert.Contains("pt-BR", r.stderr);
    }
}
