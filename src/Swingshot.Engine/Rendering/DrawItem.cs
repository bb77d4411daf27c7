using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Swingshot.Engine;

/// <summary>
/// One thing to draw this frame, in view pixels (x right, y down, origin at the top-left of the letterboxed view).
/// A quad maps <see cref="source"/> of <see cref="texture"/> so that its <see cref="origin"/> (source pixels from
/// the source's top-left) lands on <see cref="position"/>, scaled then rotated clockwise by <see cref="rotation"/>
/// radians. A text item draws <see cref="text"/>[<see cref="start"/>, +<see cref="length"/>) with the top-left of its
/// line box at <see cref="position"/> (before rotation and scale about that point). Colours are straight alpha.
/// </summary>
public struct DrawItem
{
    /// <summary>Quad or text.</summary>
    public DrawItemKind kind;
    /// <summary>Sort key: band, sorting order, insertion sequence (see <see cref="DrawList"/>).</summary>
    public ulong key;
    /// <summary>Quad image.</summary>
    public Texture? texture;
    /// <summary>Quad source rectangle in texture pixels (y down).</summary>
    public Rectangle source;
    /// <summary>Where the origin lands, in view pixels.</summary>
    public Vector2 position;
    /// <summary>Clockwise rotation in radians (view y points down).</summary>
    public float rotation;
    /// <summary>Scale: for quads view pixels per source pixel, for text a multiplier of <see cref="size"/>.</summary>
    public Vector2 scale;
    /// <summary>Quad origin in source pixels from the source rect's top-left.</summary>
    public Vector2 origin;
    /// <summary>Colour, straight alpha; multiplies the texture or the glyphs.</summary>
    public Color color;
    /// <summary>Quad mirroring.</summary>
    public SpriteEffects flip;
    /// <summary>Text font.</summary>
    public Font? font;
    /// <summary>Text string (the item draws a slice of it).</summary>
    public string? text;
    /// <summary>First character of the slice.</summary>
    public int start;
    /// <summary>Characters in the slice.</summary>
    public int length;
    /// <summary>Text size in pixels (the font's em size) before <see cref="scale"/>.</summary>
    public float size;
}
