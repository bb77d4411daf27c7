namespace Swingshot.Engine;

/// <summary>What a text does with a line wider than its rect.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks between words at the rect's width.</summary>
    Wrap,
    /// <summary>Runs past the rect.</summary>
    Overflow,
}
