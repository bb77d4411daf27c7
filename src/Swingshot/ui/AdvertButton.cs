using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Ui;

/// <summary>The readiness look shared by the screens' rewarded-advert buttons.</summary>
public static class AdvertButton
{
    /// <summary>Dimmed image of a button whose advert is not ready.</summary>
    public static readonly Color NotReady = new(255, 255, 255, (int)(0.3f * 255f));

    /// <summary>White at full alpha and pressable while a rewarded advert is ready; alpha 0.3 and not pressable otherwise.</summary>
    public static void Refresh(Image image, Button button)
    {
        bool ready = Advertisement.IsReady(Advertisement.RewardedVideo);
        image.color = ready ? Color.White : NotReady;
        button.interactable = ready;
    }
}
