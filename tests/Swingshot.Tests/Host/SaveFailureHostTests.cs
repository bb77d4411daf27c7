using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Ui;

namespace Swingshot.Tests.Host;

/// <summary>The whole game on a disk that fills up while a run goes on: it plays on, tells the player, keeps the old
/// save whole and writes the new one as soon as there is room again.</summary>
public sealed class SaveFailureHostTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"swingshot-test-{Guid.NewGuid():N}");
    private string PrefsPath => Path.Combine(_dir, "prefs.json");

    public SaveFailureHostTests()
    {
        Directory.CreateDirectory(_dir);
        Log.Clear();
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>The real disk, full while <see cref="full"/> is set.</summary>
    private sealed class FillingDisk : IPrefsFileWriter
    {
        public bool full;
        public int refused;

        public void Replace(string path, string tmp, ReadOnlySpan<byte> bytes, bool flushToDisk)
        {
            if (full)
            {
                refused++;
                throw new IOException("No space left on device");
            }
            AtomicPrefsWriter.Instance.Replace(path, tmp, bytes, flushToDisk);
        }
    }

    private static int StoredKills(JsonFilePrefs p) => p.TryGetInt("TotalKills", out int k) ? k : 0;

    [Fact]
    public void On_a_full_disk_the_game_plays_on_tells_the_player_and_saves_as_soon_as_there_is_room()
    {
        var disk = new FillingDisk();
        using var host = new HeadlessHost(new HostOptions { prefsPath = PrefsPath, prefsWriter = disk, autoplay = true });
        host.StepUntil(() => host.state == "playing", 60 * 60);
        var notice = host.scene!.Find("PauseControl")!.GetComponent<SaveNotice>()!;
        Assert.False(notice.showing);
        byte[] before = File.ReadAllBytes(PrefsPath);

        disk.full = true;
        int kills = PrefsStore.GetInt("TotalKills");
        host.StepUntil(() => disk.refused > 0, 60 * 60);
        host.Step(2);
        Assert.True(notice.showing);
        Assert.Equal(SaveNotice.FailingText, notice.text);
        host.StepUntil(() => PrefsStore.GetInt("TotalKills") >= kills + 2, 60 * 120);

        Assert.Equal(0, host.exceptions);
        Assert.True(PrefsStore.GetInt("TotalKills") >= kills + 2); // the game played on
        Assert.Equal(before, File.ReadAllBytes(PrefsPath)); // the old save, untouched and whole
        Assert.Single(Log.Recent, l => l.Contains("could not be written"));
        Assert.DoesNotContain(Log.Recent, l => l.Contains("again"));

        // The window loses the focus and the run stands still: room comes back with nothing new to save.
        host.SetFocus(false);
        host.Step(5);
        var store = (JsonFilePrefs)PrefsStore.backend;
        int changes = store.changeCount;
        disk.full = false;
        host.Step(70); // a little over a second
        Assert.Equal(changes, store.changeCount);
        Assert.Equal(PrefsStore.GetInt("TotalKills"), StoredKills(new JsonFilePrefs(PrefsPath)));
        Assert.Single(Log.Recent, l => l.Contains("could not be written"));
        Assert.Single(Log.Recent, l => l.Contains("written to") && l.Contains("again"));
        Assert.True(notice.showing);
        Assert.Equal(SaveNotice.SavedAgainText, notice.text);
        host.Step(60 * 5);
        Assert.False(notice.showing);
        Assert.Equal(0, host.exceptions);
    }
}
