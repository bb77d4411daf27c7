using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Texts;

namespace Swingshot.Ui;

/// <summary>
/// The settings screen: its panel slides in each time it opens; three switches (music, sound effects,
/// vibration) are kept in the preference store; a menu button leads back to the title and another opens the
/// privacy page in the browser.
/// </summary>
public class SettingsManager : Behaviour
{
    /// <summary>The settings screen of the scene (nothing reads it).</summary>
    public static SettingsManager? SM;

    /// <summary>Optional sliders, 0 to 1.</summary>
    public Slider? musicSlider, soundSlider, vibroSlider;
    /// <summary>The master volume in tenths (0 to 10), kept as "MasterVolume".</summary>
    public Slider? volumeSlider;
    /// <summary>The three switches.</summary>
    public ButtonOnOff musicButton = null!, soundButton = null!, vibroButton = null!;
    /// <summary>The language button: it reads the language in use and steps to the next.</summary>
    public Button? languageButton;
    /// <summary>The panel that slides in; its parent is the settings screen.</summary>
    public RectTransform panel = null!;
    /// <summary>Where the slide starts and ends (their anchored positions).</summary>
    public RectTransform startPos = null!, needPos = null!;
    /// <summary>Slide time in seconds.</summary>
    public float duration = 1f;
    /// <summary>Game time when the slide began.</summary>
    public float startTime;
    public bool moving;
    /// <summary>The logo shown each time the switches are refreshed.</summary>
    public GameObject? logo;

    /// <summary>The value "SoundVolume" takes when sound is switched on.</summary>
    public const float SoundOn = 0.7f;

    protected override void Start() => SM = this;

    protected override void OnDestroy()
    {
        if (SM == this) SM = null;
    }

    protected override void OnEnable()
    {
        SetStats();
        StartMovement();
    }

    protected override void Update()
    {
        SyncVolume(); // the - and + keys change it under the open settings too
        if (!moving) return;
        float t = Mathf.Clamp01((Time.unscaledTime - startTime) / duration); // real time: it slides over a paused run too
        float k = t * t * (3f - 2f * t);
        Vector2 a = startPos.anchoredPosition, b = needPos.anchoredPosition;
        panel.anchoredPosition = new Vector2(a.X + (b.X - a.X) * k, a.Y + (b.Y - a.Y) * k);
        if (Vector2.DistanceSquared(panel.anchoredPosition, b) < 0.0001f) moving = false;
    }

    // A switch counts as on when its key is absent or above 0.
    private static bool IsOn(StoredVolume volume) => !volume.exists || volume.value > 0f;

    /// <summary>Refreshes the three switches from the store.</summary>
    public void SetStats()
    {
        Set(musicButton, IsOn(Progress.MusicVolume));
        Set(soundButton, IsOn(Progress.SoundVolume));
        Set(vibroButton, Progress.Vibration.value > 0);
        SyncVolume();
        logo?.SetActive(true);
    }

    private void SyncVolume()
    {
        if (!volumeSlider) return;
        float tenths = MathF.Round(AudioSystem.masterVolume * 10f);
        if (volumeSlider!.value != tenths) volumeSlider.SetValueWithoutNotify(tenths);
    }

    /// <summary>The volume slider: the master volume is set and stored at once.</summary>
    public void VolumeValueChange(float tenths) => MasterVolumeKeys.SetVolume(tenths / 10f);

    /// <summary>The minus button: a tenth quieter.</summary>
    public void VolumeDown() => MasterVolumeKeys.SetVolume(AudioSystem.masterVolume - MasterVolumeKeys.Step);

    /// <summary>The plus button: a tenth louder.</summary>
    public void VolumeUp() => MasterVolumeKeys.SetVolume(AudioSystem.masterVolume + MasterVolumeKeys.Step);

    private static void Set(ButtonOnOff b, bool on)
    {
        if (on) b.SetOn();
        else b.SetOff();
    }

    /// <summary>Puts the panel at its start and slides it in.</summary>
    public void StartMovement()
    {
        panel.anchoredPosition = startPos.anchoredPosition;
        startTime = Time.unscaledTime;
        moving = true;
    }

    /// <summary>Music on ↔ off ("MusicVolume" 1 ↔ 0).</summary>
    public void MusicButtonPress()
    {
        bool wasOn = IsOn(Progress.MusicVolume);
        Progress.MusicVolume.Set(wasOn ? 0f : 1f);
        Set(musicButton, !wasOn);
        if (MainMusic.MM is { } mm && mm.myAudio) mm.myAudio!.volume = Progress.MusicVolume.value;
    }

    /// <summary>Sound effects on ↔ off ("SoundVolume" 0.7 ↔ 0).</summary>
    public void SoundButtonPress()
    {
        bool wasOn = IsOn(Progress.SoundVolume);
        Progress.SoundVolume.Set(wasOn ? 0f : SoundOn);
        Set(soundButton, !wasOn);
        if (MainSound.MS is { } ms && ms.myAudio) ms.myAudio!.volume = Progress.SoundVolume.value;
    }

    /// <summary>Vibration on ↔ off ("Vibration" 1 ↔ 0).</summary>
    public void VibroButtonPress()
    {
        bool off = Progress.Vibration.value <= 0;
        Progress.Vibration.Set(off ? 1 : 0);
        Set(vibroButton, off);
    }

    /// <summary>The next language, in use at once (every label reads it) and kept in the save.</summary>
    public void LanguageButtonPress() => Lang.Choose(Lang.Next());

    /// <summary>The music slider: sets the music's volume while the game runs (not stored).</summary>
    public void MusicValueChange()
    {
        if (musicSlider && MainMusic.MM is { } mm && mm.myAudio) mm.myAudio!.volume = musicSlider!.value;
    }

    /// <summary>The sound slider: sets the effects' volume while the game runs (not stored).</summary>
    public void SoundValueChange()
    {
        if (soundSlider && MainSound.MS is { } ms && ms.myAudio) ms.myAudio!.volume = soundSlider!.value;
    }

    /// <summary>The vibration slider snaps to 0 or 1 and the choice is stored.</summary>
    public void VibrationDrop()
    {
        if (!vibroSlider) return;
        int v = vibroSlider!.value >= 0.5f ? 1 : 0;
        vibroSlider.value = v;
        Progress.Vibration.Set(v);
    }

    /// <summary>Back to the title through the fade from the run or a closing screen; from the title it only
    /// closes the settings.</summary>
    public void MenuButton()
    {
        if (GameManager.GM is not { } gm) return;
        if ((gm.levelMode() && !gm.parallaxFreeze) || gm.screens.IsShown(ScreenId.EndRound) || gm.screens.IsShown(ScreenId.Win))
            gm.TitleScreenWithFade();
        gm.HideSettings();
        if (TapToShoot.TTS) TapToShoot.TTS!.DeactivateVision();
    }

    /// <summary>Opens the privacy policy: an in-game panel (the game has no page on the web).</summary>
    public void PrivacyPolicy() => GameManager.GM?.ShowPrivacy();

    /// <summary>Fades the settings screen out.</summary>
    public void DeactivateMyCanvas() => panel.parent?.gameObject.GetComponent<CanvasFade>()?.FadeOut();

    /// <summary>Nothing to save: every press is stored at once.</summary>
    public void SavePrefs() { }
}
