using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Texts;
using Swingshot.Ui;
using static Swingshot.Content.ScreenBuilder;

namespace Swingshot.Content;

/// <summary>
/// The pause screen, over the run and under the settings: a dimmed run, a plate with RESUME, SETTINGS and TITLE;
/// and on the same screen the question asked on the title before quitting. Its fade runs on real time, so it
/// comes up while game time stands still. Also makes the always-active object that listens for "back".
/// </summary>
public static class PauseScreen
{
    /// <summary>Makes the screen (hidden) and the back-key listener.</summary>
    public static GameObject Build()
    {
        var screen = MakeScreen("PauseCanvas", 57);
        Backdrop(screen.transform, DimColor);
        // The controls live on an object that is always active: the screen itself is hidden most of the time.
        var control = new GameObject("PauseControl");
        var menu = control.AddComponent<PauseMenu>();
        control.AddComponent<BackKey>();
        var volume = control.AddComponent<MasterVolumeKeys>();
        // The master volume's line, high on the screen over everything but the black fade; it takes no presses.
        var volumeCanvas = new GameObject("VolumeCanvas", new RectTransform());
        volumeCanvas.AddComponent<Canvas>().sortingOrder = 99;
        volume.group = volumeCanvas.AddComponent<CanvasGroup>();
        volume.group.blocksRaycasts = false;
        volume.label = Label(Rect("Volume", volumeCanvas.transform, TopEdge, new Vector2(0f, -300f), new Vector2(900f, 120f)), "", 72, Color.White);
        // Sized for its widest line; the line itself is written at each press.
        LocalizedText.For(volume.label).Show(TextKey.Volume, 100);
        LocalizedText.For(volume.label).alternatives = [TextKey.VolumeOff];
        volume.label.text = "";
        // Below it, on the same canvas, the line that says the save cannot be written (or is again).
        var saveNotice = control.AddComponent<SaveNotice>();
        var noticeCanvas = new GameObject("SaveNoticeCanvas", new RectTransform());
        noticeCanvas.AddComponent<Canvas>().sortingOrder = 99;
        saveNotice.group = noticeCanvas.AddComponent<CanvasGroup>();
        saveNotice.group.blocksRaycasts = false;
        // On a plate of its own: it shows over whatever screen is up, the title's logo among them.
        var plate = Rect("SaveNotice", noticeCanvas.transform, TopEdge, new Vector2(0f, -470f), new Vector2(1000f, 200f));
        Panel(plate, new Color(24, 28, 48, 240));
        saveNotice.label = Label(Rect("SaveNoticeText", plate.transform, Middle, Vector2.Zero, new Vector2(960f, 180f)), "", 54, Color.White);
        LocalizedText.For(saveNotice.label).alternatives = [TextKey.SaveFailing, TextKey.SavedAgain];

        var pause = Rect("PausePanel", screen.transform, Middle, new Vector2(0f, 0f), new Vector2(820f, 980f));
        Panel(pause, new Color(36, 44, 72, 250));
        Label(Rect("Header", pause.transform, Middle, new Vector2(0f, 340f), new Vector2(760f, 130f)), TextKey.Paused, 96, TitleScreen.LogoGold);
        var resume = MakeButton("Resume", pause.transform, Middle, new Vector2(0f, 130f), new Vector2(640f, 170f),
            ScreenArt.Green, TextKey.Resume, 68, IconArt.play, out _);
        var settings = MakeButton("Settings", pause.transform, Middle, new Vector2(0f, -70f), new Vector2(640f, 170f),
            ScreenArt.Blue, TextKey.Settings, 60, IconArt.gear, out _);
        var title = MakeButton("Title", pause.transform, Middle, new Vector2(0f, -270f), new Vector2(640f, 170f),
            ScreenArt.Gold, TextKey.Title, 68, IconArt.home, out _);
        resume.onClick.AddListener(menu.Resume);
        settings.onClick.AddListener(menu.OpenSettings);
        title.onClick.AddListener(menu.ToTitle);

        // Stay reads first, so the keyboard's ring comes to the question on the safe answer.
        var quit = Rect("QuitPanel", screen.transform, Middle, new Vector2(0f, 0f), new Vector2(820f, 640f));
        Panel(quit, new Color(36, 44, 72, 250));
        Label(Rect("Question", quit.transform, Middle, new Vector2(0f, 170f), new Vector2(760f, 200f)), TextKey.QuitQuestion, 80, Color.White);
        var yes = MakeButton("Quit", quit.transform, Middle, new Vector2(175f, -150f), new Vector2(320f, 170f), ScreenArt.Red, TextKey.Quit, 64);
        var no = MakeButton("Stay", quit.transform, Middle, new Vector2(-175f, -150f), new Vector2(320f, 170f), ScreenArt.Green, TextKey.Stay, 64);
        yes.onClick.AddListener(menu.Quit);
        no.onClick.AddListener(menu.Stay);
        quit.SetActive(false);

        menu.pausePanel = pause;
        menu.quitPanel = quit;
        return screen;
    }
}
