using Swingshot.Engine;
using Swingshot.Rewards;

namespace Swingshot.Core;

// The gift chest on the title screen.
public partial class GameManager
{
    /// <summary>The gift chest's object. It stands in the title's view wherever the last run left the camera, and
    /// steps out of the world while a run is played.</summary>
    public GameObject? currentChest;

    /// <summary>The tap on the gift chest: it opens if its gift is ready.</summary>
    public void AskCurrentChestForMoney()
    {
        if (currentChest) currentChest!.GetComponent<Chest>()?.AskForCoins();
    }

    // A run needs the band clear: the chest waits out of the world until the title is back.
    private void HideCurrentChest()
    {
        if (currentChest) currentChest!.SetActive(false);
    }

    // Every title visit shows the chest with its timer or its gift.
    private void ShowCurrentChest()
    {
        if (currentChest) currentChest!.SetActive(true);
    }
}
