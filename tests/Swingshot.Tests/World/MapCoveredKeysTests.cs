using Microsoft.Xna.Framework.Input;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Ui;

namespace Swingshot.Tests.World;

public class MapCoveredKeysTests
{
    // Up and Down move the ring of whatever covers the title (the quit question, the settings, the rating
    // prompt); the map under it stays where it was.
    [Theory]
    [InlineData("quit")]
    [InlineData("settings")]
    [InlineData("rate")]
    public void TheArrowsDoNotScrollTheMapUnderAnOpenScreen(string cover)
    {
        using var host = MapScene.At(3, 4);
        var gm = GameManager.GM!;
        var map = MapScene.Map;
        switch (cover)
        {
            case "quit": MapScene.Key(host, Keys.Escape); break;
            case "settings": gm.ShowSettings(); break;
            default: gm.screens.Show(ScreenId.RateUs); break;
        }
        host.Step(60);
        float y0 = map.myRect.anchoredPosition.Y;
        MapScene.Key(host, Keys.Down);
        host.Step(20);
        MapScene.Key(host, Keys.Down);
        host.Step(20);
        Assert.Equal(y0, map.myRect.anchoredPosition.Y);

        // Closed again, the same keys scroll it.
        if (cover == "quit") MapScene.Key(host, Keys.Escape);
        else gm.screens.Hide(cover == "settings" ? ScreenId.Settings : ScreenId.RateUs);
        host.Step(60);
        MenuFocus.Hide();
        MapScene.Key(host, Keys.Down);
        host.Step(20);
        Assert.True(map.myRect.anchoredPosition.Y > y0 + 100f, "Down did not show older worlds");
    }
}
