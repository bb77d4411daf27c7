using Microsoft.Xna.Framework.Input;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Ui;
using Swingshot.World;

namespace Swingshot.Core;

// The world map's calls into the controller: the bar's map button, the rating prompt and its reward.
public partial class GameManager
{
    /// <summary>The bar's map button: the title screen with the map; on the map already, it goes back to the
    /// targeted point.</summary>
    public void MapButton()
    {
        if (screens.IsShown(ScreenId.Title) && Map.M is { } map && map && map.gameObject.activeInHierarchy)
        {
            map.myScrollRect.StopMovement();
            map.gameObject.SetActive(false); // hidden and shown again: rebuilt on the world reached
            map.gameObject.SetActive(true);
            return;
        }
        ShowTitleScreen();
    }

    /// <summary>Opens the rating prompt over the title.</summary>
    public void TryShowRateGame() => screens.Show(ScreenId.RateUs);

    /// <summary>The rating prompt's reward: weapon 2 owned, the weapons mark pinned, and the store page.</summary>
    public void GooglePlayWithGunReward()
    {
        Progress.WeaponBought(RateUsManager.RewardWeapon).Set();
        threeButtonsManager?.MakeShopNewTillEnter();
        GooglePlay();
    }

    /// <summary>Opens the game's store page, when the build has one.</summary>
    public void GooglePlay()
    {
        if (GameLinks.HasStorePage) Device.OpenURL(GameLinks.StorePage);
    }

    // Enter reaches the title as a tap on the play area (a focused button would have taken it); with the map
    // up it presses the targeted point, as a finger on it would.
    private bool PressTargetedPointByKey()
    {
        if (!Input.GetKeyDown(Keys.Enter) || Map.M is not { } map || !map || !map.gameObject.activeInHierarchy) return false;
        if (map.TargetedPoint() is not { } point) return false;
        point.Clicked();
        return true;
    }
}
