using Swingshot.Engine;

namespace Swingshot.Shop;

/// <summary>One ordinary page of the shop: six tiles showing items 6·page to 6·page + 5 of its table.</summary>
public sealed class PlushesContainer : Behaviour
{
    /// <summary>The page's six tiles.</summary>
    public ShopPlush[] myPlushes = Array.Empty<ShopPlush>();
    /// <summary>"weapon" or "suit", handed to each tile.</summary>
    public string plushType = "weapon";
    /// <summary>This page's number, from 0.</summary>
    public int page;
    /// <summary>The table it shows.</summary>
    public ShopContent? myContent;
    /// <summary>The number (id + 1) of its first tile.</summary>
    public int firstNumber = 1;

    /// <summary>Numbers the tiles from <paramref name="x"/> on and refreshes them.</summary>
    public void NumberingButtons(int x)
    {
        firstNumber = x;
        for (int t = 0; t < myPlushes.Length; t++)
        {
            myPlushes[t].plushNum = x + t;
            myPlushes[t].UpdateStats();
        }
    }

    /// <summary>Loads page <paramref name="p"/> of <paramref name="sc"/> into the tiles; places past the end of
    /// the table are emptied.</summary>
    public void LoadDataFromContent(ShopContent sc, int p)
    {
        myContent = sc;
        page = p;
        for (int t = 0; t < myPlushes.Length; t++)
        {
            var tile = myPlushes[t];
            int i = 6 * p + t;
            if (i >= sc.tovarName.Length)
            {
                tile.HideMe();
                continue;
            }
            tile.myType = plushType;
            tile.SetTovarInfo(i < sc.tovarImage.Length ? sc.tovarImage[i] : null, i < sc.tovarPrice.Length ? sc.tovarPrice[i] : 0, sc.tovarName[i], sc.firstNameKey + i);
            if (plushType == "weapon") tile.SetGunStats();
            else tile.HideGunRelated();
            tile.UpdateStats();
            if (p > 0) tile.HideBuyWord();
        }
    }

    /// <summary>Refreshes every tile.</summary>
    public void UpdateAllPlushes()
    {
        for (int t = 0; t < myPlushes.Length; t++) myPlushes[t].UpdateStats();
    }
}
