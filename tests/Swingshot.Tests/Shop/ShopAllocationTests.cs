using Swingshot.Core;
namespace Swingshot.Tests.Shop;

public class ShopAllocationTests
{
    [Fact]
    public void ASwipeThroughTheShopAllocatesNothingOnceThePagesAreBuilt()
    {
        using var host = ShopScenario.AtTitle(money: 300);
        // The gift chest's countdown behind the shop writes its text once a second: the gift is made ready first.
        host.clock.Advance(TimeSpan.FromDays(2));
        var sm = ShopScenario.Open(host);
        ShopScenario.Swipe(host, -600f, 60); // the first swipe warms the drag's own paths
        host.Step(120);
        Assert.Equal(1, sm.currentpage);

        long before = GC.GetAllocatedBytesForCurrentThread();
        ShopScenario.Swipe(host, -600f, 60);
        host.Step(90);
        ShopScenario.Swipe(host, 700f, 20); // a fling back
        host.Step(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }

    // The shop opened for the first time and a weapon bought in it: the tiles and the hero's figure dressing in their
    // first frame, the press, the tile swelling and settling as equipped allocate nothing in the frames that make,
    // remove and load nothing. Drawn once a second, as a run nobody watches is, so the frames in which the pages'
    // texts first show at their sizes (loading the face at those sizes) do not hide the others.
    [Fact]
    public void Opening_the_shop_and_buying_allocate_nothing_in_their_quiet_frames()
    {
        const int hornet = 3; // 120 coins
        using var host = ShopScenario.AtTitle(money: 120, options: new Desktop.HostOptions { unseen = true });
        long bytes = host.quietFrameBytes;
        int quiet = host.quietFrames;
        var sm = ShopScenario.Open(host);
        var tile = ShopScenario.Tile(sm, hornet);
        ShopScenario.PressTile(host, sm, hornet);
        Assert.Equal(hornet, GameManager.GM!.weaponSelected);
        Assert.True(host.StepUntil(() => tile.tovarSizeModifier == 0f, 90));
        Assert.True(tile.equippedText.gameObject.activeSelf);
        Assert.True(host.quietFrames - quiet > 100, $"{host.quietFrames - quiet} quiet frames");
        Assert.Equal(0L, host.quietFrameBytes - bytes);
    }
}
