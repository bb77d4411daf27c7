namespace Swingshot;

/// <summary>What a fighter wears on the head: the quickest way to tell fighters apart.</summary>
public enum HeadGear
{
    /// <summary>The hero's cap with a brim to the front.</summary>
    Cap,
    /// <summary>A knitted cap.</summary>
    Beanie,
    /// <summary>A round army helmet.</summary>
    Helmet,
    /// <summary>A soft beret with a stub.</summary>
    Beret,
    /// <summary>A cloth band round the forehead with tails.</summary>
    Headband,
    /// <summary>Bare hair.</summary>
    Hair,
}
