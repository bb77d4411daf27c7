/*
 * Drives the settings screen in a headless game and checks each control three ways where it can:
 * what the screen shows, what PrefsStore keeps, and what the audio or the recording device then
 * does. Tests either open the screen by pressing the gear through OpenSettings, or call
 * gm.SettingsButton directly. The panel slides in, so they step some 40 frames before pressing
 * anything on it. Presses are taps at a widget's drawn position, which is why the slide must be
 * over first.
 */
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Ui;

namespace Swingshot.Tests.Screens;

public class SettingsScreenTests
{
    /// <summary>
    /// Opens the settings by a real press on the gear and returns while the panel is still sliding.
    /// The optional action is handed to AtTitle to fill the store. The host is not disposed here:
    /// each caller takes it over with its own using.
    /// </summary>
    private static (HeadlessHost host, SettingsManager settings) OpenSettings(Action? store = null)
    {
        var host = ScreenScenario.AtTitle(new HostOptions(), store);
        var gm = GameManager.GM!;
        ScreenScenario.Press(host, ScreenScenario.Child(host.scene!.Find("SettingsButtonCanvas")!, "SettingsButton"));
        Assert.True(gm.settings_canvas.activeSelf);
        return (host, gm.settings_canvas.GetComponent<SettingsManager>()!);
    }

    [Fact]
    public void WithNothingStoredEverySwitchReadsOnAndThePanelSlidesIn()
    {
        var (host, settings) = OpenSettings();
        using var _ = host;
        Assert.Equal(["ON", "ON", "ON"], new[] { settings.musicButton.myText.text, settings.soundButton.myText.text, settings.vibroButton.myText.text });
        Assert.Same(ScreenArt.switchOn, settings.musicButton.GetComponent<Image>()!.sprite);
        Assert.True(settings.moving);
        // The duration is in seconds and is turned into frames at 60 a second, plus two because
        // the cast rounds down: 0.5 s would give 32 frames.
        host.Step((int)(settings.duration * 60f) + 2);
        Assert.False(settings.moving);
        Assert.Equal(settings.needPos.anchoredPosition, settings.panel.anchoredPosition);
    }

    /// <summary>
    /// The two switches come back on at different levels, music at 1 and sound at 0.7, so the on
    /// value is passed in with the key.
    /// </summary>
    [Theory]
    [InlineData("MUSICSwitch", PrefKeys.MusicVolume, 1f)]
    [InlineData("SOUNDSwitch", PrefKeys.SoundVolume, 0.7f)]
    public void AVolumeSwitchStoresZeroThenItsOnValueAndSetsThePlayer(string button, string key, float on)
    {
        var (host, settings) = OpenSettings();
        using var _ = host;
        host.Step(40);
        var gm = GameManager.GM!;
        var sw = ScreenScenario.Child(gm.settings_canvas, button);
        // Looks the player up on each call, by the key under test, so every assert reads the
        // volume of the moment.
        AudioSource Source() => key == PrefKeys.MusicVolume ? MainMusic.MM!.myAudio! : MainSound.MS!.myAudio!;

        ScreenScenario.Press(host, sw);
        Assert.Equal(0f, PrefsStore.GetFloat(key));
        Assert.Equal("OFF", sw.GetComponent<ButtonOnOff>()!.myText.text);
        Assert.Equal(0f, Source().volume);
        ScreenScenario.Press(host, sw);
        Assert.Equal(on, PrefsStore.GetFloat(key));
        Assert.Equal("ON", sw.GetComponent<ButtonOnOff>()!.myText.text);
        Assert.Equal(on, Source().volume);
    }

    [Fact]
    public void TheVibrationSwitchStoresZeroAndOneAndAStoredZeroSuppressesTheVibration()
    {
        var (host, settings) = OpenSettings();
        using var _ = host;
        host.Step(40);
        var gm = GameManager.GM!;
        var device = (RecordingDevice)Device.device;
        var sw = ScreenScenario.Child(gm.settings_canvas, "SHAKE & RUMBLESwitch");
        Assert.Equal(1, PrefsStore.GetInt(PrefKeys.Vibration)); // stored at start

        ScreenScenario.Press(host, sw);
        Assert.Equal(0, PrefsStore.GetInt(PrefKeys.Vibration));
        Assert.Equal("OFF", settings.vibroButton.myText.text);
        // The device's counter only grows, so the checks compare against this mark: no change
        // while the stored value is 0, one more after switching on, and a second once the key is
        // deleted.
        int before = device.vibrations;
        gm.VibrateIfAllowed();
        Assert.Equal(before, device.vibrations);

        ScreenScenario.Press(host, sw);
        Assert.Equal(1, PrefsStore.GetInt(PrefKeys.Vibration));
        gm.VibrateIfAllowed();
        Assert.Equal(before + 1, device.vibrations);
        PrefsStore.DeleteKey(PrefKeys.Vibration); // an absent key vibrates too
        gm.VibrateIfAllowed();
        Assert.Equal(before + 2, device.vibrations);
    }

    [Fact]
    public void TheHerosDeathVibratesOnlyWhenAllowed()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var device = (RecordingDevice)Device.device;
        // Set before the run begins, so the setting is in force for the hit itself and for the
        // whole fall that KillHero waits through.
        PrefsStore.SetInt(PrefKeys.Vibration, 0);
        ScreenScenario.InRun(host);
        int before = device.vibrations;
        ScreenScenario.KillHero(host);
        Assert.Equal(before, device.vibrations);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMenuButtonFadesToTheTitleFromARunAndOnlyClosesTheSettingsOnTheTitle(bool inRun)
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        if (inRun) ScreenScenario.InRun(host);
        gm.SettingsButton();
        host.Step(40);
        ScreenScenario.Press(host, ScreenScenario.Child(gm.settings_canvas, "Menu"));
        // From a run the press starts the fade with the title as its command; on the title no fade
        // starts and the command stays None. In both cases the settings must close within 30
        // frames and the game must end on the title.
        Assert.Equal(inRun, gm.fade_canvas.activeSelf);
        Assert.Equal(inRun ? FadeCommand.TitleScreen : FadeCommand.None, gm.fadeManager.myCommand);
        Assert.True(host.StepUntil(() => !gm.settings_canvas.activeSelf, 30));
        if (inRun) Assert.True(host.StepUntil(() => host.state == "title", 200));
        Assert.True(gm.titleScreen);
    }

    [Fact]
    public void TheSettingsButtonOpensAndClosesTheScreenAndTheCloseButtonFadesItOut()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        gm.SettingsButton();
        host.Step(30);
        // The same call closes the screen when it is open. Its group stops taking input at once,
        // while the canvas stays active until the fade ends, hence the wait.
        gm.SettingsButton();
        Assert.False(gm.settings_canvas.GetComponent<CanvasGroup>()!.interactable);
        Assert.True(host.StepUntil(() => !gm.settings_canvas.activeSelf, 30));
        gm.SettingsButton();
        host.Step(30);
        ScreenScenario.Press(host, ScreenScenario.Child(gm.settings_canvas, "Close"));
        Assert.True(host.StepUntil(() => !gm.settings_canvas.activeSelf, 30));
        Assert.True(gm.titleScreen); // the tap on the close button started no run
        Assert.False(gm.fade_canvas.activeSelf);
    }

    // The game collects and sends nothing, so its privacy policy is a panel of its own rather than a page on the
    // web (the address it opened was a placeholder that led nowhere): it names the save folder, opens no browser,
    // and Escape or BACK closes it over the settings.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PrivacyPolicyShowsThePanelWithTheSaveFolderAndOpensNoPage(bool byEscape)
    {
        // A temporary prefs file gives the host a real path, from which the folder the panel
        // should show is worked out.
        using var host = ScreenScenario.AtTitle(new HostOptions { tempPrefsFile = true });
        var gm = GameManager.GM!;
        var device = (RecordingDevice)Device.device;
        gm.SettingsButton();
        host.Step(40);
        ScreenScenario.Press(host, ScreenScenario.Child(gm.settings_canvas, "Privacy"));
        var privacy = gm.screens.Canvas(ScreenId.Privacy);
        Assert.True(privacy.activeSelf);
        string folder = Path.GetDirectoryName(Path.GetFullPath(host.prefsPath!))!;
        Assert.Equal(folder, ScreenScenario.Child(privacy, "Folder").GetComponent<Text>()!.text);
        Assert.Contains("collects nothing and sends nothing", ScreenScenario.Child(privacy, "Policy").GetComponent<Text>()!.text);
        Assert.Empty(device.openedUrls);
        host.Step(30);
        if (byEscape) host.PressKey(Microsoft.Xna.Framework.Input.Keys.Escape);
        else ScreenScenario.Press(host, ScreenScenario.Child(privacy, "Back"));
        Assert.True(host.StepUntil(() => !privacy.activeSelf, 40), "the panel stayed");
        // An active canvas alone would prove little, since a screen that is fading out is still
        // active; IsLeaving rules that out.
        Assert.True(gm.settings_canvas.activeSelf && !gm.screens.IsLeaving(ScreenId.Settings), "the settings went with it");
    }

    [Fact]
    public void TheVolumeSliderShowsTheStoredVolume_APressOnItSetsAndStoresIt_AndTheButtonsAndKeysMoveIt()
    {
        // The slider counts in tenths of the master volume, so a stored 0.6 must read 6.
        var (host, settings) = OpenSettings(() => PrefsStore.SetFloat(MasterVolumeKeys.Key, 0.6f));
        using var _ = host;
        host.Step(40);
        var slider = settings.volumeSlider!;
        Assert.Equal(6f, slider.value);

        // A press at the left end of the track turns the game silent, and the save keeps it.
        Span<Microsoft.Xna.Framework.Vector3> c = stackalloc Microsoft.Xna.Framework.Vector3[4];
        ((RectTransform)slider.transform).GetWorldCorners(c);
        // Corners 0 and 2 are opposite ones, so this taps one pixel inside the left edge at half
        // the height, which must land on the lowest value.
        host.Tap(new Microsoft.Xna.Framework.Vector2(c[0].X + 1f, (c[0].Y + c[2].Y) / 2f));
        host.Step(3);
        Assert.Equal(0f, slider.value);
        Assert.Equal(0f, AudioSystem.masterVolume);
        Assert.Equal(0f, PrefsStore.GetFloat(MasterVolumeKeys.Key));
        var shown = host.scene!.Find("PauseControl")!.GetComponent<MasterVolumeKeys>()!;
        Assert.Equal("VOLUME OFF", shown.label!.text); // the change shows at the top, as the keys' do

        // Plus through the focus ring (keyboard or pad), then the + key: the slider follows each.
        var plus = ScreenScenario.Child(GameManager.GM!.settings_canvas, "VolumeUp");
        // Tab walks the focus ring two frames at a time, for at most 12 presses; if the button is
        // never reached, the loop still ends and the next assert fails.
        for (int i = 0; i < 12 && MenuFocus.focused?.gameObject != plus; i++) { host.PressKey(Microsoft.Xna.Framework.Input.Keys.Tab); host.Step(2); }
        Assert.Same(plus, MenuFocus.focused!.gameObject);
        host.PressKey(Microsoft.Xna.Framework.Input.Keys.Enter);
        host.Step(2);
        // Each step is a tenth: from 0, Enter on the button gives 0.1, the plus key 0.2 with the
        // slider at 2, and VolumeDown brings it back to 0.1. Volumes are compared to four decimals
        // because tenths are not exact in a float.
        Assert.Equal(0.1f, PrefsStore.GetFloat(MasterVolumeKeys.Key), 4);
        host.PressKey(Microsoft.Xna.Framework.Input.Keys.OemPlus);
        host.Step(2);
        Assert.Equal(2f, slider.value);
        Assert.Equal(0.2f, AudioSystem.masterVolume, 4);
        ScreenScenario.Press(host, ScreenScenario.Child(GameManager.GM.settings_canvas, "VolumeDown"));
        Assert.Equal(1f, slider.value);
        Assert.Equal(0.1f, PrefsStore.GetFloat(MasterVolumeKeys.Key), 4);
    }
}
