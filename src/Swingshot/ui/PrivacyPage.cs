using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Texts;

namespace Swingshot.Ui;

/// <summary>The privacy panel's behaviour: it names the folder the save is kept in each time it is shown, and its
/// back button fades it out.</summary>
public sealed class PrivacyPage : Behaviour
{
    /// <summary>The line naming the save folder.</summary>
    public Text? folderText;

    protected override void OnEnable()
    {
        if (folderText) folderText!.text = Progress.saveFolder ?? Lang.Get(TextKey.PrivacyNoFile);
    }

    /// <summary>Back to the settings.</summary>
    public void Close() => GameManager.GM?.screens.FadeOut(ScreenId.Privacy);
}
