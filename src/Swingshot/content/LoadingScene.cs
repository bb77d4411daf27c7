using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot;

/// <summary>Builds the loading scene: the game's name, a progress bar fed by the game scene's background
/// load, and a tap-to-play prompt once it is ready.</summary>
public static class LoadingScene
{
    /// <summary>Background of the loading screen.</summary>
    public static readonly Color Backdrop = new(0x1E, 0x24, 0x38);

    /// <summary>The progress bar's fill.</summary>
    public static readonly Color BarFill = new(0xFF, 0xB8, 0x2E);

    /// <summary>Makes the loading scene's objects.</summary>
    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.backgroundColor = Backdrop;
        InterfaceParts.EventSystem();

        var canvas = InterfaceParts.Canvas("LoadingCanvas").transform;
        var surface = InterfaceParts.PlayArea(canvas);
        var centre = new Vector2(0.5f, 0.5f);
        InterfaceParts.Text(InterfaceParts.Rect("Title", canvas, centre, new Vector2(0, 380), new Vector2(1000, 220)),
            "SWINGSHOT", 150, new Color(0xFF, 0xE0, 0x8A));
        InterfaceParts.Text(InterfaceParts.Rect("Tagline", canvas, centre, new Vector2(0, 220), new Vector2(1000, 90)),
            "tap to fire - headshots count double", 44, new Color(0xB8, 0xC4, 0xE0));

        var bar = InterfaceParts.Rect("ProgressBar", canvas, centre, new Vector2(0, -160), new Vector2(760, 64));
        InterfaceParts.Image(bar, new Color(0x10, 0x12, 0x1C));
        var fill = InterfaceParts.Image(InterfaceParts.Fill("Fill", bar), BarFill);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;

        var prompt = InterfaceParts.Text(InterfaceParts.Rect("Prompt", canvas, centre, new Vector2(0, -400), new Vector2(1000, 140)),
            "TAP TO PLAY", 96, Color.White);
        prompt.gameObject.SetActive(false);

        var screen = new GameObject("Loading").AddComponent<LoadingScreen>();
        screen.progressFill = fill;
        screen.prompt = prompt;
        screen.surface = surface;
    }
}
