/*
 * Lets the autoplay bot run a headless host up to its first run and watches the screens it passes
 * on the way. The condition given to StepUntil doubles as a probe that gathers figures until the
 * state is Playing, and the asserts then judge them.
 */
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Shop;
using Swingshot.Ui;
using Swingshot.World;

namespace Swingshot.Tests.Host;

public class AutoplayTourTests
{
    // The measuring run's bot shows the shop (two pages on) and the map before it plays, every step a press.
    [Fact]
    public void The_measuring_runs_bot_shows_the_shop_and_the_map_then_plays()
    {
        using var host = new HeadlessHost(new HostOptions { autoplay = true, perfPath = "unused.json", unseen = true });
        int shopFrames = 0, page = 0;
        float? mapY = null;
        bool mapMoved = false;
        bool ok = host.StepUntil(() =>
        {
            var gm = GameManager.GM;
            if (gm is not null && gm.screens.IsShown(ScreenId.Shop) && ShopManager.SM is { } sm)
            {
                shopFrames++;
                // The highest page is kept, so paging back would not lose it.
                page = Math.Max(page, sm.currentpage);
            }
            if (Map.M is { } m && m && m.gameObject.activeInHierarchy)
            {
                float y = m.myRect.anchoredPosition.Y;
                // The first sighting only sets the baseline; after that, one change of height is
                // enough to latch the flag.
                mapMoved |= mapY is { } was && was != y;
                mapY = y;
            }
            return host.state == GameStateProbe.Playing;
        }, 1500);
        Assert.True(ok, $"no run by frame {host.frame}, state {host.state}");
        Assert.True(shopFrames > 60, $"the shop was up {shopFrames} frames");
        Assert.Equal(2, page);
        Assert.True(mapMoved, "the map was never flung");
        Assert.Equal(0, host.exceptions);
    }
}
