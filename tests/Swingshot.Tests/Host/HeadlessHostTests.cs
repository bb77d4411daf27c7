using System.Text.Json;
using Microsoft.Xna.Framework;
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;

namespace Swingshot.Tests.Host;

public class HeadlessHostTests
{
    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void StartsOnTheLoadingSceneAtFrameZero()
    {
        using var host = new HeadlessHost();
        Assert.Equal(0, host.frame);
        Assert.Equal("loading", host.state);
        Assert.Equal(SceneRegistry.Loading, host.scene!.name);
        Assert.Equal([new StateChange(0, "loading")], host.states);
    }

    [Fact]
    public void ReportHoldsTheHostFieldsAndTheStatesSeen()
    {
        using var host = new HeadlessHost(new HostOptions { tapFrames = [90] });
        host.Step(120);
        using var doc = JsonDocument.Parse(host.Report());
        var r = doc.RootElement;
        Assert.Equal(120, r.GetProperty("frames").GetInt32());
        Assert.Equal("title", r.GetProperty("state").GetString());
        Assert.Equal(0, r.GetProperty("exceptions").GetInt32());
        Assert.Equal(host.objects, r.GetProperty("objects").GetInt32());
        Assert.True(host.objects > 0);
        Assert.Equal(JsonValueKind.Number, r.GetProperty("allocatedBytesPerFrame").ValueKind);
        Assert.Equal(JsonValueKind.Array, r.GetProperty("prefsKeys").ValueKind);
        var states = r.GetProperty("states");
        Assert.Equal(2, states.GetArrayLength());
        Assert.Equal(0, states[0].GetProperty("frame").GetInt32());
        Assert.Equal("loading", states[0].GetProperty("state").GetString());
        Assert.Equal(90, states[1].GetProperty("frame").GetInt32());
        Assert.Equal("title", states[1].GetProperty("state").GetString());
    }

    [Fact]
    public void ATapIsHeldForOneFrame()
    {
        using var host = new HeadlessHost();
        host.Step(5);
        host.Tap(new Vector2(100, 100));
        Assert.False(Input.pointerHeld);
        host.Step();
        Assert.True(Input.pointerHeld);
        Assert.Equal(new Vector2(100, 100), Input.mousePosition);
        host.Step();
        Assert.False(Input.pointerHeld);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(61)]
    [InlineData(90)]
    public void TapFramesPressAtThatFrame(int tapFrame)
    {
        using var host = new HeadlessHost(new HostOptions { tapFrames = [tapFrame] });
        host.Step(tapFrame - 1);
        Assert.False(Input.pointerHeld);
        host.Step();
        Assert.True(Input.pointerHeld);
        host.Step();
        Assert.False(Input.pointerHeld);
    }

    [Fact]
    public void ExceptionsAreCountedAndTheGameGoesOn()
    {
        // The loading scene is ready within 60 frames (the host contract), so a tap at 60 opens the game.
        using var host = new HeadlessHost(new HostOptions { tapFrames = [60] });
        new GameObject("Thrower").AddComponent<Thrower>();
        host.Step(4); // Start in the first frame, then Update throws every frame
        Assert.Equal(4, host.exceptions);
        host.Step(70);
        Assert.Equal("title", host.state); // the tap still opened the game scene
        using var doc = JsonDocument.Parse(host.Report());
        Assert.Equal(host.exceptions, doc.RootElement.GetProperty("exceptions").GetInt32());
    }

    [Fact]
    public void RegisteredCountersAreWrittenWithTheirTypes()
    {
        using var host = new HeadlessHost();
        int kills = 3;
        ReportCounters.Register("kills", () => kills);
        ReportCounters.Register("heroX", () => 1.5f);
        ReportCounters.Register("theme", () => "Green");
        kills = 7;
        using var doc = JsonDocument.Parse(host.Report());
        var r = doc.RootElement;
        Assert.Equal(7, r.GetProperty("kills").GetInt32());
        Assert.Equal(1.5f, r.GetProperty("heroX").GetSingle());
        Assert.Equal("Green", r.GetProperty("theme").GetString());
        Assert.Equal(7, host.Counter("kills"));
    }

    private sealed class SpriteChurn : Behaviour
    {
        private static readonly Sprite Spark = Sprite.Create(Texture.white, new Rectangle(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 16f);

        protected override void Update()
        {
            for (int i = 0; i < 20; i++)
            {
                var go = new GameObject("Spark");
                go.AddComponent<SpriteRenderer>().sprite = Spark;
                Destroy(go);
            }
        }
    }

    [Fact]
    public void SpritesThatComeAndGoDoNotPileUpInTheRenderer()
    {
        using var host = new HeadlessHost();
        int before = SceneRenderer.spriteCount;
        new GameObject("Churn").AddComponent<SpriteChurn>();
        host.Step(200);
        Assert.InRange(SceneRenderer.spriteCount, 0, before + 20);
    }

    [Fact]
    public void TapsAtNinetyAndOneEightyOpenTheGameThenStartARun()
    {
        using var host = new HeadlessHost(new HostOptions { tapFrames = [90, 180] });
        host.Step(400);
        Assert.Equal(new StateChange(90, "title"), host.states[1]);
        Assert.Equal(new StateChange(180, "fading"), host.states[2]);
        Assert.Equal("playing", host.state);
        Assert.Equal(0, host.exceptions);
    }

    [Fact]
    public void TheSameSeedAndClockPlayTheSameRun() => Assert.Equal(Run(unseen: false), Run(unseen: false));

    // A command-line run nobody sees skips the music's synthesis and most of the drawing, and plays the same game.
    [Fact]
    public void ARunNobodySeesPlaysTheSameAndKeepsTheMusicsLength()
    {
        string seen = Run(unseen: false);
        float length = AudioPlayers.Music.length;
        ResetMusic();
        try
        {
            Assert.Equal(seen, Run(unseen: true));
            Assert.Equal(length, AudioPlayers.Music.length);
            Assert.All(AudioPlayers.Music.data, v => Assert.Equal(0f, v));
        }
        finally { ResetMusic(); AudioPlayers.renderMusic = true; }
    }

    // An unseen run first in the process used to leave its silent track as the one every later heard run (and the
    // sound tests) got: every bar silent, now and then, depending on the order the tests ran in.
    [Fact]
    public void ARunNobodySeesFirstLeavesTheHeardMusicWhole()
    {
        ResetMusic();
        try
        {
            AudioPlayers.renderMusic = false;
            var silent = AudioPlayers.Music;
            AudioPlayers.renderMusic = true;
            var heard = AudioPlayers.Music;
            Assert.Equal(silent.length, heard.length);
            Assert.Contains(heard.data, v => v != 0f);
        }
        finally { AudioPlayers.renderMusic = true; }
    }

    private static void ResetMusic() => AudioPlayers.ForgetMusic();

    private static string Run(bool unseen)
    {
        using var host = new HeadlessHost(new HostOptions { seed = 5, autoplay = true, clock = new DateTime(2024, 5, 1, 10, 0, 0), unseen = unseen });
        host.Step(1500);
        using var doc = JsonDocument.Parse(host.Report());
        var fields = new List<string>();
        foreach (var p in doc.RootElement.EnumerateObject())
            if (p.Name is not ("allocatedBytesPerFrame" or "quietFrameBytes" or "quietFrames" or "allocatingQuietFrames"
                or "gen2AfterLoad" or "simulatedPerWallSecond")) fields.Add(p.ToString()); // the machine's figures, not the run's
        string report = string.Join("\n", fields);
        Assert.Contains("\"playing\"", report); // the bot got into a run
        return report;
    }

    private sealed class SaveOnCue : Behaviour
    {
        public bool cue;
        protected override void Update()
        {
            if (!cue) return;
            cue = false;
            PrefsStore.SetInt("probe", PrefsStore.GetInt("probe", 0) + 1);
        }
    }

    // Writing the save is a frame's work on disk, like loading art: such a frame is left out of the quiet ones,
    // and the frames around it still count.
    [Fact]
    public void AFrameThatWritesTheSaveIsNotQuiet()
    {
        using var host = new HeadlessHost(new HostOptions { seed = 1, tempPrefsFile = true });
        Swingshot.Tests.Run.GameScenario.OpenGame(host);
        host.Step(30);
        var saver = new GameObject("Saver").AddComponent<SaveOnCue>();
        host.Step(2);
        var file = Assert.IsType<JsonFilePrefs>(PrefsStore.backend);
        int quiet = host.quietFrames;
        long saves = file.saves;
        host.Step(3);
        Assert.Equal(quiet + 3, host.quietFrames);
        saver.cue = true;
        host.Step();
        Assert.Equal(saves + 1, file.saves);
        Assert.Equal(quiet + 3, host.quietFrames);
        Assert.Contains("probe", File.ReadAllText(host.prefsPath!));
        host.Step(2);
        Assert.Equal(quiet + 5, host.quietFrames);
    }

    private sealed class PaintOnCue : Behaviour
    {
        public bool onWorker, here;
        protected override void Update()
        {
            if (onWorker)
            {
                // A world painted ahead meanwhile, on a thread of its own.
                var worker = new Thread(() => _ = new Texture(4, 4, "ahead"));
                worker.Start();
                worker.Join();
            }
            if (here) _ = new Texture(4, 4, "now");
            onWorker = here = false;
        }
    }

    // Art painted by a worker while the game's frame runs (the next world, ahead of time) does not make that frame a
    // loading one; art the game's own thread makes does.
    [Fact]
    public void OnlyTheGamesOwnLoadsTakeAFrameOutOfTheQuietOnes()
    {
        using var host = new HeadlessHost(new HostOptions { seed = 1 });
        Swingshot.Tests.Run.GameScenario.OpenGame(host);
        host.Step(30);
        var painter = new GameObject("Painter").AddComponent<PaintOnCue>();
        host.Step(2);
        int quiet = host.quietFrames;
        painter.onWorker = true;
        host.Step();
        Assert.Equal(quiet + 1, host.quietFrames);
        painter.here = true;
        host.Step();
        Assert.Equal(quiet + 1, host.quietFrames);
    }

    // A world painted ahead on a worker allocates large pictures; the full collection they bring on may fall in any
    // frame, and belongs to that load, not to the frame.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AFullCollectionWhileArtIsPaintedOnAWorkerIsTheLoadsNotTheFrames(bool workerPainting, int counted)
    {
        var meter = new QuietFrameMeter { runStarted = true };
        meter.Begin();
        if (workerPainting) LoadCounter.WorkerStarted();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true);
        if (workerPainting) LoadCounter.WorkerFinished();
        meter.End();
        Assert.Equal(counted, meter.gen2AfterLoad);
        Assert.False(LoadCounter.workersBusy);
    }

    // The runtime's cast cache is one table for every thread: when the casts of a worker painting art fill it, the
    // next cast on the game's thread makes the larger table, in whatever frame that falls. Such a frame is not quiet.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AFrameInWhichTheRuntimesCastCacheGrewIsNotQuiet(bool grows, int counted)
    {
        Assert.True(RuntimeCastCache.size > 0, "the table cannot be read on this runtime");
        using var host = new HeadlessHost(new HostOptions { seed = 1 });
        Swingshot.Tests.Run.GameScenario.OpenGame(host);
        host.Step(30);
        int size = 1542;
        var meter = new QuietFrameMeter { runtimeCacheSize = () => size };
        meter.Begin();
        if (grows) size = 3078;
        meter.End();
        Assert.Equal(counted, meter.quietFrames);
    }

    [Fact]
    public void ANewHostForgetsTheLastOnesCounters()
    {
        using (var first = new HeadlessHost()) ReportCounters.Register("kills", () => 1);
        using var host = new HeadlessHost();
        Assert.Null(host.Counter("kills"));
    }
}
