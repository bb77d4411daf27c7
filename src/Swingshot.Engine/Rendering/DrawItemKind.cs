namespace Swingshot.Engine;

/// <summary>What a <see cref="DrawItem"/> draws.</summary>
public enum DrawItemKind : byte
{
    /// <summary>A textured quad.</summary>
    Quad,
    /// <summary>A run of text in one font, size and colour on one line.</summary>
    Text,
}
