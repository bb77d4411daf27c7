using System.Text.Json;
using static Swingshot.Desktop.Tests.WindowedSession;

namespace Swingshot.Desktop.Tests;

/// <summary>The gold screen in a real window: the gold button opens it and the desktop advert, watched to its
/// end, pays the offer (its own class, so it runs beside the other sessions).</summary>
public class WindowedGoldTests
{
    [XsessionFact]
    public void TheGoldButtonOpensTheGoldScreenAndAWatchedAdvertPaysItsOffer()
    {
        // The gold button at the top right, the advert button on the gold screen; the desktop advert plays 5 s.
        // The loading screen is left once the game says it has loaded (that takes long on a busy machine, and a press
        // before it is not taken), the title's buttons pressed once it is up; a session whose press did not land
        // (the advert not paid) is played again.
        var steps = new List<string> { $"until {Loaded}", $"tap {Sky}", $"until {StateIs("title")}", "wait 3", "tap 494 75", "wait 2", "shot gold",
            "tap 270 682", "wait 9", "shot paid" };
        using var s = PlayUntil(static s => Money(s) == 4, 2, "gold", steps, 60 * 24, null);
        Assert.Equal(4, Money(s)); // a twenty-fifth of world 1's 110
        Assert.True(Distinct(Path.Combine(s.dir, "xs", "gold.png")) > 40);
    }

    private static int Money(Session s)
    {
        string path = Path.Combine(s.dir, "prefs.json");
        if (!File.Exists(path)) return -1;
        var prefs = JsonDocument.Parse(File.ReadAllText(path)).RootElement;
        return prefs.TryGetProperty("Money", out var money) ? money.GetProperty("value").GetInt32() : -1;
    }
}
