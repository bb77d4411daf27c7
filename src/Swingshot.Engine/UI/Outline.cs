using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>Draws a border of <see cref="effectColor"/> around the glyphs of the <see cref="Text"/> on the same object.</summary>
public sealed class Outline : Behaviour
{
    /// <summary>Border colour (faded with the text).</summary>
    public Color effectColor = new(0, 0, 0, 128);

    /// <summary>Border thickness in interface units (x is used).</summary>
    public Vector2 effectDistance = new(1f, -1f);
}
