using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Shop;

// The tile's four looks: buy for coins, watch adverts, take, equipped.
public partial class ShopPlush
{
    /// <summary>Not owned, sold for coins: a dark plate, the item in silhouette, the price with the coin.</summary>
    public void SetBuy()
    {
        HideLookTexts();
        myImage.sprite = plushOff;
        tovarImage.color = Color.Black;
        SetFace(1);
        buyText.gameObject.SetActive(true);
        priceText.gameObject.SetActive(true);
        CoinIcon.SetActive(true);
        if (GameManager.GM is { } gm)
        {
            myButton.interactable = gm.money >= price;
            myButtonImage.color = Color.White;
        }
    }

    /// <summary>Not owned, unlocked by adverts: a dark plate, the item in silhouette, the advert count.</summary>
    public void SetADS()
    {
        HideLookTexts();
        myImage.sprite = plushOff;
        tovarImage.color = Color.Black;
        SetFace(0);
        ADSText.gameObject.SetActive(true);
    }

    /// <summary>Owned, not worn: a bright plate, the item in colour, "TAKE".</summary>
    public void SetTake()
    {
        HideLookTexts();
        myImage.sprite = plushOn;
        tovarImage.color = Color.White;
        SetFace(5);
        takeText.gameObject.SetActive(true);
        // An owned item can always be taken, whatever an earlier buy look decided about the money.
        myButton.interactable = true;
        myButtonImage.color = Color.White;
        ShowGunRelated();
    }

    /// <summary>Worn now: a bright plate, the item in colour, "EQUIPPED".</summary>
    public void SetEquipped()
    {
        HideLookTexts();
        myImage.sprite = plushOn;
        tovarImage.color = Color.White;
        SetFace(2);
        equippedText.gameObject.SetActive(true);
        myButton.interactable = true;
        myButtonImage.color = Color.White;
        ShowGunRelated();
    }

    private void SetFace(int i)
    {
        if (i < buttonSprites.Length && buttonSprites[i] is { } face) myButtonImage.sprite = face;
    }

    private void HideLookTexts()
    {
        buyText.gameObject.SetActive(false);
        priceText.gameObject.SetActive(false);
        equippedText.gameObject.SetActive(false);
        takeText.gameObject.SetActive(false);
        ADSText.gameObject.SetActive(false);
        CoinIcon.SetActive(false);
        if (lockMark) lockMark!.SetActive(false);
    }
}
