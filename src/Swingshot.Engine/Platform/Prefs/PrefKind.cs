namespace Swingshot.Engine;

/// <summary>The type a preference key was stored with.</summary>
public enum PrefKind : byte
{
    /// <summary>A 32-bit integer.</summary>
    Int,
    /// <summary>A single-precision float.</summary>
    Float,
    /// <summary>A text.</summary>
    String,
}
