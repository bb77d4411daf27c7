using StbImageSharp;

namespace Swingshot.Desktop.Tests;

/// <summary>The game in a real window (under Xvfb when there is no display): screenshots after N frames.</summary>
public class WindowedSmokeTests
{
    private sealed record Shot(int width, int height, byte[] rgba)
    {
        public (int r, int g, int b) At(int x, int y)
        {
            int i = (y * width + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2]);
        }

        public int DistinctColours()
        {
            var seen = new HashSet<int>();
            for (int i = 0; i < rgba.Length; i += 4) seen.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
            return seen.Count;
        }
    }

    private static Shot TakeScreenshot(params string[] args)
    {
        string path = Path.Combine(Path.GetTempPath(), $"swingshot-shot-{Guid.NewGuid():N}.png");
        try
        {
            var r = DesktopProcess.Run([.. args, "--screenshot", path], window: true);
            Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stderr}");
            Assert.True(File.Exists(path), "no screenshot written:\n" + r.stderr);
            var img = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
            return new Shot(img.Width, img.Height, img.Data);
        }
        finally { File.Delete(path); }
    }

    private static void Near((int r, int g, int b) actual, (int r, int g, int b) expected, int tolerance = 12)
    {
        bool ok = Math.Abs(actual.r - expected.r) <= tolerance && Math.Abs(actual.g - expected.g) <= tolerance && Math.Abs(actual.b - expected.b) <= tolerance;
        Assert.True(ok, $"colour {actual} is not near {expected}");
    }

    private static void Orange((int r, int g, int b) c)
        => Assert.True(c.r > 200 && c.g is > 140 and < 200 && c.b < 80, $"colour {c} is not the bar's orange");

    [Fact]
    public void TheLoadingScreenShowsItsBackdropFullBarAndTitle()
    {
        var shot = TakeScreenshot("--frames", "40");
        Assert.Equal((540, 960), (shot.width, shot.height));
        Near(shot.At(10, 10), (0x1E, 0x24, 0x38)); // backdrop, corner
        Near(shot.At(10, 950), (0x1E, 0x24, 0x38));
        // The bar (780 × 72 reference units, 160 below the centre) is full after 40 frames: its orange, a little
        // shaded, at the middle and near the left end.
        Orange(shot.At(270, 480 + 80));
        Orange(shot.At(100, 480 + 80));
        // The title's yellow letters somewhere in its band.
        bool yellow = false;
        for (int y = 250; y < 330 && !yellow; y++)
            for (int x = 40; x < 500 && !yellow; x++)
            {
                var (r, g, b) = shot.At(x, y);
                yellow = r > 230 && g > 200 && b < 170;
            }
        Assert.True(yellow, "no title letters");
    }

    [Fact]
    public void ATapOpensTheGameSceneWhichFillsTheView()
    {
        var shot = TakeScreenshot("--frames", "150", "--tap-frames", "70");
        Assert.Equal((540, 960), (shot.width, shot.height));
        Assert.True(shot.DistinctColours() > 50, "the picture is nearly blank");
        // The loading backdrop is gone from the whole view and no black shows in a 9:16 window.
        for (int y = 5; y < 960; y += 95)
            for (int x = 5; x < 540; x += 105)
            {
                var c = shot.At(x, y);
                Assert.False(Math.Abs(c.r - 0x1E) < 6 && Math.Abs(c.g - 0x24) < 6 && Math.Abs(c.b - 0x38) < 6, $"loading backdrop at {x},{y}");
                Assert.False(c.r < 4 && c.g < 4 && c.b < 4, $"black at {x},{y}");
            }
    }
}
