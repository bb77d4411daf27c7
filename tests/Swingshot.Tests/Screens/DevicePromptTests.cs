/*
 * Walks a headless game from the loading screen through the title into a run, switching the input
 * device before each prompt is examined. Devices supplies the expected words and glyph, Read
 * reduces a prompt to a comparable pair, and Expect checks that pair, the recorded device and the
 * glyph's place. The device is static state in Input, so it goes back to Touch before the run
 * starts and is set again once the hint exists.
 */
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Tests.Run;
using Swingshot.Ui;

namespace Swingshot.Tests.Screens;

/// <summary>The prompts on the loading screen, the title and the first level's hint name the device last used.</summary>
public class DevicePromptTests
{
    /// <summary>
    /// Each row gives the device, the words on the loading screen and title, the words of the hint,
    /// and the glyph's name, or null where no glyph may show.
    /// </summary>
    public static TheoryData<InputDevice, string, string, string?> Devices => new()
    {
        { InputDevice.Touch, "TAP TO PLAY", "TAP TO SHOOT!", null },
        { InputDevice.Mouse, "CLICK TO PLAY", "CLICK TO SHOOT!", null },
        { InputDevice.Keyboard, "PRESS", "PRESS TO SHOOT!", "SPACE" },
        { InputDevice.Gamepad, "PRESS", "PRESS TO SHOOT!", "A" },
    };

    // The line as read (the glyph's gap closed up), and the glyph's name when it shows.
    private static (string line, string? glyph) Read(GameObject prompt)
    {
        var p = prompt.GetComponent<DevicePrompt>()!;
        // Dropping the empty pieces turns a run of spaces into one, so "PRESS    TO SHOOT!" reads
        // as "PRESS TO SHOOT!" however wide the gap is.
        string line = string.Join(' ', p.label.text.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        // A hidden glyph reads as null, so text left in it from another device is not compared.
        return (line, p.glyph.gameObject.activeSelf ? p.glyphText.text : null);
    }

    private static void Expect(GameObject prompt, InputDevice device, string words, string? glyph)
    {
        var (line, shownGlyph) = Read(prompt);
        Assert.Equal(words, line);
        Assert.Equal(glyph, shownGlyph);
        Assert.Equal(device, prompt.GetComponent<DevicePrompt>()!.shownFor);
        if (glyph is not null)
        {
            // The glyph stands in the line's gap, inside the label's rect.
            var label = (RectTransform)prompt.transform;
            var g = (RectTransform)prompt.GetComponent<DevicePrompt>()!.glyph.transform;
            // The range is centred on 0: a label 200 wide allows -100 to 100.
            Assert.InRange(g.anchoredPosition.X, -label.rect.width / 2f, label.rect.width / 2f);
        }
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void EachPromptIsWorded_ForTheDeviceLastUsed_TheFrameItChanges(InputDevice device, string play, string shoot, string? glyph)
    {
        using var host = new HeadlessHost();
        var loading = host.scene!.Find("Loading")!.GetComponent<TitleManager>()!;
        Assert.True(host.StepUntil(() => loading.allowScene, 60));
        var caption = host.scene.Find("LoadingCaption")!;
        Assert.False(caption.activeSelf); // "LOADING" is gone once the prompt to play shows
        // Touch is expected before any device has been set here, so the Touch row checks that
        // setting the same device again changes nothing.
        Expect(loading.textTapToPlay.gameObject, InputDevice.Touch, "TAP TO PLAY", null);
        Input.SetDevice(device);
        // A single frame is all the prompt gets to reword itself.
        host.Step();
        Expect(loading.textTapToPlay.gameObject, device, play, glyph);

        GameScenario.OpenGame(host);
        host.Step(2);
        var title = ScreenScenario.Child(GameManager.GM!.title_canvas, "TapToPlay");
        Input.SetDevice(device);
        host.Step();
        Expect(title, device, play, glyph);

        Input.SetDevice(InputDevice.Touch);
        GameScenario.StartRun(host);
        GameScenario.UntilHeroReady(host);
        var hint = TapToShoot.TTS!.gameObject;
        Input.SetDevice(device);
        host.Step(30);
        Expect(hint, device, shoot, glyph);
        Assert.True(hint.GetComponent<Text>()!.color.A > 0); // the first level's hint shows
        // The glyph has to share the hint's alpha, or one would stay visible while the other
        // faded.
        if (glyph is not null) Assert.Equal(hint.GetComponent<Text>()!.color.A, TapToShoot.TTS.GetComponent<DevicePrompt>()!.glyph.color.A);
    }
}
