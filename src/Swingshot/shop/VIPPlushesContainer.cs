using Swingshot.Engine;

namespace Swingshot.Shop;

/// <summary>One page of premium outfit tiles.</summary>
public sealed class VIPPlushesContainer : Behaviour
{
    /// <summary>The page's tiles.</summary>
    public SpecialOfferPlash[] myPlushes = Array.Empty<SpecialOfferPlash>();
    /// <summary>This page's number, from 0.</summary>
    public int page;
    /// <summary>Set by the numbering.</summary>
    public int firstNumber = 1;

    /// <summary>Sets the page's number and refreshes its tiles.</summary>
    public void NumberingButtons(int x)
    {
        firstNumber = x;
        UpdateAllPlushes();
    }

    /// <summary>Refreshes every tile.</summary>
    public void UpdateAllPlushes()
    {
        for (int t = 0; t < myPlushes.Length; t++) myPlushes[t].UpdateStats();
    }
}
