namespace Swingshot.Engine;

/// <summary>The side of a shape <see cref="PixelCanvas.Shade"/> darkens (or lights).</summary>
public enum ShadeSide
{
    /// <summary>The left edge.</summary>
    Left,
    /// <summary>The right edge.</summary>
    Right,
    /// <summary>The top edge.</summary>
    Top,
    /// <summary>The bottom edge.</summary>
    Bottom,
}
