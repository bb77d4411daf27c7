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
}
