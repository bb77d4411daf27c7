using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// One piece of the advert overlay to paint, in reference pixels of the 1080 × 1920 view with the origin at the
/// top-left and y down (multiply by <c>Screen.height / 1920</c> for view pixels). Parts are painted in order.
/// </summary>
public struct AdvertPart
{
    /// <summary>Rectangle or text.</summary>
    public AdvertPartKind kind;
    /// <summary>The rectangle filled, or the box the text is centred in.</summary>
    public Rectangle rect;
    /// <summary>Fill or text colour.</summary>
    public Color color;
    /// <summary>The text of a text part.</summary>
    public string? text;
    /// <summary>Text size in reference pixels.</summary>
    public float textSize;
}
