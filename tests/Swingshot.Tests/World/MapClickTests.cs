using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Tests.Run;
using Swingshot.World;

namespace Swingshot.Tests.World;

// The map fills the middle of the title, where a player taps to play: a click on it that is no drag and hits no
// point plays the ringed point; a drag still only scrolls, and a locked point still starts nothing.
public class MapClickTests
{
    private static Vector2 Centre => new(Screen.width * 0.5f, Screen.height * 0.5f);

    [Fact]
    public void AClickInTheMiddleOfTheWindowOnTheMapPlaysTheRingedPoint()
    {
        using var host = MapScene.At(1, 3);
        var gm = GameManager.GM!;
        Input.Enqueue(new PointerEvent(PointerPhase.Down, Centre));
        host.Step(1);
        var hit = EventSystem.current!.pressedGraphic!.transform;
        Assert.True(Under<ScrollRect>(hit)); // the middle of the window is the map …
        Assert.False(Under<PointLvl>(hit)); // … and no point of it
        Input.Enqueue(new PointerEvent(PointerPhase.Up, Centre));
        Assert.True(host.StepUntil(() => host.state == "playing", 300), "the click started nothing");
        Assert.Equal((1, 3), (gm.currentWorld, gm.currentLevel));
        Assert.True(MapScene.Map.currentSelected); // as a press on the ringed point itself
    }

    private static bool Under<T>(Transform? t) where T : class
    {
        for (; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<T>() is not null) return true;
        return false;
    }

    [Fact]
    public void ADragOnTheMapScrollsItAndALockedPointStartsNothing()
    {
        using var host = MapScene.At(2, 3);
        var content = (RectTransform)MapScene.Map.transform;
        float before = content.anchoredPosition.Y;
        Input.Enqueue(new PointerEvent(PointerPhase.Down, Centre));
        host.Step(1);
        for (int i = 1; i <= 10; i++)
        {
            Input.MovePointer(Centre + new Vector2(0f, -25f * i));
            host.Step(1);
        }
        Input.Enqueue(new PointerEvent(PointerPhase.Up, Centre + new Vector2(0f, -250f)));
        host.Step(60);
        Assert.NotEqual(before, content.anchoredPosition.Y);
        Assert.Equal("title", host.state);

        MapScene.Map.gameObject.SetActive(false); // opened again on the world reached
        MapScene.Map.gameObject.SetActive(true);
        host.Step(2);
        var locked = MapScene.Point(2, 6);
        Assert.False(locked.myButton.interactable);
        MapScene.Press(host, locked);
        host.Step(120);
        Assert.Equal("title", host.state);
    }
}
