using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>Where a quad lands in view pixels: the box around its four corners (rotation, origin and scale as the
/// batch applies them).</summary>
public readonly struct QuadBounds
{
    /// <summary>The box, view pixels.</summary>
    public readonly float minX, minY, maxX, maxY;

    /// <summary>A box from its edges.</summary>
    public QuadBounds(float minX, float minY, float maxX, float maxY)
    {
        this.minX = minX;
        this.minY = minY;
        this.maxX = maxX;
        this.maxY = maxY;
    }

    /// <summary>The box around nothing: any box joined to it (<see cref="Union"/>) is that box.</summary>
    public static QuadBounds Empty => new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

    /// <summary>The box around both.</summary>
    public static QuadBounds Union(in QuadBounds a, in QuadBounds b)
        => new(MathF.Min(a.minX, b.minX), MathF.Min(a.minY, b.minY), MathF.Max(a.maxX, b.maxX), MathF.Max(a.maxY, b.maxY));

    /// <summary>The box of a quad item.</summary>
    public static QuadBounds Of(in DrawItem it) => Of(in it, it.source, it.origin);

    /// <summary>The box of a quad item drawn with another source and origin (a part of it).</summary>
    public static QuadBounds Of(in DrawItem it, Rectangle source, Vector2 origin)
    {
        float w = source.Width * it.scale.X, h = source.Height * it.scale.Y;
        float ox = -origin.X * it.scale.X, oy = -origin.Y * it.scale.Y;
        if (it.rotation == 0f)
        {
            float x0 = it.position.X + ox, y0 = it.position.Y + oy;
            return new QuadBounds(MathF.Min(x0, x0 + w), MathF.Min(y0, y0 + h), MathF.Max(x0, x0 + w), MathF.Max(y0, y0 + h));
        }
        float cos = MathF.Cos(it.rotation), sin = MathF.Sin(it.rotation);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int k = 0; k < 4; k++)
        {
            float lx = ox + ((k & 1) != 0 ? w : 0f), ly = oy + ((k & 2) != 0 ? h : 0f);
            float x = it.position.X + lx * cos - ly * sin, y = it.position.Y + lx * sin + ly * cos;
            minX = MathF.Min(minX, x); maxX = MathF.Max(maxX, x);
            minY = MathF.Min(minY, y); maxY = MathF.Max(maxY, y);
        }
        return new QuadBounds(minX, minY, maxX, maxY);
    }

    /// <summary>True when the box reaches into a view of the given size.</summary>
    public bool Overlaps(float width, float height) => maxX > 0f && maxY > 0f && minX < width && minY < height;

    /// <summary>True when the two boxes share some area.</summary>
    public bool Overlaps(in QuadBounds o) => maxX > o.minX && o.maxX > minX && maxY > o.minY && o.maxY > minY;

    /// <summary>True when this box lies wholly inside <paramref name="o"/>.</summary>
    public bool Inside(in QuadBounds o) => minX >= o.minX && maxX <= o.maxX && minY >= o.minY && maxY <= o.maxY;

    /// <summary>Area of the part inside a view of the given size, in pixels.</summary>
    public float VisibleArea(float width, float height)
    {
        float w = MathF.Min(maxX, width) - MathF.Max(minX, 0f), h = MathF.Min(maxY, height) - MathF.Max(minY, 0f);
        return w > 0f && h > 0f ? w * h : 0f;
    }

    /// <summary>The part of the box inside a view of the given size.</summary>
    public QuadBounds ClippedTo(float width, float height)
        => new(MathF.Max(minX, 0f), MathF.Max(minY, 0f), MathF.Min(maxX, width), MathF.Min(maxY, height));

    /// <summary>The whole pixels the box touches, clipped to a view of the given size; empty when none.</summary>
    public Rectangle TouchedPixels(int width, int height)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(minX)), y0 = Math.Max(0, (int)MathF.Floor(minY));
        int x1 = Math.Min(width, (int)MathF.Ceiling(maxX)), y1 = Math.Min(height, (int)MathF.Ceiling(maxY));
        return x1 > x0 && y1 > y0 ? new Rectangle(x0, y0, x1 - x0, y1 - y0) : Rectangle.Empty;
    }

    /// <summary>The whole pixels surely inside the box, clipped to the view (what it covers for certain).</summary>
    public QuadBounds InnerPixels(float width, float height)
        => new(MathF.Ceiling(MathF.Max(minX, 0f)), MathF.Ceiling(MathF.Max(minY, 0f)), MathF.Floor(MathF.Min(maxX, width)), MathF.Floor(MathF.Min(maxY, height)));
}
