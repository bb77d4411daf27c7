using System.CommandLine;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Swingshot.Content;
using Swingshot.Engine;

namespace Swingshot.Desktop;

/// <summary>Entry point: parses the command line and runs the game in a window or headless.</summary>
public static class Program
{
    /// <summary>Exit code of a command line that cannot run (a parse error, a bad path or date).</summary>
    public const int UsageError = 2;

    /// <summary>Exit code of a run that stopped on an unexpected error.</summary>
    public const int Crashed = 70;

    /// <summary>Starts the game.</summary>
    public static int Main(string[] args)
    {
        HostSession.UseInvariantCulture();
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception ex) ReportCrash(ex);
        };
        // The plain start (a player's double-click) has nothing to parse: it goes straight to the window.
        if (args.Length == 0) return RunGuarded(new HostOptions());
        // So do the plain lines that scripts start it with; help and mistakes go through the full parser.
        if (QuickCommandLine.TryRead(args) is { } plain) return RunGuarded(plain);
        return RunParsed(args);
    }

    // Apart, so that a start that never parses never loads System.CommandLine either (a method's code is bound to
    // every type it names before it first runs).
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int RunParsed(string[] args)
    {
        var cli = new HostCommandLine();
        var parsed = cli.root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            // One line, with where to look for more: the whole help would bury it.
            Say($"swingshot: {Log.Escape(parsed.Errors[0].Message)} Try 'swingshot --help' for the options.");
            return UsageError;
        }
        bool ranGame = false;
        cli.root.SetAction(r =>
        {
            ranGame = true;
            return Run(cli.Read(r));
        });
        try
        {
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (IOException e) when (!ranGame)
        {
            // The help (or the version) could not be written: a full disk or a closed pipe on standard output.
            Say($"swingshot: cannot write to standard output: {Log.Escape(e.Message)}");
            return WriteFailed;
        }
        catch (Exception e)
        {
            ReportCrash(e);
            return Crashed;
        }
    }

    /// <summary>Exit code of a run whose own output could not be written (<c>--help &gt;/dev/full</c>).</summary>
    public const int WriteFailed = 1;

    // One line on standard error, which may itself be gone.
    private static void Say(string line)
    {
        try { Console.Error.WriteLine(line); }
        catch (IOException) { }
    }

    private static int RunGuarded(HostOptions options)
    {
        try { return Run(options); }
        catch (Exception e)
        {
            ReportCrash(e);
            return Crashed;
        }
    }

    /// <summary>The stack goes to the log file; standard error gets one line saying where it is. The save is as
    /// it was last written: every change is already on disk, and nothing is written on the way out.</summary>
    public static void ReportCrash(Exception e)
    {
        bool quiet = Log.toStderr;
        Log.toStderr = false;
        Log.Exception("The game stopped on an unexpected error", e);
        Log.toStderr = quiet;
        string where = Log.filePath is { } f ? $" (details in {f})" : "";
        try { Console.Error.WriteLine($"swingshot: stopped on an unexpected error: {e.GetType().Name}: {Log.Escape(e.Message)}{where}"); }
        catch (IOException) { }
    }

    private static int Run(HostOptions options)
    {
        if (HostChecks.Validate(options) is { } problem)
        {
            Say($"swingshot: {problem}");
            return UsageError;
        }
        if (options.writeIconPath is { } icon) return WriteIcon(icon, options.iconSize);
        if (options.headless) return RunHeadless(options);
        // The log beside the save from the very start, so a window that cannot be made says why there too.
        Log.verbose = options.verbose;
        if ((options.prefsPath ?? JsonFilePrefs.FindDefaultPath()) is { } savePath)
            Log.SetFile(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(savePath))!, "swingshot.log"));
        if ((HostChecks.UnknownVideoDriver(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"), SdlNative.VideoDrivers())
            ?? HostChecks.NoDisplay()) is { } noDisplay)
        {
            Log.toStderr = false;
            Log.Error(noDisplay);
            Log.SetFile(null);
            Say(noDisplay.StartsWith("Swingshot ", StringComparison.Ordinal) ? noDisplay + "." : $"swingshot: {noDisplay}.");
            return WindowFailure.ExitCode;
        }
        // The version and system go to the log once the first frame is up (or with a window that cannot be made).
        AlsaErrors.Install(); // before OpenAL probes ALSA: its complaints go to the log, not the terminal
        // The window's class and the program's name as the desktop shows them, and sharp pixels on high-DPI screens.
        SdlNative.SetEnvironment("SDL_VIDEO_X11_WMCLASS", "Swingshot");
        SdlNative.SetHint("SDL_VIDEO_X11_WMCLASS", "Swingshot");
        SdlNative.SetHint("SDL_VIDEO_WAYLAND_WMCLASS", "Swingshot");
        SdlNative.SetHint("SDL_APP_NAME", "Swingshot");
        SdlNative.SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        // Reading the font, the save and the texts and setting up the loading screen take a while: the game has a
        // worker do it while the window and its GL context come up (nothing there needs a window; the font is read on
        // another worker meanwhile, and the loading screen, which lays out text, waits for it).
        var sessionReady = new Task<HostSession>(() =>
        {
            var fontReady = Task.Run(() => FontLibrary.Default);
            return new HostSession(options, simulatedRealTime: false, fontReady);
        });
        SwingshotGame? game = null;
        try
        {
            game = new SwingshotGame(options, sessionReady);
            game.Run();
            return game.exitCode;
        }
        catch (Exception e) when (game is null || !game.started)
        {
            string why = WindowFailure.Describe(e, SdlNative.LastError());
            Log.toStderr = false; // the one line below is what the player reads; the log keeps the details
            StartupReport.LogSystem();
            Log.Exception(why, e);
            Console.Error.WriteLine(why);
            return WindowFailure.ExitCode;
        }
        finally
        {
            game?.Dispose();
            // A window that never came up never took its session: it lets go of the save all the same.
            if ((game is null || !game.started) && sessionReady.Status != TaskStatus.Created)
            {
                try { sessionReady.Wait(); }
                catch (AggregateException) { } // already told as the window's failure, or lost behind it
                if (sessionReady.IsCompletedSuccessfully) sessionReady.Result.Dispose();
            }
            Log.SetFile(null);
        }
    }

    // The packaging's icon (the Linux menu entry as .png, the Windows executable as .ico), painted by the same code
    // as the window's.
    private static int WriteIcon(string path, int size)
    {
        try
        {
            if (Path.GetExtension(path).Equals(".ico", StringComparison.OrdinalIgnoreCase))
            {
                if (size != HostOptions.DefaultIconSize)
                {
                    Console.Error.WriteLine($"swingshot: an .ico is written at {HostOptions.DefaultIconSize} pixels only.");
                    return UsageError;
                }
                IcoWriter.Save(path, AppIcon.Rgba(size), size);
            }
            else PngWriter.Save(path, AppIcon.Rgba(size), size, size);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot write the icon to {path}: {e.Message}");
            return 2;
        }
    }

    private static int RunHeadless(HostOptions options)
    {
        options.tempPrefsFile = options.prefsPath is null;
        options.unseen = true;
        using var host = new HeadlessHost(options);
        // Stopped early (Ctrl-C, kill): the temporary save goes all the same.
        using var onInt = PosixSignalRegistration.Create(PosixSignal.SIGINT, _ => host.RemoveTemporaryPrefs());
        using var onTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, _ => host.RemoveTemporaryPrefs());
        host.Step(options.frames ?? HostOptions.DefaultHeadlessFrames);
        if (options.reportPath is { } path)
        {
            try { host.WriteReport(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"swingshot: --report: cannot write \"{Log.Escape(path)}\": {Log.Escape(e.Message)}");
                return 1;
            }
        }
        return 0;
    }
}
