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
        // Finding and reading the font takes a while; do it while the window and GL context come up.
        var fontReady = Task.Run(() => FontLibrary.Default);
        using var game = new SwingshotGame(options, fontReady);
        game.Run();
        return game.exitCode;
    }

    private static int RunHeadless(HostOptions options)
    {
        options.tempPrefsFile = options.prefsPath is null;
        using var host = new HeadlessHost(options);
        // Stopped early (Ctrl-C, kill): the temporary save goes all the same.
        using var onInt = PosixSignalRegistration.Create(PosixSignal.SIGINT, _ => host.RemoveTemporaryPrefs());
        using var onTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, _ => host.RemoveTemporaryPrefs());
        host.Step(options.frames ?? HostOptions.DefaultHeadlessFrames);
        if (options.reportPath is { } path) host.WriteReport(path);
        return 0;
    }
}
