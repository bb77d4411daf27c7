using Microsoft.Xna.Framework;
using Swingshot.Bots;
using Swingshot.Core;

namespace Swingshot.Balance;

/// <summary>
/// The host as the bot's hands see it: in a fight, a share of the bot's shots leave late, when the swinging gun
/// has moved on from the head it was aimed at, as a player's thumb would; every other press goes through.
/// </summary>
public sealed class SkilledHands(IAutoplayHost host, Skill skill, int seed) : IAutoplayHost
{
    /// <summary>Frames a spoiled shot leaves late: the swing is well past the head by then.</summary>
    public const int LateFrames = 14;

    private readonly Random _random = new(seed);
    private int _lateAt = -1;

    /// <summary>Shots the bot meant to fire, and how many of them went late.</summary>
    public int shots, spoiled;

    public int frame => host.frame;

    public bool advertPlaying => host.advertPlaying;

    public void Tap(Vector2 screenPoint) => host.Tap(screenPoint);

    public void TapPlayArea()
    {
        if (GameStateProbe.state != GameStateProbe.Playing)
        {
            host.TapPlayArea();
            return;
        }
        if (_lateAt >= 0) return; // a late shot is on its way
        shots++;
        if (_random.NextDouble() < skill.missShare)
        {
            spoiled++;
            _lateAt = host.frame + LateFrames;
            return;
        }
        host.TapPlayArea();
    }

    /// <summary>Fires a late shot when its frame comes.</summary>
    public void OnFrame()
    {
        if (_lateAt < 0 || host.frame < _lateAt) return;
        _lateAt = -1;
        if (GameStateProbe.state == GameStateProbe.Playing) host.TapPlayArea();
    }
}
