namespace Swingshot.Save;

/// <summary>How a stored whole number is checked when it is read.</summary>
public enum StoredIntRule
{
    /// <summary>Any whole number is read as stored; one of another type becomes the fallback and is stored back.</summary>
    Any,

    /// <summary>A value outside min..max, or of another type, becomes the fallback and is stored back.</summary>
    InRange,

    /// <summary>A value past either end becomes that end (a world beyond the last is the last); another type the
    /// fallback. Either way it is stored back.</summary>
    Clamped,
}
