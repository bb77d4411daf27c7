using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Tests.Run;
using Swingshot.World;

namespace Swingshot.Tests.World;

// The bot plays through the map: it presses the targeted point, not the title, and gets to world 3 (on seed 1 that takes
// firing at an enemy the swing never lines up with, in world 2); that save, opened again, plays world 3 from a
// tap on the title.
public class MapAutoplayTests
{
    [Fact]
    public void TheBotPressesTheTargetedPointsIntoWorldThreeAndARelaunchPlaysTheWorldReached()
    {
        string path = Path.Combine(Path.GetTempPath(), "swingshot-map-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var worldsPressed = new HashSet<int>();
            using (var host = new HeadlessHost(new HostOptions { autoplay = true, seed = 1, prefsPath = path }))
            {
                bool Reached()
                {
                    if (GameManager.GM is { } gm && Map.M is { currentSelected: true } && gm.titleScreen == false)
                        worldsPressed.Add(gm.currentWorld);
                    return host.Counter("globalWorld") is 3 && GameManager.GM!.currentWorld == 3 && host.state == "playing";
                }
                Assert.True(host.StepUntil(Reached, 200_000), $"stopped at world {host.Counter("globalWorld")}");
                Assert.Equal(0, host.exceptions);
                Assert.Equal(3, PrefsStore.GetInt(PrefKeys.GlobalWorld));
                Assert.Equal("Castle", GameManager.GM!.myThemeManager.currentTheme.themeName);
            }
            Assert.Equal(new HashSet<int> { 1, 2, 3 }, worldsPressed); // every world's runs started from a press on its point

            using var again = new HeadlessHost(new HostOptions { seed = 2, prefsPath = path });
            GameScenario.OpenGame(again);
            again.Step(2);
            GameScenario.StartRun(again);
            Assert.Equal(3, GameManager.GM!.currentWorld);
            Assert.Equal("Castle", GameManager.GM.myThemeManager.currentTheme.themeName);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
