using Swingshot.Engine;

namespace Swingshot;

// The gift chest standing in the world on the title screen.
public partial class GameManager
{
    /// <summary>The gift chest's object; gone once the first hero of the session has been made.</summary>
    public GameObject? currentChest;

    /// <summary>The tap on the gift chest: it opens if its gift is ready.</summary>
    public void AskCurrentChestForMoney()
    {
        if (currentChest) currentChest!.GetComponent<Chest>()?.AskForCoins();
    }

    // The chest belongs to the title screen of a fresh scene: the first new hero takes it away.
    private void DestroyCurrentChest()
    {
        if (currentChest) Destroy(currentChest);
        currentChest = null;
    }
}
