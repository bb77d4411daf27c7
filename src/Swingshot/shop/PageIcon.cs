using Swingshot.Engine;

namespace Swingshot.Shop;

/// <summary>One page dot under the shop's pages: lit for the page shown. A dot marked as an offer keeps its
/// picture. The screen keeps its dots
/// from one showing to the next.</summary>
public sealed class PageIcon : Behaviour
{
    /// <summary>The pictures of another page, the page shown, and a page with an offer.</summary>
    public Sprite? Off, On, Offer;
    /// <summary>The dot keeps its offer picture.</summary>
    public bool offer;
    /// <summary>The dot's picture.</summary>
    public Image myImage = null!;

    /// <summary>Lit (<paramref name="x"/> true) or dim, unless it marks an offer; sized to its picture.</summary>
    public void SetStatus(bool x)
    {
        if (!offer) myImage.sprite = x ? On : Off;
        myImage.SetNativeSize();
    }

    /// <summary>Marks the dot as an offer.</summary>
    public void SetOffer()
    {
        offer = true;
        myImage.sprite = Offer;
    }
}
