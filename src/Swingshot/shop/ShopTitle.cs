using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Texts;

namespace Swingshot.Shop;

/// <summary>The shop's name over its pages: "WEAPONS" or "SUITS", after the table shown.</summary>
public sealed class ShopTitle : Behaviour
{
    /// <summary>The title's text.</summary>
    public Text? title;

    protected override void OnEnable()
    {
        if (title is null || GameManager.GM is not { } gm) return;
        LocalizedText.For(title).Show(gm.currentSC == gm.suitSC ? TextKey.Suits : TextKey.Weapons);
    }
}
