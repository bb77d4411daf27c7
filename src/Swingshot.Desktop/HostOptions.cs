namespace Swingshot.Desktop;

/// <summary>How the host runs the game: the command line's options, also set directly by tests.</summary>
public sealed class HostOptions
{
    /// <summary>No window: step the game at a fixed 1/60 s as fast as possible.</summary>
    public bool headless;

    /// <summary>Frames to run before exiting; null runs until the window closes (headless: 600).</summary>
    public int? frames;

    /// <summary>Seed of the game's random source; null is 1 headless (runs repeat) and the clock's ticks in a window.</summary>
    public int? seed;

    /// <summary>Prefs file; null uses the user's save file (windowed) or memory / a temporary file (headless).</summary>
    public string? prefsPath;

    /// <summary>How the prefs file reaches the disk; null is the real disk (tests pass one that fails as a full disk would).</summary>
    public Swingshot.Engine.IPrefsFileWriter? prefsWriter;

    /// <summary>Headless without <see cref="prefsPath"/>: keep prefs in a temporary file deleted at exit
    /// (the command line), instead of in memory (tests).</summary>
    public bool tempPrefsFile;

    /// <summary>Headless from the command line: nothing is ever seen or heard, so the music is not synthesised and
    /// the frame's drawing is gathered only now and then (to keep the renderer's registries compact).</summary>
    public bool unseen;

    /// <summary>How scripted adverts end (headless).</summary>
    public AdsMode ads = AdsMode.Finished;

    /// <summary>A bot plays.</summary>
    public bool autoplay;

    /// <summary>Frames at which the play area is tapped (pressed that frame, released the next).</summary>
    public int[] tapFrames = [];

    /// <summary>Where the JSON run report is written at exit.</summary>
    public string? reportPath;

    /// <summary>Windowed: save the last drawn frame as a PNG here, then exit.</summary>
    public string? screenshotPath;

    /// <summary>Windowed: also save a PNG every this many frames (named after <see cref="screenshotPath"/> and the frame).</summary>
    public int? screenshotEvery;

    /// <summary>Windowed: measure the game's frames against a plain SpriteBatch loop drawing the same scene and write
    /// the figures here as JSON at exit (autoplay, vsync and the fixed step off).</summary>
    public string? perfPath;

    /// <summary>Frames a measuring run takes when <see cref="frames"/> is not given (40 s of play at 60 frames a second).</summary>
    public const int DefaultPerfFrames = 2400;

    /// <summary>True when frame numbers script the run (a frame count, captures, the measuring run, taps at given
    /// frames, the bot), so each frame must do what it did in every run before.</summary>
    public bool scriptedByFrames => frames is not null || screenshotPath is not null || perfPath is not null || tapFrames.Length > 0 || autoplay;

    /// <summary>Local date and time the clock starts at; null is now.</summary>
    public DateTime? clock;

    /// <summary>Write the game's icon as a PNG here and exit (<c>--write-icon</c>).</summary>
    public string? writeIconPath;

    /// <summary>Size of the icon written (<c>--icon-size</c>): the menu's 256 pixels unless asked otherwise (the
    /// window's is 64).</summary>
    public int iconSize = DefaultIconSize;

    /// <summary>The icon's size when none is asked for.</summary>
    public const int DefaultIconSize = 256;

    /// <summary>Debug lines go to the log too (<c>--verbose</c>).</summary>
    public bool verbose;

    /// <summary>The language to play in (a code of <see cref="Languages"/>); null follows the save, then the system.</summary>
    public string? language;

    /// <summary>The date format of <c>--clock</c>.</summary>
    public const string ClockFormat = "yyyy/MM/dd HH:mm:ss";

    /// <summary>Frames a headless run takes when <see cref="frames"/> is not given.</summary>
    public const int DefaultHeadlessFrames = 600;

    /// <summary>Frames a screenshot run takes when <see cref="frames"/> is not given.</summary>
    public const int DefaultScreenshotFrames = 60;
}
