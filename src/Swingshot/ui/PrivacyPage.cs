using Swingshot.Engine;

namespace Swingshot;

/// <summary>The privacy panel's behaviour: it names the folder the save is kept in each time it is shown, and its
/// back button fades it out.</summary>
public sealed class PrivacyPage : Behaviour
{
    /// <summary>The line naming the save folder.</summary>
    public Text? folderText;

    protected override void OnEnable()
    {
        if (folderText) folderText!.text = SaveFolder() ?? Lang.Get(TextKey.PrivacyNoFile);
    }

    /// <summary>The folder the save file is written in, or null when the save is kept in memory.</summary>
    public static string? SaveFolder()
        => PrefsStore.backend is JsonFilePrefs file ? Path.GetDirectoryName(Path.GetFullPath(file.path)) : null;

    /// <summary>Back to the settings.</summary>
    public void Close() => GameManager.GM?.screens.FadeOut(ScreenId.Privacy);
}
