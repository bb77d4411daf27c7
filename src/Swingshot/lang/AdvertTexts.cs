using Swingshot.Engine;

namespace Swingshot.Texts;

/// <summary>Hands the desktop's stand-in advert its words in the language in use.</summary>
public static class AdvertTexts
{
    /// <summary>Gives the advert service, when it is the desktop's stand-in, the words of the language in use.</summary>
    public static void Apply()
    {
        if (Advertisement.service is not DesktopAdverts desktop) return;
        desktop.overlay.words = new AdvertWords
        {
            label = Lang.Get(TextKey.AdLabel),
            title = Lang.Get(TextKey.AdTitle),
            line = Lang.Get(TextKey.AdLine),
            play = Lang.Get(TextKey.AdPlay),
            pretend = Lang.Get(TextKey.AdPretend),
            skip = Lang.Get(TextKey.AdSkip),
            rewardIn = Lang.Get(TextKey.AdRewardIn),
            rewardUnlocked = Lang.Get(TextKey.AdRewardUnlocked),
        };
    }
}
