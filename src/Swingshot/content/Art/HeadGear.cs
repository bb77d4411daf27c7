namespace Swingshot.Content;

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
    /// <summary>A short top hat with a band (the graveyard's undertaker).</summary>
    TopHat,
    /// <summary>A hood over the head and down the back.</summary>
    Hood,
    /// <summary>An iron helmet with a wide brim (castle guards).</summary>
    KettleHelm,
    /// <summary>A closed knight's helm with an eye slit and a plume in <see cref="FighterStyle.hair"/>.</summary>
    GreatHelm,
    /// <summary>A golden crown on the hair.</summary>
    Crown,
    /// <summary>A pointed cap with a feather in <see cref="FighterStyle.gearDark"/>.</summary>
    FeatherCap,
}
