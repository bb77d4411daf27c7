namespace Swingshot.Engine;

/// <summary>What an <see cref="AdvertPart"/> is.</summary>
public enum AdvertPartKind : byte
{
    /// <summary>A filled rectangle.</summary>
    Rect,
    /// <summary>A line of text centred in its rectangle.</summary>
    Text,
}
