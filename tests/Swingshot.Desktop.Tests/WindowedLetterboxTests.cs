using StbImageSharp;
using static Swingshot.Desktop.Tests.WindowedSession;

namespace Swingshot.Desktop.Tests;

/// <summary>A window wider than 9:16: the view in the middle in the game's colours, black bars beside it.</summary>
public class WindowedLetterboxTests
{
    [XsessionFact]
    public void A_wide_window_shows_black_bars_beside_the_view()
    {
        // On a busy machine the loading scene takes a while to draw its first frame: the shot waits for it.
        var steps = new List<string> { "until First frame presented", "wait 2", "shot wide" };
        using var s = PlaySized("letterbox", steps, 60 * 18, static p =>
        {
            p.SetInt("WindowWidth", 800);
            p.SetInt("WindowHeight", 600);
            p.SetInt("WindowX", 10);
            p.SetInt("WindowY", 10);
        });
        var img = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(s.dir, "xs", "wide.png")), ColorComponents.RedGreenBlue);
        Assert.Equal((800, 600), (img.Width, img.Height));
        (int r, int g, int b) At(int x, int y) { int i = (y * img.Width + x) * 3; return (img.Data[i], img.Data[i + 1], img.Data[i + 2]); }
        // The view is 338 px wide from x = 231: the bars at both sides, the loading screen's backdrop in the view.
        foreach (int x in new[] { 5, 120, 225, 575, 680, 795 })
            foreach (int y in new[] { 5, 300, 595 })
                Assert.Equal((0, 0, 0), At(x, y));
        var view = At(400, 20);
        Assert.True(view.r + view.g + view.b > 60, $"colour {view} at the top of the view");
    }
}
