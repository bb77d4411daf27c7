using System.Diagnostics;

namespace Swingshot.Desktop.Tests;

/// <summary>The command line as a player or a script meets it: every refusal and failure is exactly one line on
/// standard error with its exit code, a refused run touches nothing, and a run that goes well prints nothing.</summary>
public class CommandLineTests
{
    private const string Hint = " Try 'swingshot --help' for the options.";

    // The arguments ('|' between them, {dir} a fresh folder holding file.txt and a FIFO), the variables set for the
    // run ("NAME=value", '|' between them; an empty value unsets), the exit code and the one line on standard error
    // ("" for none; a line ending in "…" is matched up to it).
    public static TheoryData<string, string, int, string> Lines => new()
    {
        { "--bogus", "", 2, "swingshot: Unrecognized command or argument '--bogus'." + Hint },
        { "--headless|--frames|0", "", 2, "swingshot: --frames: \"0\" is not a frame count (1 or more)." + Hint },
        { "--headless|--ads|maybe", "", 2, "swingshot: --ads: \"maybe\" is not one of finished, skipped, failed, none." + Hint },
        { "--headless|--tap-frames|0", "", 2, "swingshot: --tap-frames: \"0\" is not a frame number (1 or more)." + Hint },
        { "--headless|--report|{dir}", "", 2, "swingshot: --report: \"{dir}\" cannot be written: it is a folder." },
        { "--headless|--report|{dir}/file.txt/r.json", "", 2, "swingshot: --report: \"{dir}/file.txt/r.json\" cannot be written: \"{dir}/file.txt\" is not a folder." },
        { "--headless|--report|{dir}/missing/deeper/r.json|--clock|1900/01/01 00:00:00", "", 2, "swingshot: --clock: 1900/01/01 00:00:00 is outside 1970 to 9000." },
        { "--headless|--clock|9999/12/31 23:59:59", "", 2, "swingshot: --clock: 9999/12/31 23:59:59 is outside 1970 to 9000." },
        { "--headless|--prefs|", "", 2, "swingshot: --prefs: \"\" cannot hold a save: the path is empty." },
        { "--headless|--prefs|{dir}/fifo", "", 2, "swingshot: --prefs: \"{dir}/fifo\" cannot hold a save: it is a device, a FIFO or a socket, not a file." },
        { "--headless|--prefs|/dev/null", "", 2, "swingshot: --prefs: \"/dev/null\" cannot hold a save: it is a device, a FIFO or a socket, not a file." },
        { "--headless|--frames|30", "", 0, "" },
        { "--headless|--frames|30|--prefs|{dir}/save/prefs.json", "", 0, "" },
        { "--frames|5", "DISPLAY=|WAYLAND_DISPLAY=|SDL_VIDEODRIVER=", 3,
            "swingshot: there is no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set); use --headless to play without one." },
        { "--frames|5|--prefs|{dir}/save/prefs.json", "DISPLAY=:0|SDL_VIDEODRIVER=bogus", 3,
            "Swingshot cannot open its window: SDL has no video driver \"bogus\" (SDL_VIDEODRIVER); it has …" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_command_line_gives_its_one_line_and_exit_code(string args, string variables, int exitCode, string line)
    {
        string dir = Path.Combine(Path.GetTempPath(), $"swingshot-cli-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        try
        {
            File.WriteAllText(Path.Combine(dir, "file.txt"), "x");
            Process.Start("mkfifo", Path.Combine(dir, "fifo")).WaitForExit();
            var env = new Dictionary<string, string?>();
            foreach (var v in variables.Split('|', StringSplitOptions.RemoveEmptyEntries))
                env[v[..v.IndexOf('=')]] = v[(v.IndexOf('=') + 1)..] is { Length: > 0 } value ? value : null;
            var before = Directory.GetFileSystemEntries(dir).Order().ToArray();

            var r = DesktopProcess.Run(args.Split('|').Select(a => a.Replace("{dir}", dir)).ToList(), timeoutSeconds: 60, environment: env);

            string expected = line.Replace("{dir}", dir);
            var lines = r.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.True(r.exitCode == exitCode, $"exit {r.exitCode}: {r.stderr}");
            if (expected.Length == 0) Assert.True(lines.Length == 0, r.stderr);
            else
            {
                Assert.True(lines.Length == 1, r.stderr);
                if (expected.EndsWith('…')) Assert.StartsWith(expected[..^1], lines[0]);
                else Assert.Equal(expected, lines[0]);
            }
            Assert.Equal("", r.stdout);
            // A refused command line leaves everything as it was: no folder made, no file written.
            if (exitCode == 2) Assert.Equal(before, Directory.GetFileSystemEntries(dir).Order().ToArray());
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void Help_that_cannot_be_written_is_one_line_and_exit_code_1()
    {
        if (!File.Exists("/dev/full")) return; // no such device here: nothing to write into
        var psi = new ProcessStartInfo("/bin/sh") { RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add("-c");
        psi.ArgumentList.Add($"exec dotnet '{DesktopProcess.GameDll}' --help >/dev/full");
        using var p = Process.Start(psi)!;
        string stderr = p.StandardError.ReadToEnd();
        p.WaitForExit();

        Assert.Equal(1, p.ExitCode);
        Assert.Equal("swingshot: cannot write to standard output: No space left on device", Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void Help_lists_the_options_on_standard_output()
    {
        var r = DesktopProcess.Run(["--help"], timeoutSeconds: 60);
        Assert.Equal((0, ""), (r.exitCode, r.stderr));
        foreach (var option in new[] { "--headless", "--frames", "--prefs", "--ads", "--report", "--verbose", "--clock" })
            Assert.Contains(option, r.stdout);
    }
}
