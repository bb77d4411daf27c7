using Swingshot.Ui;
namespace Swingshot.Core;

// The gold screen: opened by the gold button from the title or over a shop, closed by it again.
public partial class GameManager
{
    /// <summary>Opens the gold screen: the end-of-run and level-won screens and the premium set fade out, the bar
    /// stays under it, the shop and the title's logo are put away at once.</summary>
    public void ShowGoldMag()
    {
        FadeOutIfUp(ScreenId.EndRound);
        FadeOutIfUp(ScreenId.Win);
        screens.Show(ScreenId.ButtonBar);
        threeButtonsManager?.SetNoMode(); // none of the bar's buttons is the gold screen's
        screens.Hide(ScreenId.Shop);
        // The title's logo and its gift chest go with the title; they would show dimmed round the panel. Closing
        // brings the title back with them.
        if (gameTitle) gameTitle.SetActive(false);
        HideCurrentChest();
        // Hidden first, so a gold screen left up at alpha 0 by a switch fades in again with the offer worked out afresh.
        screens.Hide(ScreenId.GoldShop);
        screens.Show(ScreenId.GoldShop);
        HideVip();
    }

    /// <summary>Fades the gold screen out; the title comes back behind it.</summary>
    public void HideGoldMag()
    {
        screens.FadeOut(ScreenId.GoldShop);
        // The gold screen took the title's place; closing it goes back there, as closing a shop does.
        ShowTitleScreen();
    }

    /// <summary>The gold button: closes the gold screen, or puts the shop away first and then opens it, or opens it.</summary>
    public void GoldMagButton()
    {
        if (ScreenUp(ScreenId.GoldShop)) HideGoldMag();
        else if (ScreenUp(ScreenId.Shop)) Shop_canvas.GetComponent<CanvasFade>()?.FadeOutForGoldSwitch();
        else ShowGoldMag();
    }
}
