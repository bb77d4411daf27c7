using Swingshot.Content;
using Swingshot.Engine;

namespace Swingshot.Tests.World;

public class MapCuesTests
{
    // Done, next and locked points differ in their picture, not only in colour: a tick, a plain face under the
    // ring, a padlock; a boss point carries a tick badge once beaten and a padlock badge before.
    [Fact]
    public void DoneNextAndLockedPointsDifferInTheirPicture()
    {
        using var host = MapScene.At(world: 2, level: 5);
        Assert.Same(MapArt.done, MapScene.Point(2, 3).myImage.sprite);
        Assert.Same(MapArt.next, MapScene.Point(2, 5).myImage.sprite);
        Assert.True(MapScene.Point(2, 5).targeted);
        Assert.Same(MapArt.locked, MapScene.Point(2, 6).myImage.sprite);
        Assert.Same(MapArt.bossLocked, MapScene.Point(2, 10).myImage.sprite);
        Assert.Same(MapArt.bossDone, MapScene.Point(1, 10).myImage.sprite);
        Assert.Equal(5, new HashSet<Sprite> { MapArt.done, MapArt.next, MapArt.locked, MapArt.bossLocked, MapArt.bossDone }.Count);
    }
}
