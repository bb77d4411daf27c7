namespace Swingshot.Engine;

/// <summary>How <see cref="PixelCanvas"/> combines new paint with what is already there.</summary>
public enum PaintMode
{
    /// <summary>Paint over (source over destination).</summary>
    Normal,
    /// <summary>Paint only on what is already painted, keeping its opacity (stripes, shading inside a shape).</summary>
    Atop,
    /// <summary>Paint under what is already there (a backing shape, a shadow).</summary>
    Behind,
    /// <summary>Write the colour as is, transparency included.</summary>
    Replace,
    /// <summary>Cut away: the paint's opacity removes opacity.</summary>
    Erase,
}
