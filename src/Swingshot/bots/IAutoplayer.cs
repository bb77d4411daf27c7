namespace Swingshot.Bots;

/// <summary>A bot that plays the game as a player would; the host calls it once per frame before the frame runs.</summary>
public interface IAutoplayer
{
    /// <summary>Looks at the game and taps where a player would.</summary>
    void OnFrame(IAutoplayHost host);
}
