/*
 * Puts a popup with a button, image and label over a full play area, then switches one component
 * off and on and compares what is drawn and who receives a press. Probe does the measuring: it
 * clicks once, draws, and returns what showed along with the change in each counter. Every case
 * probes before, during and after the switch, and the last result must equal the first. The switch
 * at the end holds the expectations particular to each widget.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.UI;

/// <summary><c>enabled</c> switches each widget off and on again, with its object left active.</summary>
public class EnabledSwitchTests
{
    private static readonly Vector2 Centre = new(270f, 480f);

    [Theory]
    [InlineData("Image")]
    [InlineData("Text")]
    [InlineData("Canvas")]
    [InlineData("CanvasGroup")]
    [InlineData("Button")]
    [InlineData("TapSurface")]
    public void A_disabled_widget_neither_draws_nor_takes_presses_until_enabled_again(string which)
    {
        using var ui = new UiFixture();
        var taps = new Counter();
        var clicks = new Counter();
        var canvas = UiFixture.MakeCanvas("Popup", 5);
        var button = UiFixture.MakeButton("Ok", canvas.rectTransform, Vector2.Zero, new Vector2(300, 200), clicks);
        var image = button.GetComponent<Image>()!;
        image.color = new Color(10, 200, 30);
        var label = UiFixture.Rect("Label", button.transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Text>();
        label.font = new MonoFont();
        label.text = "OK";
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        group.alpha = which == "CanvasGroup" ? 0f : 1f; // a hidden popup: switching the group off shows it
        var surface = UiFixture.MakeTapSurface(ui.root, taps);
        ui.Tick();

        Behaviour target = which switch
        {
            "Image" => image,
            "Text" => label,
            "Canvas" => canvas,
            "CanvasGroup" => group,
            "Button" => button,
            _ => surface,
        };
        // Looks the quad up by drawColor, read at the time of the call, because button tint and
        // group alpha change the colour that reaches the list.
        bool ImageDrawn() => Has(UiFixture.Draw(), DrawItemKind.Quad, image.drawColor);
        bool TextDrawn() => Has(UiFixture.Draw(), DrawItemKind.Text, label.drawColor);
        (bool image, bool text, int clicks, int taps) Probe(Vector2 at)
        {
            // Counts are taken as differences, so earlier probes in the same test do not matter.
            int c = clicks.count, t = taps.count;
            ui.Click(at);
            return (ImageDrawn(), TextDrawn(), clicks.count - c, taps.count - t);
        }

        var before = Probe(Centre);
        var offScreen = Probe(new Vector2(20f, 20f)); // beside the popup: the play area
        target.enabled = false;
        var off = Probe(Centre);
        var offBeside = Probe(new Vector2(20f, 20f));
        target.enabled = true;
        var again = Probe(Centre);
        // Holds for every widget: enabling restores both the drawing and the press handling
        // exactly.
        Assert.Equal(before, again);

        switch (which)
        {
            case "Image": Assert.Equal((true, true, 1, 0), before); Assert.Equal((false, true, 0, 1), off); break; // presses fall through to the play area
            case "Text": Assert.Equal((true, false, 1, 0), off); break;
            case "Canvas": Assert.Equal((false, false, 0, 1), off); break;
            // At alpha 0 the popup is not drawn yet still takes the click; with the group off its
            // alpha no longer counts.
            case "CanvasGroup": Assert.Equal((false, false, 1, 0), before); Assert.Equal((true, true, 1, 0), off); break;
            // The image stays enabled and still takes the press, so it reaches neither the
            // button's listener nor the play area.
            case "Button": Assert.Equal((true, true, 0, 0), off); break;
            case "TapSurface":
                // Only a press beside the popup can show this switch, since at the centre the
                // popup takes it either way.
                Assert.Equal((true, true, 0, 1), offScreen);
                Assert.Equal((true, true, 0, 0), offBeside);
                break;
        }
    }

    private static bool Has(DrawList list, DrawItemKind kind, Color color)
    {
        for (int i = 0; i < list.count; i++)
            if (list[i].kind == kind && list[i].color == color) return true;
        return false;
    }
}
