using Microsoft.Xna.Framework;

namespace Swingshot.Content;

/// <summary>The colours and features a fighter is painted with.</summary>
public sealed class FighterStyle
{
    /// <summary>Name used for the textures.</summary>
    public string name = "fighter";
    /// <summary>Skin, hair and head gear.</summary>
    public Color skin = Palette.skin, hair = new(90, 58, 34), gear = new(30, 91, 184), gearDark = new(18, 60, 130);
    /// <summary>What is worn on the head.</summary>
    public HeadGear headGear = HeadGear.Cap;
    /// <summary>Shirt, its darker trim (jacket or vest), trousers and boots.</summary>
    public Color shirt = new(47, 128, 237), trim = new(28, 84, 170), pants = new(59, 59, 88), boots = new(91, 58, 41);
    /// <summary>A cloth over the lower face (bandits), or none.</summary>
    public Color? mask;
    /// <summary>A full beard, or none.</summary>
    public Color? beard;
    /// <summary>Angry slanted brows (every enemy) rather than the hero's calm ones.</summary>
    public bool angry;
    /// <summary>A vest over the shirt instead of an open jacket.</summary>
    public bool vest;
    /// <summary>Torso width factor: bosses are stockier.</summary>
    public float bulk = 1f;
}
