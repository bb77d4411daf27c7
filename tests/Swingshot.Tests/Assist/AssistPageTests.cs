using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Tests.Run;
using Swingshot.Tests.Screens;
using Swingshot.Ui;

namespace Swingshot.Tests.Assist;

public class AssistPageTests
{
    private static GameObject OpenPage(HeadlessHost host)
    {
        var gm = GameManager.GM!;
        ScreenScenario.Press(host, ScreenScenario.Child(host.scene!.Find("SettingsButtonCanvas")!, "SettingsButton"));
        host.Step(40);
        ScreenScenario.Press(host, ScreenScenario.Child(gm.settings_canvas, "Assist"));
        host.Step(30);
        Assert.True(gm.screens.IsShown(ScreenId.Assist));
        Assert.True(gm.screens.IsShown(ScreenId.Settings)); // the page lies over the settings
        return gm.screens.Canvas(ScreenId.Assist);
    }

    // Every choice of the page is pressed on, the game closed, and a new launch reads them all back: on the page,
    // in the loop's speed and in the desktop's shake.
    [Fact]
    public void EveryChoiceOfThePageIsStoredAndReadBackAfterARestart()
    {
        string path = Path.Combine(Path.GetTempPath(), "swingshot-assist-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            using (var host = new HeadlessHost(new HostOptions { seed = 1, prefsPath = path }))
            {
                GameScenario.OpenGame(host);
                host.Step(2);
                var page = OpenPage(host);
                Assert.Equal("100%", ScreenScenario.Child(page, "GameSpeedValue").GetComponent<Text>()!.text);
                for (int i = 0; i < 6; i++) ScreenScenario.Press(host, ScreenScenario.Child(page, "Slower")); // stops at 50 %
                ScreenScenario.Press(host, ScreenScenario.Child(page, "Faster"));
                foreach (var name in new[] { "UNHURT HEROSwitch", "STEADY AIMSwitch", "REDUCE MOTIONSwitch", "BIG AIM LINESwitch" })
                    ScreenScenario.Press(host, ScreenScenario.Child(page, name));
                Assert.Equal(60, PrefsStore.GetInt(PrefKeys.GameSpeed));
                Assert.Equal(0.6f, Time.gameSpeed, 5);
                BackKey.Back(); // Escape closes the page first, the settings stay
                host.Step(40);
                Assert.False(GameManager.GM!.screens.IsShown(ScreenId.Assist));
                Assert.True(GameManager.GM.screens.IsShown(ScreenId.Settings));
            }

            using var again = new HeadlessHost(new HostOptions { seed = 2, prefsPath = path });
            GameScenario.OpenGame(again);
            again.Step(2);
            Assert.Equal((60, true, true, true, true), (AssistOptions.gameSpeed, AssistOptions.unhurtHero, AssistOptions.steadyAim,
                AssistOptions.reduceMotion, AssistOptions.bigAimLine));
            Assert.Equal(0.6f, Time.gameSpeed, 5);
            Assert.True(Device.shake.muted);
            var p = OpenPage(again);
            Assert.Equal("60%", ScreenScenario.Child(p, "GameSpeedValue").GetComponent<Text>()!.text);
            foreach (var name in new[] { "UNHURT HEROSwitch", "STEADY AIMSwitch", "REDUCE MOTIONSwitch", "BIG AIM LINESwitch" })
                Assert.Equal("ON", ScreenScenario.Child(p, name).GetComponent<ButtonOnOff>()!.myText.text);
            Assert.Equal(0, again.exceptions);
        }
        finally
        {
            File.Delete(path);
        }
    }

    // A stored speed the page never writes: out of range it is read as full speed and stored back; between two steps
    // it plays at the nearest step.
    [Theory]
    [InlineData(40, 100, 100)]
    [InlineData(150, 100, 100)]
    [InlineData(55, 60, 55)]
    public void AStoredSpeedOutOfRangeIsReadAsFullSpeedAndOneBetweenStepsAsTheNearest(int stored, int used, int kept)
    {
        using var host = GameScenario.AtTitle(() => PrefsStore.SetInt(PrefKeys.GameSpeed, stored));
        Assert.Equal(used, AssistOptions.gameSpeed);
        Assert.Equal(used / 100f, Time.gameSpeed, 5);
        Assert.Equal(kept, PrefsStore.GetInt(PrefKeys.GameSpeed));
    }

    // The ASSIST mark shows in the run while any assist is on, and only then; the looks alone do not bring it.
    [Theory]
    [InlineData(100, false, false, false)]
    [InlineData(90, false, false, true)]
    [InlineData(100, true, false, true)]
    [InlineData(100, false, true, true)]
    public void TheAssistMarkShowsWhileAnyAssistIsOn(int speed, bool unhurt, bool steady, bool shown)
    {
        using var host = GameScenario.AtTitle(() =>
        {
            PrefsStore.SetInt(PrefKeys.TutorialCompleted, 1);
            PrefsStore.SetInt(PrefKeys.GameSpeed, speed);
            PrefsStore.SetInt(PrefKeys.UnhurtHero, unhurt ? 1 : 0);
            PrefsStore.SetInt(PrefKeys.SteadyAim, steady ? 1 : 0);
            PrefsStore.SetInt(PrefKeys.ReduceMotion, 1);
            PrefsStore.SetInt(PrefKeys.BigAimLine, 1);
        });
        GameScenario.StartRun(host);
        host.Step(2);
        var mark = ScreenScenario.Child(GameManager.GM!.screens.Canvas(ScreenId.LevelUI), "AssistPlate");
        Assert.Equal(shown, mark.activeInHierarchy);
        Assert.Equal("ASSIST", ScreenScenario.Child(mark, "AssistText").GetComponent<Text>()!.text);
    }

    // Without a mouse: the keyboard's ring walks the page's controls only (not the settings under it; not the plus,
    // which is dimmed at full speed), and Enter presses the one it holds.
    [Fact]
    public void TheRingWalksThePageAloneAndEnterPressesItsControls()
    {
        using var host = GameScenario.AtTitle();
        OpenPage(host);
        host.PressKey(Microsoft.Xna.Framework.Input.Keys.Tab);
        host.Step(2);
        var seen = new HashSet<string>();
        for (int i = 0; i < 14; i++)
        {
            seen.Add(MenuFocus.focused!.gameObject.name);
            host.PressKey(Microsoft.Xna.Framework.Input.Keys.Tab);
            host.Step(2);
        }
        Assert.Equal(new HashSet<string> { "Slower", "UNHURT HEROSwitch", "STEADY AIMSwitch", "REDUCE MOTIONSwitch",
            "BIG AIM LINESwitch", "Back" }, seen);
        while (MenuFocus.focused!.gameObject.name != "STEADY AIMSwitch")
        {
            host.PressKey(Microsoft.Xna.Framework.Input.Keys.Tab);
            host.Step(2);
        }
        host.PressKey(Microsoft.Xna.Framework.Input.Keys.Enter);
        host.Step(3);
        Assert.True(AssistOptions.steadyAim);
        Assert.Equal(1, PrefsStore.GetInt(PrefKeys.SteadyAim));
    }
}
