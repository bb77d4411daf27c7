using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Rewards;
using Swingshot.Save;
using Swingshot.Tests.Run;
using Swingshot.World;

namespace Swingshot.Tests.Screens;

/// <summary>What lies over what on the title, the gold screen and the level-won screen, measured on the screens
/// themselves (the screenshots showed each of these overlapping).</summary>
public class OverlapTests
{
    // The screen box of a rect: x from left to right, y from bottom to top, whatever way the canvas counts.
    private static (float left, float bottom, float right, float top) Box(GameObject go)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        ((RectTransform)go.transform).GetWorldCorners(c);
        return (MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[1].Y), MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[1].Y));
    }

    private static bool Overlap((float left, float bottom, float right, float top) a, (float left, float bottom, float right, float top) b)
        => a.left < b.right && b.left < a.right && a.bottom < b.top && b.bottom < a.top;

    [Fact]
    public void TheWorldLevelPlateHangsUnderTheMapWindowAndCoversNoPoint()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var title = GameManager.GM!.title_canvas;
        Assert.False(Overlap(Box(ScreenScenario.Child(title, "NextLevelPlate")), Box(ScreenScenario.Child(title, "MapView"))));
    }

    // Scrolled a step at a time through its worlds, the map never shows a number that is not wholly inside its
    // window (the window cuts pictures, not a line of text), and numbers at the edge do go.
    [Fact]
    public void AMapNumberShowsOnlyWhileWhollyInsideTheWindow()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions(), () => PrefsStore.SetInt(PrefKeys.GlobalWorld, 3));
        var map = Map.M!;
        var window = Box(map.myScrollRect.viewport!.gameObject);
        var content = map.myScrollRect.content!;
        int hidden = 0;
        for (int step = 0; step < 60; step++)
        {
            content.anchoredPosition += new Vector2(0f, -37f);
            host.Step(2);
            foreach (var zone in map.myMapZones)
                foreach (var point in zone?.lvlPoints ?? [])
                {
                    if (point is null || !point.gameObject.activeInHierarchy) continue;
                    var label = Box(point.n.gameObject);
                    bool inside = label.bottom >= window.bottom && label.top <= window.top;
                    if (!inside && !point.n.enabled) hidden++;
                    Assert.True(inside || !point.n.enabled, $"number {point.n.text} shows across the window's edge");
                }
        }
        Assert.True(hidden > 0, "no number ever reached the window's edge");
    }

    // The gift chest (and its countdown) goes with the title under the gold screen, and comes back with it.
    [Fact]
    public void TheGiftChestIsPutAwayUnderTheGoldScreen()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        Assert.True(gm.currentChest!.activeSelf);
        gm.GoldMagButton();
        host.Step(30);
        Assert.False(gm.currentChest.activeSelf);
        gm.GoldMagButton();
        host.Step(30);
        Assert.True(gm.currentChest.activeSelf);
    }

    // The level-won screen's card keeps its light clear of NEXT MISSION (the light turns, so the circle it fills,
    // half its picture's width, is what must stay clear).
    [Fact]
    public void TheLevelWonCardsLightTurnsClearOfNextMission()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var win = GameManager.GM!.win_canvas;
        var card = win.GetComponentInChildren<BonusChestCardPlash>(includeInactive: true)!;
        var rays = Box(card.flashTrans!.gameObject);
        float r = (rays.right - rays.left) / 2f, cx = (rays.left + rays.right) / 2f, cy = (rays.bottom + rays.top) / 2f;
        var button = Box(ScreenScenario.Child(win, "NextMission"));
        float dx = MathF.Max(button.left - cx, MathF.Max(0f, cx - button.right));
        float dy = MathF.Max(button.bottom - cy, MathF.Max(0f, cy - button.top));
        Assert.True(dx * dx + dy * dy > r * r, $"the light reaches {r - MathF.Sqrt(dx * dx + dy * dy):0} units into NEXT MISSION");
    }

    // After the chests' reveal the cards standing in the world fade: the level-won screen's panels no longer have
    // them peeking out between them.
    [Fact]
    public void TheChestCardsInTheWorldFadeAsTheLevelWonScreenOpens()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        ScreenScenario.InRun(host);
        gm.chestRound = true;
        ScreenScenario.WinLevel(host);
        host.Step(90);
        var cards = new List<WorldSpaceChestCard>();
        foreach (var o in host.scene!.objects)
            if (!o.IsDestroyed && o.activeInHierarchy && o.GetComponent<WorldSpaceChestCard>() is { } c) cards.Add(c);
        Assert.NotEmpty(cards);
        foreach (var c in cards)
            Assert.True(c.myCardPlash.cardImage.color.A < 30, $"a card in the world still shows at alpha {c.myCardPlash.cardImage.color.A}");
        Assert.Equal(0, host.exceptions);
    }
}
