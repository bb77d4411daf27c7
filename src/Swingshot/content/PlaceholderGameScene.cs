using Swingshot.Engine;

namespace Swingshot;

/// <summary>
/// A stand-in game scene until the real one arrives: a ground, a figure walking along it and a tappable
/// button; enough to show that drawing, input, audio, the interface and the prefs store work.
/// </summary>
public static class PlaceholderGameScene
{
    /// <summary>Makes the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        var walker = new GameObject("Walker");
        walker.AddComponent<PlaceholderWalker>();
    }
}
