using System.CommandLine;
using System.Runtime.InteropServices;
using Swingshot.Engine;

namespace Swingshot.Desktop;

/// <summary>Entry point: parses the command line and runs the game in a window or headless.</summary>
public static class Program
{
    /// <summary>Starts the game.</summary>
    public static int Main(string[] args)
    {
        HostSession.UseInvariantCulture();
        var cli = new HostCommandLine();
        cli.root.SetAction(r => Run(cli.Read(r)));
        return cli.root.Parse(args).Invoke();
    }

    private static int Run(HostOptions options)
    {
        if (options.headless) return RunHeadless(options);
        // The log beside the save from the very start, so a window that cannot be made says why there too.
        Log.verbose = options.verbose;
        Log.SetFile(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(options.prefsPath ?? JsonFilePrefs.DefaultPath()))!, "swingshot.log"));
        StartupReport.LogSystem();
        // The window's class and the program's name as the desktop shows them, and sharp pixels on high-DPI screens.
        SdlNative.SetHint("SDL_VIDEO_X11_WMCLASS", "Swingshot");
        SdlNative.SetHint("SDL_VIDEO_WAYLAND_WMCLASS", "Swingshot");
        SdlNative.SetHint("SDL_APP_NAME", "Swingshot");
        SdlNative.SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        // Reading the font takes a moment; do it while the window and GL context come up.
        var fontReady = Task.Run(() => FontLibrary.Default);
        SwingshotGame? game = null;
        try
        {
            game = new SwingshotGame(options, fontReady);
            game.Run();
            return game.exitCode;
        }
        catch (Exception e) when (game is null || !game.started)
        {
            string why = WindowFailure.Describe(e, SdlNative.LastError());
            Log.toStderr = false; // the one line below is what the player reads; the log keeps the details
            Log.Error($"{why}\n{e}");
            Console.Error.WriteLine(why);
            return WindowFailure.ExitCode;
        }
        finally
        {
            game?.Dispose();
            Log.SetFile(null);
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
        if (options.reportPath is { } path) host.WriteReport(path);
        return 0;
    }
}
