using Microsoft.Xna.Framework;

namespace Swingshot.Bots;

/// <summary>What the host offers an autoplay bot: the frame count and taps, as a player's finger would give.</summary>
public interface IAutoplayHost
{
    /// <summary>Frames the host has run so far.</summary>
    int frame { get; }

    /// <summary>Presses at a screen point (pixels, origin bottom-left); released the next frame.</summary>
    void Tap(Vector2 screenPoint);

    /// <summary>Presses the play area: a point of the tap surface that no button covers.</summary>
    void TapPlayArea();

    /// <summary>True while a rewarded advert plays (the game is paused meanwhile).</summary>
    bool advertPlaying { get; }
}
