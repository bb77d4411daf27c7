/*
 * Builds the assist page in code and connects it to its behaviour. Build lays the controls out on
 * the panel, with Section and SpeedRow making the headings and the speed row, then adds an
 * AssistPage to the screen, gives it the controls and routes each click to one of its methods.
 * Nothing here changes a setting; that is left to the page's handlers.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Texts;
using Swingshot.Ui;
using static Swingshot.Content.ScreenBuilder;

namespace Swingshot.Content;

/// <summary>
/// The assist page, over the settings: a panel like theirs with the game speed (minus, the value, plus) and the
/// switches of the assists and of motion and colour under two small headings, and a back button.
/// </summary>
public static class AssistScreen
{
    private static readonly Color Heading = new(155, 231, 255);

    /// <summary>Makes the page (hidden until the settings' button opens it).</summary>
    public static GameObject Build()
    {
        var screen = PageOverSettings("AssistCanvas", out var panel);
        Label(Rect("Header", panel.transform, Middle, new Vector2(0f, 545f), new Vector2(860f, 90f)), AssistTexts.Header, 64, Color.White);

        // Heights are offsets from the panel's middle, positive upwards. A heading's first row
        // sits 105 below it and rows are 140 apart (440, 335, 195, 55), so adding a row means
        // moving those beneath.
        Section(panel.transform, 440f, AssistTexts.AssistSection);
        var speed = SpeedRow(panel.transform, 335f, out var slower, out var faster);
        var unhurt = SettingsScreen.Switch(panel.transform, 195f, AssistTexts.UnhurtHero, 56);
        var steady = SettingsScreen.Switch(panel.transform, 55f, AssistTexts.SteadyAim, 56);
        Section(panel.transform, -70f, AssistTexts.LookSection);
        var motion = SettingsScreen.Switch(panel.transform, -175f, AssistTexts.ReduceMotion, 56);
        var aimLine = SettingsScreen.Switch(panel.transform, -315f, AssistTexts.BigAimLine, 56);
        var back = MakeButton("Back", panel.transform, Middle, new Vector2(0f, -545f), new Vector2(560f, 150f),
            ScreenArt.Gold, AssistTexts.Back, 64);

        var page = screen.AddComponent<AssistPage>();
        page.speedText = speed;
        page.slower = slower;
        page.faster = faster;
        page.unhurtButton = unhurt;
        page.steadyButton = steady;
        page.motionButton = motion;
        page.aimLineButton = aimLine;
        slower.onClick.AddListener(page.SlowerPress);
        faster.onClick.AddListener(page.FasterPress);
        // SettingsScreen.Switch hands back the switch's object, not its Button, so the Button is
        // looked up here; a switch built without one would throw while the page is being made.
        unhurt.GetComponent<Button>()!.onClick.AddListener(page.UnhurtPress);
        steady.GetComponent<Button>()!.onClick.AddListener(page.SteadyPress);
        motion.GetComponent<Button>()!.onClick.AddListener(page.MotionPress);
        aimLine.GetComponent<Button>()!.onClick.AddListener(page.AimLinePress);
        back.onClick.AddListener(page.Close);
        return screen;
    }

    private static void Section(Transform panel, float y, TextKey caption)
    {
        // The object's name is taken from the English caption, while the label itself gets the
        // text key.
        var t = Label(Rect(Lang.English(caption) + "Heading", panel, Middle, new Vector2(0f, y), new Vector2(820f, 60f)), caption, 40, Heading);
        t.alignment = TextAlignment.MiddleLeft;
    }

    // The caption on the left, then minus, the value and plus.
    private static Text SpeedRow(Transform panel, float y, out Button slower, out Button faster)
    {
        // The boxes run left to right: caption from -390 to 30, minus from 25 to 135, value from
        // 145 to 315, plus from 325 to 435. Widening one means shifting its neighbours.
        var c = Label(Rect("GameSpeedCaption", panel, Middle, new Vector2(-180f, y), new Vector2(420f, 120f)), AssistTexts.GameSpeed, 56, Color.White);
        c.alignment = TextAlignment.MiddleLeft;
        slower = MakeButton("Slower", panel, Middle, new Vector2(80f, y), new Vector2(110f, 110f), ScreenArt.Blue, "-", 64);
        faster = MakeButton("Faster", panel, Middle, new Vector2(380f, y), new Vector2(110f, 110f), ScreenArt.Blue, "+", 64);
        // The label starts with the text for 100 and is returned so that Build can store it as the
        // page's speedText.
        return Label(Rect("GameSpeedValue", panel, Middle, new Vector2(230f, y), new Vector2(170f, 100f)), AssistTexts.Speed(100), 50, Color.White);
    }
}
