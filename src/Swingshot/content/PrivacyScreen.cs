using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Texts;
using Swingshot.Ui;
using static Swingshot.Content.ScreenBuilder;

namespace Swingshot.Content;

/// <summary>
/// The privacy policy, over the settings: the game collects and sends nothing, so it is a short panel saying what
/// is kept, where (the save folder's path, filled in when shown) and that nothing leaves the computer.
/// </summary>
public static class PrivacyScreen
{
    /// <summary>Makes the panel (hidden until the settings' PRIVACY POLICY opens it).</summary>
    public static GameObject Build()
    {
        var screen = PageOverSettings("PrivacyCanvas", out var panel);
        Label(Rect("Header", panel.transform, Middle, new Vector2(0f, 545f), new Vector2(860f, 90f)), TextKey.PrivacyHeader, 72, Color.White);
        Body(panel.transform, "Policy", 215f, 520f, TextKey.PrivacyText);
        var folder = Label(Rect("Folder", panel.transform, Middle, new Vector2(0f, -120f), new Vector2(820f, 150f)), "", 40, TitleScreen.LogoGold);
        folder.GetComponent<Outline>()!.enabled = false;
        Body(panel.transform, "Footer", -300f, 150f, TextKey.PrivacyFooter);
        var back = MakeButton("Back", panel.transform, Middle, new Vector2(0f, -510f), new Vector2(560f, 150f), ScreenArt.Gold, TextKey.Back, 64);

        var page = screen.AddComponent<PrivacyPage>();
        page.folderText = folder;
        back.onClick.AddListener(page.Close);
        return screen;
    }

    private static Text Body(Transform panel, string name, float y, float height, TextKey text)
    {
        var t = Label(Rect(name, panel, Middle, new Vector2(0f, y), new Vector2(820f, height)), text, 40, Color.White);
        t.GetComponent<Outline>()!.enabled = false;
        t.lineSpacing = 1.1f;
        return t;
    }
}
