using Swingshot.Engine;

namespace Swingshot;

/// <summary>Builds the loading scene: a progress bar fed by the game scene's background load, and a
/// tap-to-play prompt once it is ready.</summary>
public static class LoadingScene
{
    /// <summary>Makes the loading scene's objects.</summary>
    public static void Build(Scene scene)
    {
        var root = new GameObject("Loading");
        root.AddComponent<LoadingScreen>();
    }
}
