using Swingshot.Engine;

namespace Swingshot;

// The gold screen: opened by the gold button from the title or over a shop, closed by it again.
public partial class GameManager
{
    /// <summary>Opens the gold screen: the end-of-run and level-won screens and the premium set go, the bar
    /// stays under it, the shop is put away at once.</summary>
    public void ShowGoldMag()
    {
        FadeOutIfShown(endRound_canvas);
        FadeOutIfShown(win_canvas);
        threeButtons_canvas.SetActive(true);
        Shop_canvas.SetActive(false);
        // Hidden first, so a screen left shown at alpha 0 fades in again and the offer is worked out afresh.
        goldShop_canvas.SetActive(false);
        goldShop_canvas.SetActive(true);
        FadeOutIfShown(vip_canvas);
    }

    /// <summary>Fades the gold screen out.</summary>
    public void HideGoldMag() => FadeOutScreen(goldShop_canvas);

    /// <summary>The gold button: closes the gold screen, or puts the shop away first and then opens it, or opens it.</summary>
    public void GoldMagButton()
    {
        if (goldShop_canvas.activeSelf) HideGoldMag();
        else if (Shop_canvas.activeSelf) Shop_canvas.GetComponent<CanvasFade>()?.FadeOutForGoldSwitch();
        else ShowGoldMag();
    }

    private static void FadeOutIfShown(GameObject screen)
    {
        if (screen.activeSelf) FadeOutScreen(screen);
    }
}
