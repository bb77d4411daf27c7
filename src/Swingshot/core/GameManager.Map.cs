using Microsoft.Xna.Framework.Input;
using Swingshot.Engine;

namespace Swingshot;

// The world map's calls into the controller: the bar's map button, the rating prompt and its reward.
public partial class GameManager
{
    /// <summary>The bar's map button: the title screen with the map.</summary>
    public void MapButton()
    {
        HideShopIfVisible();
        if (!screens.IsShown(ScreenId.Title)) ShowTitleScreen();
    }

    /// <summary>Opens the rating prompt over the title.</summary>
    public void TryShowRateGame() => screens.Show(ScreenId.RateUs);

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
