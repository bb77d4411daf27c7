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
        // Generous waits: the loading scene opens only once it has loaded, which takes longer on a busy machine.
        var steps = new List<string> { "wait 6", $"tap {Sky}", "wait 3", "tap 494 75", "wait 2", "shot gold", "tap 270 682", "wait 9", "shot paid" };
        steps.AddRange(Waits(30)); // the game leaves by itself after its frames
        using var s = Play("gold", steps, 60 * 24, null);
        var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(s.dir, "prefs.json"))).RootElement;
        Assert.Equal(4, prefs.GetProperty("Money").GetProperty("value").GetInt32()); // a twenty-fifth of world 1's 110
        Assert.True(Distinct(Path.Combine(s.dir, "xs", "gold.png")) > 40);
    }
}
