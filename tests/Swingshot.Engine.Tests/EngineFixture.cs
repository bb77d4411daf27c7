using Swingshot.Engine;

namespace Swingshot.Engine.Tests;

/// <summary>A fresh scene and loop per test: build objects inside <see cref="Build"/> or after it, then tick.</summary>
public sealed class EngineFixture
{
    public GameLoop loop { get; }
    public Scene scene { get; }

    public EngineFixture(Action<Scene>? build = null)
    {
        SceneManager.Reset();
        SceneManager.Register("Test", 0, s => build?.Invoke(s));
        loop = new GameLoop(simulatedRealTime: true);
        scene = SceneManager.LoadNow("Test");
    }

    /// <summary>A fresh empty scene, clocks and input for objects made and read without running frames.</summary>
    public static void FreshScene() => _ = new EngineFixture();

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) loop.Tick();
    }
}
