using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Ui;
using Swingshot.World;

namespace Swingshot.Tests.Screens;

/// <summary>
/// Double and triple presses on the title's buttons (the bar's four, the gold button, the gold screen's close, the gear and the settings' close), in
/// each window of the screens' fades: whatever was pressed, the game settles on one screen fully shown, and the
/// doors work as ever after (a shop opened and closed goes back to the title, not to another shop or the gold screen).
/// </summary>
public class DoubleTapTests
{
    private static Engine.GameObject? Button(GameManager gm, string name) => name switch
    {
        "WEAPONS" => gm.threeButtonsManager!.gunButton!.gameObject,
        "SUITS" => gm.threeButtonsManager!.suitButton!.gameObject,
        "MAP" => gm.threeButtonsManager!.mapButton!.gameObject,
        "PREMIUM" => gm.threeButtonsManager!.vipButton!.gameObject,
        "GOLD" => LevelUImanager.LUIM!.goldPressPlace,
        "CLOSE" => ScreenScenario.Child(gm.goldShop_canvas, "Close"),
        "GEAR" => Named("SettingsButton"),
        "SETTINGS_CLOSE" => ScreenScenario.Child(gm.settings_canvas, "Close"),
        _ => throw new ArgumentException(name),
    };

    private static Engine.GameObject? Named(string name)
    {
        foreach (var o in Engine.Scene.Active!.objects)
            if (!o.IsDestroyed && o.name == name) return o;
        return null;
    }

    private static readonly ScreenId[] FullScreens = { ScreenId.Title, ScreenId.Shop, ScreenId.GoldShop, ScreenId.Vip };

    // Exactly one full screen is up, fully shown and taking input; the title's map comes with the title.
    private static ScreenId Settled(HeadlessHost host, GameManager gm, string when)
    {
        host.Step(90);
        var up = new List<ScreenId>();
        foreach (var id in FullScreens)
            if (gm.screens.IsShown(id)) up.Add(id);
        Assert.True(up.Count == 1, $"{when}: the full screens up are [{string.Join(", ", up)}]");
        Assert.False(gm.screens.IsShown(ScreenId.Settings), $"{when}: the settings stayed up");
        var group = gm.screens.Canvas(up[0]).GetComponent<CanvasGroup>()!;
        Assert.True(group.alpha == 1f && group.interactable, $"{when}: {up[0]} rests at alpha {group.alpha}, input {group.interactable}");
        if (up[0] == ScreenId.Title) Assert.True(Map.M is { } map && map.gameObject.activeInHierarchy, $"{when}: a title without its map");
        Assert.Equal("title", host.state);
        return up[0];
    }

    private static void PressAndSettle(HeadlessHost host, GameManager gm, string name, ScreenId expected)
    {
        ScreenScenario.Press(host, Button(gm, name)!);
        Assert.Equal(expected, Settled(host, gm, "after " + name));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void PressesInAnyWindowOfTheFadesLeaveOneScreenShownAndTheDoorsWorking(string presses, int gap)
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        foreach (var name in presses.Split(' '))
        {
            if (name == "|")
            {
                host.Step(60); // the player waits for the screen to settle
                continue;
            }
            var button = Button(gm, name);
            if (button is not { activeInHierarchy: true }) continue; // gone already: the press lands elsewhere
            ScreenScenario.Press(host, button);
            host.Step(gap);
        }
        Settled(host, gm, presses);

        PressAndSettle(host, gm, "MAP", ScreenId.Title);
        PressAndSettle(host, gm, "WEAPONS", ScreenId.Shop);
        PressAndSettle(host, gm, "WEAPONS", ScreenId.Title);
        PressAndSettle(host, gm, "GOLD", ScreenId.GoldShop);
        PressAndSettle(host, gm, "CLOSE", ScreenId.Title);
        PressAndSettle(host, gm, "PREMIUM", ScreenId.Vip);
        PressAndSettle(host, gm, "PREMIUM", ScreenId.Title);
        Assert.Equal(0, host.exceptions);
    }

    public static TheoryData<string, int> Cases()
    {
        string[] sequences =
        {
            "WEAPONS | SUITS SUITS", "WEAPONS | GOLD GOLD", "PREMIUM | PREMIUM PREMIUM", "PREMIUM | PREMIUM PREMIUM PREMIUM",
            "WEAPONS WEAPONS", "WEAPONS WEAPONS WEAPONS", "SUITS SUITS", "GOLD GOLD", "GOLD GOLD GOLD", "GOLD | CLOSE CLOSE",
            "WEAPONS | PREMIUM PREMIUM", "PREMIUM | WEAPONS WEAPONS", "PREMIUM | GOLD GOLD", "GOLD | WEAPONS WEAPONS",
            "SUITS | WEAPONS WEAPONS WEAPONS", "WEAPONS | MAP MAP", "MAP MAP", "GEAR | SETTINGS_CLOSE SETTINGS_CLOSE",
            "WEAPONS | GEAR | SETTINGS_CLOSE SETTINGS_CLOSE SETTINGS_CLOSE",
        };
        // After the press's own three frames: at once, 0.15 s apart, near the end of a fade, after it.
        int[] gaps = { 0, 6, 14, 30 };
        var data = new TheoryData<string, int>();
        foreach (var s in sequences)
            foreach (int g in gaps) data.Add(s, g);
        return data;
    }
}
