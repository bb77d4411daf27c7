using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Texts;
using Swingshot.Ui;
using static Swingshot.Content.ScreenBuilder;

namespace Swingshot.Content;

/// <summary>
/// The settings screen: a panel that slides up from below the view with the game's logo, three on/off switches
/// (music, sound, and "shake & rumble", the desktop's vibration), the master volume (a slider between a minus and
/// a plus button, which the focus ring reaches, and a hint of the - and + keys), the language (a globe and its name
/// in its own words), the menu button, the privacy policy's panel and a close button.
/// </summary>
public static class SettingsScreen
{
    /// <summary>The panel's size; the pages shown over the settings cover it exactly.</summary>
    public static readonly Vector2 PanelSize = new(920f, 1400f);

    /// <summary>Makes the screen (hidden until the settings button opens it).</summary>
    public static GameObject Build(GameManager gm)
    {
        var screen = MakeScreen("SettingsCanvas", 60, active: true);
        Backdrop(screen.transform, DimColor);
        var start = Rect("StartPos", screen.transform, Middle, new Vector2(0f, -1700f), Vector2.Zero);
        var need = Rect("NeedPos", screen.transform, Middle, new Vector2(0f, -20f), Vector2.Zero);

        var panel = Rect("Panel", screen.transform, Middle, new Vector2(0f, -20f), PanelSize);
        Panel(panel, new Color(36, 44, 72, 250));
        var logo = Label(Rect("Logo", panel.transform, Middle, new Vector2(-30f, 530f), new Vector2(640f, 120f)), "SWINGSHOT", 92, TitleScreen.LogoGold);
        Label(Rect("Header", panel.transform, Middle, new Vector2(0f, 420f), new Vector2(860f, 90f)), TextKey.Settings, 72, Color.White);
        var close = MakeButton("Close", panel.transform, Middle, new Vector2(370f, 560f), new Vector2(140f, 140f),
            ScreenArt.Red, "", 10, IconArt.close, out _);
        // The assist page's door, in the corner across from the close button.
        var assist = MakeButton("Assist", panel.transform, Middle, new Vector2(-380f, 560f), new Vector2(140f, 140f),
            ScreenArt.Blue, "", 10, IconArt.access, out _);

        var music = Switch(panel.transform, 290f, TextKey.Music);
        var sound = Switch(panel.transform, 150f, TextKey.Sound);
        var vibro = Switch(panel.transform, 10f, TextKey.Vibration, 58); // "SHAKE & RUMBLE": the screen, and a pad's motors
        var volume = VolumeRow(panel.transform, -125f, out var quieter, out var louder);

        // Each press steps to the next language; the button reads the one in use, in that language's own words.
        var language = MakeButton("Language", panel.transform, Middle, new Vector2(0f, -285f), new Vector2(640f, 110f),
            ScreenArt.Blue, TextKey.LanguageName, 52, IconArt.globe, out _);
        var menu = MakeButton("Menu", panel.transform, Middle, new Vector2(0f, -425f), new Vector2(640f, 150f),
            ScreenArt.Gold, TextKey.Menu, 68, IconArt.home, out _);
        var privacy = MakeButton("Privacy", panel.transform, Middle, new Vector2(0f, -580f), new Vector2(640f, 110f),
            ScreenArt.Grey, TextKey.PrivacyPolicy, 50);

        var m = screen.AddComponent<SettingsManager>();
        m.panel = (RectTransform)panel.transform;
        m.startPos = (RectTransform)start.transform;
        m.needPos = (RectTransform)need.transform;
        m.duration = 0.45f;
        m.logo = logo.gameObject;
        m.musicButton = music;
        m.soundButton = sound;
        m.vibroButton = vibro;
        m.volumeSlider = volume;
        volume.onValueChanged.AddListener(m.VolumeValueChange);
        quieter.onClick.AddListener(m.VolumeDown);
        louder.onClick.AddListener(m.VolumeUp);
        music.GetComponent<Button>()!.onClick.AddListener(m.MusicButtonPress);
        sound.GetComponent<Button>()!.onClick.AddListener(m.SoundButtonPress);
        vibro.GetComponent<Button>()!.onClick.AddListener(m.VibroButtonPress);
        m.languageButton = language;
        language.onClick.AddListener(m.LanguageButtonPress);
        menu.onClick.AddListener(m.MenuButton);
        privacy.onClick.AddListener(m.PrivacyPolicy);
        close.onClick.AddListener(gm.HideSettings);
        assist.onClick.AddListener(gm.ShowAssist);
        return screen;
    }

    /// <summary>A row: the caption (one of the game's texts) on the left, the switch on the right with its caption
    /// on the side the knob left.</summary>
    public static ButtonOnOff Switch(Transform panel, float y, TextKey key, int captionSize = 68)
    {
        string caption = Lang.English(key);
        var c = Label(Rect(caption + "Caption", panel, Middle, new Vector2(-150f, y), new Vector2(480f, 120f)), key, captionSize, Color.White);
        c.alignment = TextAlignment.MiddleLeft;
        var go = Rect(caption + "Switch", panel, Middle, new Vector2(260f, y), new Vector2(264f, 132f));
        var img = go.AddComponent<Image>();
        img.sprite = ScreenArt.switchOn;
        go.AddComponent<Button>();
        var onPlace = Rect("OnPlace", go.transform, Middle, new Vector2(-44f, 4f), Vector2.Zero);
        var offPlace = Rect("OffPlace", go.transform, Middle, new Vector2(44f, 4f), Vector2.Zero);
        var text = Label(Rect("Caption", go.transform, Middle, new Vector2(-44f, 4f), new Vector2(150f, 100f)), TextKey.On, 54, Color.White);
        // The switch's caption reads in black when off, so it has no outline.
        text.GetComponent<Outline>()!.enabled = false;
        var b = go.AddComponent<ButtonOnOff>();
        b.on = ScreenArt.switchOn;
        b.off = ScreenArt.switchOff;
        b.myText = text;
        b.onPlace = onPlace.transform;
        b.offPlace = offPlace.transform;
        return b;
    }

    // The master volume in tenths: the caption on the left, then minus, the slider and plus, the keys' hint below.
    private static Slider VolumeRow(Transform panel, float y, out Button quieter, out Button louder)
    {
        // The caption ends short of the minus button (a longer word than VOLUME shrinks rather than run under it).
        var c = Label(Rect("VolumeCaption", panel, Middle, new Vector2(-220f, y), new Vector2(340f, 120f)), TextKey.VolumeCaption, 68, Color.White);
        c.alignment = TextAlignment.MiddleLeft;
        quieter = MakeButton("VolumeDown", panel, Middle, new Vector2(10f, y), new Vector2(100f, 100f), ScreenArt.Blue, "-", 64);
        louder = MakeButton("VolumeUp", panel, Middle, new Vector2(370f, y), new Vector2(100f, 100f), ScreenArt.Blue, "+", 64);
        var go = Rect("VolumeSlider", panel, Middle, new Vector2(190f, y), new Vector2(240f, 100f));
        Plate(go, Color.Transparent).raycastTarget = true; // the whole row takes presses, not the thin track alone
        var track = Rect("Track", go.transform, Middle, Vector2.Zero, new Vector2(240f, 36f));
        var trackImage = Plate(track, Color.White);
        trackImage.sprite = ScreenArt.track;
        trackImage.type = Image.Type.Sliced;
        var fill = ScreenBuilder.Stretched("Fill", track.transform);
        var fillImage = Plate(fill, ScreenArt.Gold);
        fillImage.sprite = ScreenArt.barFill;
        var handleArea = ScreenBuilder.Stretched("HandleArea", go.transform);
        ((RectTransform)handleArea.transform).sizeDelta = new Vector2(-72f, 0f); // the knob stops short of the buttons
        // The knob's rect spans the row's height (its anchors), less this.
        var handle = Rect("Handle", handleArea.transform, Middle, Vector2.Zero, new Vector2(76f, -24f));
        var handleImage = handle.AddComponent<Image>();
        handleImage.sprite = ScreenArt.knob;
        handleImage.preserveAspect = true;
        handleImage.raycastTarget = false;
        var slider = go.AddComponent<Slider>();
        slider.minValue = 0f;
        slider.maxValue = 10f;
        slider.wholeNumbers = true;
        slider.fillRect = (RectTransform)fill.transform;
        slider.handleRect = (RectTransform)handle.transform;
        var hint = Label(Rect("VolumeHint", panel, Middle, new Vector2(190f, y - 74f), new Vector2(460f, 46f)), TextKey.VolumeKeys, 36, new Color(200, 210, 230));
        hint.GetComponent<Outline>()!.enabled = false;
        return slider;
    }
}
