/*
 * Holds the quick command-line reader to the full parser's behaviour. Lines in the first theory
 * must be read by both, with equal options; lines in the second must make the quick reader return
 * null, which hands them on. A new option or spelling therefore belongs in one theory or the
 * other, depending on whether the quick reader takes it.
 */
using System.Reflection;
using Swingshot.Desktop;

namespace Swingshot.Tests.Host;

public class QuickCommandLineTests
{
    // Every plain line reads to exactly the options the full parser gives it.
    [Theory]
    [InlineData("--perf", "out/p.json", "--frames", "30", "--seed", "1", "--prefs", "/tmp/x/prefs.json")]
    [InlineData("--headless", "--autoplay", "--frames", "72000", "--seed", "3", "--report", "r.json")]
    [InlineData("--tap-frames", "180, 90,90", "--frames", "2700", "--seed", "1", "--report", "r.json", "--prefs", "p.json")]
    [InlineData("--screenshot", "s.png", "--screenshot-every", "20", "--lang", "PT-br", "--clock", "2024/02/29 23:59:30")]
    [InlineData("--headless", "--ads", "Skipped", "--verbose", "--seed", "0")]
    [InlineData("--perf", "p.json", "--autoplay")]
    public void APlainLineReadsAsTheFullParserReadsIt(params string[] args)
    {
        // Both parsers get the same arguments, and the full one must report no errors, or the
        // comparison would mean nothing. Reflection walks the public instance fields of
        // HostOptions, so a field added later is compared without touching this test.
        var quick = QuickCommandLine.TryRead(args);
        var full = HostCommandLine.TryParse(args, out var errors);
        Assert.Empty(errors);
        Assert.NotNull(quick);
        foreach (var field in typeof(HostOptions).GetFields(BindingFlags.Public | BindingFlags.Instance))
            Assert.Equal(field.GetValue(full), field.GetValue(quick));
    }

    // Help, mistakes, other spellings and options at odds go to the full parser, which answers or says what is wrong.
    [Theory]
    [InlineData("--help")]
    [InlineData("--version")]
    [InlineData("--frames", "0")]
    [InlineData("--frames")]
    [InlineData("--seed", "-3")]
    [InlineData("--seed", "1", "--seed", "2")]
    [InlineData("--prefs=/tmp/p.json")]
    [InlineData("--prefs", "--headless")]
    [InlineData("--prefs", "@args.rsp")]
    [InlineData("--headless", "true")]
    [InlineData("--headless", "--perf", "p.json")]
    [InlineData("--headless", "--screenshot", "s.png")]
    [InlineData("--screenshot-every", "5")]
    [InlineData("--lang", "xx")]
    [InlineData("--ads", "sometimes")]
    [InlineData("--tap-frames", "9,x")]
    [InlineData("--clock", "tomorrow")]
    [InlineData("--write-icon", "icon.png")]
    public void AnythingElseIsLeftToTheFullParser(params string[] args)
        => Assert.Null(QuickCommandLine.TryRead(args));
}
