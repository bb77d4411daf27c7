using Swingshot.Bots;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The game's scenes in build order: the loading scene first, then the game scene. The host calls
/// <see cref="RegisterAll"/> once per start (and per headless host), so it is also the place to reset the
/// game's process-wide state.
/// </summary>
public static class SceneRegistry
{
    /// <summary>Name of the loading scene (build index 0).</summary>
    public const string Loading = "Loading";

    /// <summary>Name of the game scene (build index 1).</summary>
    public const string Game = "Game";

    /// <summary>Registers both scenes with the scene manager.</summary>
    public static void RegisterAll()
    {
        GameStateProbe.Reset();
        ReportCounters.Clear();
        SessionStats.Register();
        Autoplay.factory = static () => new AutoplayBot();
        SceneManager.Register(Loading, 0, LoadingScene.Build);
        SceneManager.Register(Game, 1, GameScene.Build, GamePreload.Run);
    }
}
