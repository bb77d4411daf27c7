/*
 * Steps the game frame by frame through its two kinds of fade and reads the alpha on the way. The
 * fade manager's black screen covers everything and carries one command, which runs when the black
 * is complete. A CanvasFade works on a single screen's CanvasGroup and may end by turning the shop
 * to its other table or opening the gold screen. The tests count frames because a fade's length,
 * its turning point and its single action at the end all have to hold together.
 */
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Ui;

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
        // The limit of 300 frames keeps a stuck fade from looping forever; the frame count checked
        // below would then fail.
        while (gm.fade_canvas.activeSelf && frames < 300)
        {
            host.Step();
            frames++;
            // Only the change from false to true counts as a run of the command. Until then the
            // black may only deepen and must stay below 255; afterwards it is free to clear.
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
        // About 120 frames, or two seconds at 60 a second, for the black to come and go.
        Assert.InRange(frames, 118, 122);
        Assert.Equal(FadeCommand.None, gm.fadeManager.myCommand);
    }

    [Fact]
    public void HidingTheFadeScreenDropsThePendingCommand()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        gm.NewRoundWithFade();
        // 30 frames are well short of the middle of the fade, so the command is still pending when
        // the screen is hidden.
        host.Step(30);
        gm.fade_canvas.SetActive(false);
        Assert.Equal((FadeCommand.None, 0f, 1f), (gm.fadeManager.myCommand, gm.fadeManager.myAlpha, gm.fadeManager.modifier));
        // Long enough for a whole fade, so a command that had survived would have started a run by
        // now.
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
        // No frame passes between hiding and showing, so the restart must come from the activation
        // itself and not from a later update.
        screen.SetActive(false);
        screen.SetActive(true);
        Assert.Equal(0.01f, group.alpha);
        host.Step();
        // One frame adds about 0.05 (a full fade takes a third of a second, 20 frames), so 0.01
        // becomes about 0.06.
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
        // Six frames from 0.01 at 0.05 each give about 0.31, clearly between hidden and shown.
        host.Step(6);
        float mid = group.alpha;
        Assert.InRange(mid, 0.2f, 0.4f);
        screen.GetComponent<CanvasFade>()!.FadeOut();
        // The call alone must not move the alpha; a jump to 1 first would show as a flash.
        Assert.Equal(mid, group.alpha);
        host.Step();
        Assert.True(group.alpha < mid);
        // From about 0.31 at 0.05 a frame the screen is gone in some 7 frames, where a fade from
        // full would need 20.
        Assert.True(host.StepUntil(() => !screen.activeSelf, 10));
    }

    [Fact]
    public void AShopSwitchingFadeOutTurnsTheShopToTheOtherTableOnceWhenItEnds()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        var screen = gm.Shop_canvas;
        var fade = screen.GetComponent<CanvasFade>()!;
        var group = screen.GetComponent<CanvasGroup>()!;
        gm.ShowGunShop();
        host.Step(30);
        fade.FadeOutForShopSwitch();
        Assert.False(group.interactable);
        Assert.True(group.blocksRaycasts); // until it is gone it catches presses, which reach nothing behind it
        // Holds the index of the frame on which the table turned, -1 until then. 0.99 at 0.05 a
        // frame lasts 20 frames, so the expected index is about 19; the rest of the 60 cover the
        // fade back in and would reveal a second switch.
        int turned = -1;
        for (int f = 0; f < 60; f++)
        {
            host.Step();
            Assert.True(screen.activeSelf); // the switch shows it again, it is never put away
            if (gm.currentSC == gm.suitSC && turned < 0) turned = f;
            if (turned < 0) Assert.True(group.alpha > 0f);
        }
        Assert.InRange(turned, 18, 21); // a third of a second from 0.99
        Assert.Same(gm.suitSC, gm.currentSC); // once: a second switch would have turned it back
        Assert.False(fade.shopSwitching);
        Assert.Equal(1f, group.alpha);
        Assert.True(group.interactable && group.blocksRaycasts);
    }

    [Fact]
    public void AGoldSwitchingFadeOutOfTheShopOpensTheGoldScreenOnceWhenItEnds()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        var shop = gm.Shop_canvas;
        var fade = shop.GetComponent<CanvasFade>()!;
        var shopGroup = shop.GetComponent<CanvasGroup>()!;
        var gold = gm.goldShop_canvas;
        shop.SetActive(true);
        host.Step(30);
        LevelUImanager.LUIM!.ShowGoldButton();
        ScreenScenario.Press(host, LevelUImanager.LUIM.goldPressPlace!); // the gold button over the shop
        Assert.True(fade.goldSwitching);
        Assert.False(shopGroup.interactable);
        Assert.True(shopGroup.blocksRaycasts);
        int opened = -1;
        for (int f = 0; f < 40; f++)
        {
            host.Step();
            if (!gold.activeSelf) Assert.True(shop.activeSelf && shopGroup.alpha > 0f); // not before the shop is gone
            else if (opened < 0) opened = f;
        }
        // The press has already used three of the fade's 20 frames, which leaves about 17, or
        // index 16 counted from 0.
        Assert.InRange(opened, 15, 18); // the rest of the shop's third of a second after the press's frames
        Assert.False(shop.activeSelf || fade.goldSwitching);
        // The bar of buttons stays up although the shop it belonged to has gone.
        Assert.True(gold.activeSelf && gm.threeButtons_canvas.activeSelf);
        Assert.Equal(1f, gold.GetComponent<CanvasGroup>()!.alpha); // faded in, once

        gm.HideGoldMag();
        host.Step(60);
        Assert.False(gold.activeSelf); // no second call brings it back
    }
}
