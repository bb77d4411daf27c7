namespace Swingshot.Engine;

/// <summary>The words on the stand-in advert, in the language the game speaks (English until it says otherwise).
/// <see cref="rewardIn"/> holds {0} for the seconds left.</summary>
public sealed class AdvertWords
{
    public string label = "ADVERTISEMENT", title = "GOLDEN GUN PACK", line = "Shoot twice as shiny!",
        play = "Play Swingshot today", pretend = "(this is a pretend advert)", skip = "SKIP",
        rewardIn = "Reward in {0} s", rewardUnlocked = "Reward unlocked!";
}
