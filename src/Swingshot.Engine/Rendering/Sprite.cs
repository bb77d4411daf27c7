using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// A rectangle of a <see cref="Texture"/> with a pivot and a pixel density, the unit sprites and images draw.
/// <see cref="rect"/> is in texture pixels, y down from the texture's top (as <see cref="Texture.pixels"/>);
/// <see cref="pivot"/> is a fraction of the rect with y up, so (0.5, 0) is the bottom centre (feet).
/// </summary>
public sealed class Sprite
{
    /// <summary>Name for logs.</summary>
    public string name;

    /// <summary>The image.</summary>
    public Texture texture { get; }

    /// <summary>The part of the texture drawn, in texture pixels (y down).</summary>
    public Rectangle rect { get; }

    /// <summary>The point the sprite is placed and rotated about: 0..1 of the rect, y up (0,0 = bottom-left).</summary>
    public Vector2 pivot { get; }

    /// <summary>Texture pixels per world unit.</summary>
    public float pixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels (left, bottom, right, top); zero for none. The interface uses them.</summary>
    public Vector4 border;

    private Sprite(Texture texture, Rectangle rect, Vector2 pivot, float pixelsPerUnit, string name)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.name = name;
    }

    /// <summary>Makes a sprite from a part of a texture.</summary>
    /// <param name="texture">The image.</param>
    /// <param name="rect">Pixels of the texture, y down from the top; must lie inside it.</param>
    /// <param name="pivot">0..1 of the rect, y up: (0.5, 0.5) is the centre, (0.5, 0) the bottom centre.</param>
    /// <param name="pixelsPerUnit">Texture pixels per world unit (must be positive).</param>
    public static Sprite Create(Texture texture, Rectangle rect, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.Width <= 0 || rect.Height <= 0 || rect.X < 0 || rect.Y < 0 || rect.Right > texture.width || rect.Bottom > texture.height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"Rect {rect} does not fit texture {texture}.");
        if (!(pixelsPerUnit > 0f)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be positive.");
        return new Sprite(texture, rect, pivot, pixelsPerUnit, texture.name);
    }

    /// <summary>A sprite of the whole texture with the given pivot.</summary>
    public static Sprite Create(Texture texture, Vector2 pivot, float pixelsPerUnit = 100f)
        => Create(texture, texture.bounds, pivot, pixelsPerUnit);

    /// <summary>Size in world units.</summary>
    public Vector2 size => new(rect.Width / pixelsPerUnit, rect.Height / pixelsPerUnit);

    /// <summary>The pivot in rect pixels measured from the rect's top-left, y down (the draw origin).</summary>
    public Vector2 pivotPixels => new(pivot.X * rect.Width, (1f - pivot.Y) * rect.Height);

    /// <summary>Centre of the rect relative to the pivot in world units (y up): the local bounds centre.</summary>
    public Vector2 boundsCenter => new((0.5f - pivot.X) * rect.Width / pixelsPerUnit, (0.5f - pivot.Y) * rect.Height / pixelsPerUnit);

    /// <summary>The sprite's box in its own space, world units, relative to the pivot (y up).</summary>
    public Bounds2D bounds => new(boundsCenter, size);

    /// <inheritdoc />
    public override string ToString() => $"{name} {rect}";
}
