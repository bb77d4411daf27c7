/*
 * Turns command-line arguments into a HostOptions. TryParse builds the command, parses, gathers
 * the error messages and calls Read only when there are none. Single values are checked by the
 * custom parsers, which leave the text rules to OptionText, while rules that join two options sit
 * in the validator the constructor adds. Both report through AddError instead of throwing, so Read
 * must only be given a result without errors. A new option needs a field, a place in the root
 * command's list and a line in Read.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Swingshot.Texts;

namespace Swingshot.Desktop;

/// <summary>The executable's command line: the options of the host (tests, screenshots, the demo), never the game's.</summary>
public sealed class HostCommandLine
{
    private readonly Option<bool> _headless = new("--headless") { Description = "Run without a window, stepping the game at a fixed 1/60 s." };
    private readonly Option<int?> _frames = new("--frames") { Description = "Frames to run, then exit.", CustomParser = ParseFrameCount };
    private readonly Option<int?> _seed = new("--seed") { Description = "Seed of the game's random numbers." };
    private readonly Option<string?> _prefs = new("--prefs") { Description = "Save file to use instead of the usual one." };
    /// <summary>
    /// Kept as text here; Read turns it into an AdsMode ignoring case, so an ending accepted by
    /// ParseAds must also name a member of that enum or Enum.Parse throws.
    /// </summary>
    private readonly Option<string> _ads = new("--ads") { Description = "How adverts end: finished, skipped, failed or none.", DefaultValueFactory = _ => "finished", CustomParser = ParseAds };
    private readonly Option<bool> _autoplay = new("--autoplay") { Description = "A bot plays." };
    private readonly Option<int[]> _tapFrames = new("--tap-frames") { Description = "Tap the play area at these frames, e.g. 90,180.", CustomParser = ParseFrameList };
    private readonly Option<string?> _report = new("--report") { Description = "Write a JSON run report here at exit." };
    private readonly Option<string?> _screenshot = new("--screenshot") { Description = "Save the last frame as a PNG here, then exit (windowed)." };
    private readonly Option<int?> _screenshotEvery = new("--screenshot-every") { Description = "With --screenshot: also save one every N frames.", CustomParser = ParseFrameCount };
    private readonly Option<string?> _writeIcon = new("--write-icon") { Description = "Write the game's icon (256 pixels, PNG or .ico by the name) here, then exit (packaging)." };
    /// <summary>
    /// Has no default here: null tells the validator that no size was asked for, and Read fills in
    /// HostOptions.DefaultIconSize.
    /// </summary>
    private readonly Option<int?> _iconSize = new("--icon-size") { Description = "With --write-icon: the icon's size in pixels (16 to 1024; default 256)." };
    /// <summary>
    /// Giving a path also turns the bot on: Read sets autoplay when either this option or
    /// --autoplay is present.
    /// </summary>
    private readonly Option<string?> _perf = new("--perf") { Description = "Measure the game's frames against a plain SpriteBatch loop; write JSON here (windowed)." };
    private readonly Option<bool> _verbose = new("--verbose") { Description = "Write the developer's trace lines to the log, and every log line to the terminal too." };
    /// <summary>
    /// The codes in this description are typed by hand, while ParseLanguage builds its error from
    /// Languages.All, so a change to the languages must be made here too.
    /// </summary>
    private readonly Option<string?> _lang = new("--lang") { Description = "Play in this language (en, de, fr, es, pt-BR, it, pl, ru) instead of the saved or the system's one.", CustomParser = ParseLanguage };
    private readonly Option<DateTime?> _clock = new("--clock") { Description = "Start the clock at \"" + HostOptions.ClockFormat + "\".", CustomParser = ParseClock };

    /// <summary>The root command; its action is set by the program.</summary>
    public RootCommand root { get; }

    /// <summary>Builds the command and its options.</summary>
    public HostCommandLine()
    {
        // An option missing from this list is unknown to the parser, even though its field exists.
        root = new RootCommand("Swingshot: tap to fire, headshots count double.")
        {
            _headless, _frames, _seed, _prefs, _ads, _autoplay, _tapFrames, _report, _screenshot, _screenshotEvery, _clock, _lang, _verbose, _writeIcon, _iconSize, _perf,
        };
        // Runs as part of parsing, so a refused combination lands in the same error list as a
        // badly written value. Each test stands alone, and one command line can collect several
        // messages.
        root.Validators.Add(r =>
        {
            if (r.GetValue(_headless) && r.GetValue(_screenshot) is not null)
                r.AddError("--screenshot needs a window; leave out --headless.");
            // Asks whether the option was given, not for its value, because ParseFrameCount
            // returns null for a bad count.
            if (r.GetResult(_screenshotEvery) is not null && r.GetValue(_screenshot) is null)
                r.AddError("--screenshot-every needs --screenshot.");
            if (r.GetValue(_headless) && r.GetValue(_perf) is not null)
                r.AddError("--perf needs a window; leave out --headless.");
            // Both ends are allowed: 16 and 1024 pass, 15 and 1025 are refused. An absent size is
            // null, fails the pattern and skips the test.
            if (r.GetValue(_iconSize) is { } size && (size < 16 || size > 1024))
                r.AddError("--icon-size must be between 16 and 1024.");
            if (r.GetResult(_iconSize) is not null && r.GetValue(_writeIcon) is null)
                r.AddError("--icon-size needs --write-icon.");
        });
    }

    /// <summary>Reads the options of a successful parse.</summary>
    public HostOptions Read(ParseResult r) => new()
    {
        headless = r.GetValue(_headless),
        frames = r.GetValue(_frames),
        seed = r.GetValue(_seed),
        prefsPath = r.GetValue(_prefs),
        ads = Enum.Parse<AdsMode>(r.GetValue(_ads) ?? "finished", ignoreCase: true),
        tapFrames = r.GetValue(_tapFrames) ?? [],
        reportPath = r.GetValue(_report),
        screenshotPath = r.GetValue(_screenshot),
        screenshotEvery = r.GetValue(_screenshotEvery),
        clock = r.GetValue(_clock),
        language = r.GetValue(_lang),
        perfPath = r.GetValue(_perf),
        autoplay = r.GetValue(_autoplay) || r.GetValue(_perf) is not null,
        verbose = r.GetValue(_verbose),
        writeIconPath = r.GetValue(_writeIcon),
        iconSize = r.GetValue(_iconSize) ?? HostOptions.DefaultIconSize,
    };

    /// <summary>Parses <paramref name="args"/>; on failure returns null and the error messages.</summary>
    public static HostOptions? TryParse(string[] args, out List<string> errors)
    {
        var cli = new HostCommandLine();
        var result = cli.root.Parse(args);
        errors = new List<string>();
        // Holds the parser's own complaints, such as an unknown option, beside those added by the
        // validator and the custom parsers.
        foreach (var e in result.Errors) errors.Add(e.Message);
        return errors.Count == 0 ? cli.Read(result) : null;
    }

    /// <summary>
    /// HostSession walks the resulting array with one index that only moves forward, so the frames
    /// must ascend: with 180 before 90, it waits for frame 180 and then passes over 90 without a
    /// tap.
    /// </summary>
    private static int[] ParseFrameList(ArgumentResult result)
    {
        var texts = new List<string>();
        // Takes all the tokens, not just the first, so values spread over several tokens end up in
        // one list.
        foreach (var token in result.Tokens) texts.Add(token.Value);
        if (OptionText.TryFrameList(texts, out int[] frames, out string bad)) return frames;
        result.AddError($"--tap-frames: \"{bad}\" is not a frame number (1 or more).");
        return [];
    }

    private static string ParseAds(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (OptionText.TryAds(text, out string ending)) return ending;
        result.AddError($"--ads: \"{text}\" is not one of {string.Join(", ", OptionText.AdsEndings)}.");
        // Only a placeholder: the error just added keeps TryParse from calling Read.
        return "finished";
    }

    private static int? ParseFrameCount(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (OptionText.TryFrameCount(text, out int n)) return n;
        // --frames and --screenshot-every share this parser, so the name in the message comes from
        // the option that owns the argument.
        string option = result.Parent is OptionResult o ? o.Option.Name : "--frames";
        result.AddError($"{option}: \"{text}\" is not a frame count (1 or more).");
        return null;
    }

    private static string? ParseLanguage(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // Hands on the code TryLanguage gives back, not the text as typed.
        if (OptionText.TryLanguage(text, out string code)) return code;
        var codes = new List<string>();
        foreach (var l in Languages.All) codes.Add(l.code);
        result.AddError($"--lang: \"{text}\" is not a language of the game ({string.Join(", ", codes)}).");
        return null;
    }

    /// <summary>
    /// Checks only the form of the date. Its range, 1970 to 9000, is tested later by
    /// HostChecks.Validate.
    /// </summary>
    private static DateTime? ParseClock(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (OptionText.TryClock(text, out var t)) return t;
        result.AddError($"--clock: \"{text}\" is not a date in the form {HostOptions.ClockFormat}.");
        return null;
    }
}
