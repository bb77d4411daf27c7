namespace Swingshot.Core;

// The main button bar's part of the controller: its new-item marks follow what the player can have.
public partial class GameManager
{
    /// <summary>Refreshes the button bar's new-item marks (after a purchase, a new best item, a showing of the bar).</summary>
    public void UpdateBarStats()
    {
        if (threeButtonsManager) threeButtonsManager!.UpdateStats();
    }
}
