/*
 * Plays a tile's purchase animation and, each frame, dims the advert button while no rewarded
 * advert is ready. BuyOrTake starts the animation, and Update then steps it through Swell, with
 * tovarSizeModifier as the shared state: +1 growing, -1 shrinking, 0 idle. While it is not 0,
 * UpdateStats leaves the tile's look alone, so a shop-wide refresh cannot break into the
 * animation.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Ui;

namespace Swingshot.Shop;

// The buying animation (the picture swells to twice its size and back while rays turn behind it) and the
// advert button's readiness.
public partial class ShopPlush
{
    /// <summary>Starts the buying animation.</summary>
    public void StartBuyingSequence()
    {
        myImage.sprite = plushOn;
        tovarImage.color = Color.White;
        myButtonImage.gameObject.SetActive(false);
        poloskaImage.gameObject.SetActive(false);
        buyText.gameObject.SetActive(false);
        priceText.gameObject.SetActive(false);
        equippedText.gameObject.SetActive(false);
        ADSText.gameObject.SetActive(false);
        if (myType == "weapon")
        {
            damageImage.gameObject.SetActive(false);
            bulletsImage.gameObject.SetActive(false);
            damageText.gameObject.SetActive(false);
            bulletsText.gameObject.SetActive(false);
        }
        sun.gameObject.SetActive(true);
        sun.anchoredPosition = PictureRect.anchoredPosition;
        // Back to full opacity, because the shrinking half of an earlier run fades the rays out.
        if (sun.GetComponent<Image>() is { } rays) rays.color = Color.White;
        tovarSizeModifier = 1f;
        PictureRect.localScale = new Vector3(1.01f * tovarScale.X, 1.01f * tovarScale.Y, 1f);
        MainSound.MS?.PlaySFX("buy");
    }

    /// <summary>Ends the buying animation: the tile settles as equipped.</summary>
    public void StopByuingSequence()
    {
        Settle();
        MainSound.MS?.PlaySFX("equip");
    }

    // A tile hidden while it swells (the shop closed just after a purchase) comes back settled, as the shop kept it.
    protected override void OnDisable()
    {
        if (tovarSizeModifier != 0f) Settle();
    }

    /// <summary>
    /// Only the look is restored here; BuyOrTake equips the item as soon as the animation has
    /// started. OnDisable calls this directly, so a closed shop plays no equip sound.
    /// </summary>
    private void Settle()
    {
        myButtonImage.gameObject.SetActive(true);
        equippedText.gameObject.SetActive(true);
        if (myType == "weapon")
        {
            poloskaImage.gameObject.SetActive(true);
            damageImage.gameObject.SetActive(true);
            bulletsImage.gameObject.SetActive(true);
            damageText.gameObject.SetActive(true);
            bulletsText.gameObject.SetActive(true);
        }
        tovarSizeModifier = 0f;
        SetEquipped();
        PictureRect.localScale = new Vector3(tovarScale.X, tovarScale.Y, 1f);
        sun.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (ADSText.gameObject.activeSelf && price < 0)
        {
            // Asked every frame because readiness can change while the tile is shown. This only
            // dims the button; OnPress checks readiness again.
            float a = Advertisement.IsReady(Advertisement.RewardedVideo) ? 1f : 0.3f;
            myButtonImage.color = new Color(1f, 1f, 1f, a);
            var c = ADSText.color;
            ADSText.color = new Color(c.R, c.G, c.B, (byte)(a * 255f));
        }
        if (sun.gameObject.activeSelf)
        {
            sunRotation -= 60f * dt;
            sun.localRotation = Rotation.Z(sunRotation);
        }
        if (tovarSizeModifier != 0f) Swell(dt);
    }

    /// <summary>
    /// The scale changes by twice its resting value per second, so each half lasts about 0.5 s. A
    /// step that would leave the range between one and two times rest is not applied: at the top it
    /// only turns the direction, at the bottom it ends the animation. With rest 0.5 and dt 0.1, a
    /// step is 0.1.
    /// </summary>
    private void Swell(float dt)
    {
        var s = PictureRect.localScale;
        float x = s.X + tovarSizeModifier * 2f * tovarScale.X * dt;
        if (x > tovarScale.X && x < 2f * tovarScale.X)
        {
            PictureRect.localScale = new Vector3(x, s.Y + tovarSizeModifier * 2f * tovarScale.Y * dt, 1f);
            if (tovarSizeModifier < 0f && sun.GetComponent<Image>() is { } rays)
            {
                var c = rays.color;
                // Loses 2.5 times full opacity per second, so the rays are gone in about 0.4 s,
                // before the picture is back at rest.
                rays.color = new Color(c.R, c.G, c.B, (byte)MathF.Max(0f, c.A - 2.5f * 255f * dt));
            }
        }
        else if (x >= 2f * tovarScale.X) tovarSizeModifier = -1f;
        else if (tovarSizeModifier < 0f) StopByuingSequence();
    }
}
