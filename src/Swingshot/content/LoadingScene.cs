using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Texts;
using Swingshot.Ui;
using static Swingshot.Content.ScreenBuilder;

namespace Swingshot.Content;

/// <summary>Builds the loading scene: the game's logo, the loading bar fed by the game scene's background load,
/// and, once it is ready, the prompt to play in place of the "LOADING" caption.</summary>
public static class LoadingScene
{
    /// <summary>Background of the loading screen.</summary>
    public static readonly Color Backdrop = new(0x1E, 0x24, 0x38);

    /// <summary>The loading bar's fill.</summary>
    public static readonly Color BarFill = new(0xFF, 0xB8, 0x2E);

    /// <summary>Makes the loading scene's objects.</summary>
    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.backgroundColor = Backdrop;
        InterfaceParts.EventSystem();

        var canvas = InterfaceParts.Canvas("LoadingCanvas").transform;
        // The play area takes the taps; the sequence itself looks at any press or key.
        InterfaceParts.PlayArea(canvas);
        var plate = Rect("LogoPlate", canvas, Middle, new Vector2(0f, 380f), new Vector2(980f, 280f));
        Panel(plate, new Color(30, 36, 62));
        Label(Rect("Title", canvas, Middle, new Vector2(0f, 410f), new Vector2(1000f, 200f)), "SWINGSHOT", 160, TitleScreen.LogoGold)
            .GetComponent<Outline>()!.effectDistance = new Vector2(7f, -7f);
        Label(Rect("Tagline", canvas, Middle, new Vector2(0f, 290f), new Vector2(900f, 70f)), TextKey.Tagline, 50, Color.White);
        Icon("Crosshair", canvas, Middle, new Vector2(0f, 80f), 150f, IconArt.crosshair);

        var caption = Label(Rect("LoadingCaption", canvas, Middle, new Vector2(0f, -70f), new Vector2(800f, 70f)), TextKey.Loading, 48, new Color(0xB8, 0xC4, 0xE0));
        var fill = Bar("ProgressBar", canvas, Middle, new Vector2(0f, -160f), new Vector2(780f, 72f), BarFill, out _);
        fill.fillAmount = 0f;

        var prompt = Label(Rect("Prompt", canvas, Middle, new Vector2(0f, -400f), new Vector2(1000f, 150f)), Lang.Get(TextKey.TapToPlay), 110, Color.White);
        PromptBuilder.Attach(prompt, TextKey.TapToPlay, TextKey.ClickToPlay, TextKey.PressToPlay, TextKey.PressToPlayPad);
        var pulse = prompt.gameObject.AddComponent<AlphaController>();
        prompt.gameObject.SetActive(false);

        var title = new GameObject("Loading").AddComponent<TitleManager>();
        title.redFilled = fill;
        title.textTapToPlay = pulse;
        title.loadingCaption = caption.gameObject;
    }
}
