using Swingshot.Engine;

namespace Swingshot.Core;

/// <summary>
/// Tells the host which screen the game is on, for the run report and the autoplay bot. The game's
/// controller sets <see cref="source"/> when it is created; while the loading scene is active the state is
/// always "loading".
/// </summary>
public static class GameStateProbe
{
    /// <summary>The states the report may show.</summary>
    public const string Loading = "loading", Title = "title", Fading = "fading", Playing = "playing",
        Finishing = "finishing", EndRound = "endround", Won = "won";

    /// <summary>Reads the game's current state; one of the constants above. Null until the controller exists.</summary>
    public static Func<string>? source { get; set; }

    /// <summary>The current state: "loading" while the loading scene (index 0) is active, else the game's own
    /// word, else "title".</summary>
    public static string state
    {
        get
        {
            var scene = Scene.Active;
            if (scene is null || scene.buildIndex == 0) return Loading;
            return source?.Invoke() ?? Title;
        }
    }

    /// <summary>Forgets the source (a fresh host).</summary>
    public static void Reset() => source = null;
}
