using Swingshot.Desktop;
using Swingshot.Engine;

namespace Swingshot.Tests.Screens;

public class FadeTests
{
    [Fact]
    public void TheFadesCommandRunsOnceOnTheFullyBlackFrame()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        ScreenScenario.InRun(host);
        var gm = GameManager.GM!;
        gm.TitleScreenWithFade();
        var black = gm.fadeManager.black;
        int ran = 0, frames = 0;
        byte last = 0;
        bool wasTitle = gm.titleScreen;
        while (gm.fade_canvas.activeSelf && frames < 300)
        {
            host.Step();
            frames++;
            if (gm.titleScreen && !wasTitle)
            {
                ran++;
                Assert.Equal(255, black.color.A); // the switch happens behind a fully black screen
            }
            else if (ran == 0) Assert.True(black.color.A >= last && black.color.A < 255);
            last = black.color.A;
            wasTitle = gm.titleScreen;
        }
        Assert.Equal(1, ran);
        Assert.InRange(frames, 118, 122);
        Assert.Equal(FadeCommand.None, gm.fadeManager.myCommand);
    }

    [Fact]
    public void HidingTheFadeScreenDropsThePendingCommand()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        gm.NewRoundWithFade();
        host.Step(30);
        gm.fade_canvas.SetActive(false);
        Assert.Equal((FadeCommand.None, 0f, 1f), (gm.fadeManager.myCommand, gm.fadeManager.myAlpha, gm.fadeManager.modifier));
        host.Step(120);
        Assert.Null(gm.currentPlayerCharacter);
    }

    [Fact]
    public void AScreenHiddenAndShownInOneFrameFadesInAgainAndShowingAShownScreenDoesNothing()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        var screen = gm.rateUs_canvas;
        var group = screen.GetComponent<CanvasGroup>()!;
        screen.SetActive(true);
        host.Step(60);
        Assert.Equal(1f, group.alpha);
        screen.SetActive(true);
        Assert.Equal(1f, group.alpha);
        screen.SetActive(false);
        screen.SetActive(true);
        Assert.Equal(0.01f, group.alpha);
        host.Step();
        Assert.InRange(group.alpha, 0.05f, 0.07f);
    }

    [Fact]
    public void AFadeOutDuringTheFadeInTurnsBackFromWhereItIs()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        var screen = gm.rateUs_canvas;
        var group = screen.GetComponent<CanvasGroup>()!;
        screen.SetActive(true);
        host.Step(6);
        float mid = group.alpha;
        Assert.InRange(mid, 0.2f, 0.4f);
        screen.GetComponent<CanvasFade>()!.FadeOut();
        Assert.Equal(mid, group.alpha);
        host.Step();
        Assert.True(group.alpha < mid);
        Assert.True(host.StepUntil(() => !screen.activeSelf, 10));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASwitchingFadeOutLeavesItsScreenShownAtZeroTakingNoInput(bool shop)
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        var screen = shop ? gm.Shop_canvas : gm.goldShop_canvas;
        var fade = screen.GetComponent<CanvasFade>()!;
        screen.SetActive(true);
        host.Step(30);
        if (shop) fade.FadeOutForShopSwitch();
        else fade.FadeOutForGoldSwitch();
        host.Step(40);
        var group = screen.GetComponent<CanvasGroup>()!;
        Assert.True(screen.activeSelf);
        Assert.Equal(0f, group.alpha);
        Assert.False(group.interactable || group.blocksRaycasts);
        Assert.False(fade.shopSwitching || fade.goldSwitching); // the switch was made, once
    }
}
