using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>Everything one world is painted with: its sky, four layers of scenery (farthest first), clouds, its
/// ground piece and its cast.</summary>
public sealed class ThemeLooks
{
    /// <summary>The sky's gradient.</summary>
    public Sprite sky = null!;
    /// <summary>Stars over the sky, or none.</summary>
    public Sprite? stars;
    /// <summary>The moon or the sun, or none.</summary>
    public Sprite? orb;
    /// <summary>Scenery sprites of the four layers, farthest first.</summary>
    public Sprite[][] layers = { Array.Empty<Sprite>(), Array.Empty<Sprite>(), Array.Empty<Sprite>(), Array.Empty<Sprite>() };
    /// <summary>Torch stands of the nearest layer, each carrying <see cref="flame"/> at <see cref="flameAt"/> units
    /// above its foot.</summary>
    public Sprite[] torches = Array.Empty<Sprite>();
    /// <summary>The torches' flickering flame.</summary>
    public Sprite? flame;
    /// <summary>Height of the flame on a torch.</summary>
    public float flameAt;
    /// <summary>Cloud sprites.</summary>
    public Sprite[] clouds = Array.Empty<Sprite>();
    /// <summary>The ground piece.</summary>
    public Sprite ground = null!;
    /// <summary>Ordinary enemies.</summary>
    public FighterLook[] mobs = Array.Empty<FighterLook>();
    /// <summary>The mini-boss and the boss.</summary>
    public FighterLook miniBoss = null!, boss = null!;
}
