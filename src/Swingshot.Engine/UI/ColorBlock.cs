using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>The tints of a button or slider in each state; each multiplies the target graphic's own colour.</summary>
public struct ColorBlock
{
    /// <summary>At rest.</summary>
    public Color normalColor;
    /// <summary>Under the pointer.</summary>
    public Color highlightedColor;
    /// <summary>While held down.</summary>
    public Color pressedColor;
    /// <summary>When not interactable.</summary>
    public Color disabledColor;
    /// <summary>Multiplies the state colour (1 keeps it).</summary>
    public float colorMultiplier;

    /// <summary>White at rest, slightly darker when highlighted, darker when pressed, half transparent grey when disabled.</summary>
    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.White,
        highlightedColor = new Color(245, 245, 245, 255),
        pressedColor = new Color(200, 200, 200, 255),
        disabledColor = new Color(200, 200, 200, 128),
        colorMultiplier = 1f,
    };
}
