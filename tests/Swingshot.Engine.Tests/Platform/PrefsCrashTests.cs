/*
 * Runs a separate writer process on a save file, kills it while it writes and checks that the file
 * is whole. LocateWriter finds or builds the program, StartWriter launches it, and the test waits
 * for its "ready" line before the delay and the kill. The five rounds share one path, so each
 * writer starts on what the killed one left, and the counter must rise from round to round.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Swingshot.Engine.Tests.Platform;

/// <summary>A writer killed at any moment must leave a file that parses (old or new, never torn).</summary>
public sealed class PrefsCrashTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public async Task A_writer_killed_mid_loop_always_leaves_a_whole_file()
    {
        string path = _dir.File("prefs.json");
        string writer = LocateWriter();
        int lastCounter = 0;
        for (int round = 0; round < 5; round++)
        {
            using (var child = StartWriter(writer, path))
            {
                try
                {
                    // Wait until it runs its loop, let it write for a while, then kill it wherever it is.
                    string? ready = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
                    Assert.Equal("ready", ready);
                    await Task.Delay(500);
                }
                finally
                {
                    // In a finally block so that a failed wait cannot leave a process writing into
                    // the folder that Dispose removes.
                    if (!child.HasExited) child.Kill(entireProcessTree: true);
                    // Kill only requests the end; the file may still change until the process has
                    // exited.
                    child.WaitForExit();
                }
            }

            // Parsed directly before any store opens it, because JsonFilePrefs would move a
            // corrupt file aside.
            using (var doc = JsonDocument.Parse(File.ReadAllBytes(path)))
            {
                var counter = doc.RootElement.GetProperty("counter");
                Assert.Equal("int", counter.GetProperty("type").GetString());
                int now = counter.GetProperty("value").GetInt32();
                // Strictly greater, so a round in which no write reached the disk fails.
                Assert.True(now > lastCounter, $"round {round}: counter {now} did not pass {lastCounter}");
                lastCounter = now;
            }
            var reopened = new JsonFilePrefs(path);
            Assert.Null(reopened.corruptCopyPath);
            Assert.True(reopened.TryGetString("text", out var text));
            Assert.True(text.Length >= 2000);
            // A kill can leave the temporary file behind: the next save must land all the same.
            reopened.SetInt("after", round + 1);
            Assert.Equal((0, round + 1), (reopened.failedSaves, new JsonFilePrefs(path).TryGetInt("after", out int after) ? after : -1));
        }
        Assert.Empty(Directory.GetFiles(_dir.path, "*.corrupt-*"));
    }

    private static Process StartWriter(string dll, string path)
    {
        // DOTNET_HOST_PATH names the dotnet that runs the tests when the SDK sets it; otherwise
        // the one on the PATH is used.
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(dll);
        psi.ArgumentList.Add(path);
        return Process.Start(psi)!;
    }

    /// <summary>The writer is built beside this test project (same configuration and framework).</summary>
    private static string LocateWriter()
    {
        var bin = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string tfm = bin.Name, config = bin.Parent!.Name;
        // Four levels up: from tests/Swingshot.Engine.Tests/bin/Debug/tfm through Debug, bin and
        // the project folder to tests.
        string testsDir = bin.Parent!.Parent!.Parent!.Parent!.FullName;
        string project = Path.Combine(testsDir, "Swingshot.PrefsWriter");
        string dll = Path.Combine(project, "bin", config, tfm, "Swingshot.PrefsWriter.dll");
        // Builds only when the dll is missing; one that exists is used as it is.
        if (!File.Exists(dll))
        {
            var build = Process.Start(new ProcessStartInfo("dotnet", $"build \"{project}\" -c {config}") { UseShellExecute = false })!;
            build.WaitForExit();
        }
        Assert.True(File.Exists(dll), $"writer not found at {dll}");
        return dll;
    }
}
