using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Tests.Run;
using Swingshot.Texts;
using Swingshot.Ui;

namespace Swingshot.Tests.Screens;

// What a run writes over the fight keeps clear of itself: the red banner never lies over the first level's hint
// to shoot, and the numbers of a burst stand apart and inside the view, however near its edge the enemy is.
public class RunOverlapTests
{
    private static (Vector2 min, Vector2 max) Corners(Transform t)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        ((RectTransform)t).GetWorldCorners(c);
        return (new Vector2(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y)), new Vector2(MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y)));
    }

    private static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b)
        => a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;

    [Theory]
    [InlineData("TAP TO SHOOT!")]
    [InlineData("CLICK TO SHOOT!")]
    [InlineData("PRESS SPACE TO SHOOT!")]
    public void TheBannerNeverCoversTheHintToShoot(string hint)
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        ScreenScenario.InRun(host);
        var label = TapToShoot.TTS!.myText!;
        label.text = hint;
        // The hint's lines, as drawn: their height about the middle of its rectangle.
        var rect = Corners(label.transform);
        float scale = (rect.max.Y - rect.min.Y) / ((RectTransform)label.transform).rect.height;
        // Half a line clear around the lines: nearer, the ribbon reads as lying on the words.
        float half = label.preferredHeight * scale, mid = 0.5f * (rect.min.Y + rect.max.Y);
        var drawn = (new Vector2(rect.min.X, mid - half), new Vector2(rect.max.X, mid + half));

        var banner = RedMessageManager.RMM!;
        banner.ShowMessage(TextKey.HeadshotBig);
        int frames = 0;
        do
        {
            host.Step(1);
            var ribbon = Corners(banner.RedPlash.transform);
            Assert.False(Overlap(drawn, ribbon), $"frame {frames}: banner {ribbon} over the hint {drawn}");
            Assert.True(ribbon.min.X >= 0f && ribbon.max.X <= Screen.width && ribbon.max.Y <= Screen.height, $"banner {ribbon} leaves the view");
        } while (banner.alphaValue > 0f && ++frames < 300);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void TheNumbersOfABurstStandApartAndInsideTheViewAtItsRightEdge(int bullets)
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        ScreenScenario.InRun(host);
        var enemy = GameManager.GM!.currentMob!.GetComponent<Character>()!;
        enemy.hp = 10000f;
        Camera.main!.GetWorldRect(out var viewMin, out var viewMax);
        var p = enemy.transform.position;
        enemy.transform.position = new Vector3(viewMax.X - 0.3f, p.Y, p.Z); // at the right edge of the view
        host.Step(1);
        for (int i = 0; i < bullets; i++) enemy.Hurt(42f);
        host.Step(1);

        var numbers = new List<(Vector2 min, Vector2 max)>();
        foreach (var go in Scene.Active!.objects)
        {
            if (go.IsDestroyed || go.GetComponent<DamageCanvas>() is not { } dc) continue;
            var box = Corners(dc.myTrans);
            float cx = 0.5f * (box.min.X + box.max.X), cy = 0.5f * (box.min.Y + box.max.Y);
            float s = MathF.Abs(dc.myTrans.lossyScale.X);
            float hw = 0.5f * dc.myTextT.preferredWidth * s, hh = 0.5f * dc.myTextT.preferredHeight * s;
            numbers.Add((new Vector2(cx - hw, cy - hh), new Vector2(cx + hw, cy + hh)));
        }
        Assert.Equal(bullets, numbers.Count);
        for (int i = 0; i < numbers.Count; i++)
        {
            Assert.InRange(numbers[i].min.X, viewMin.X, viewMax.X);
            Assert.InRange(numbers[i].max.X, viewMin.X, viewMax.X);
            for (int j = i + 1; j < numbers.Count; j++)
                Assert.False(Overlap(numbers[i], numbers[j]), $"numbers {i} and {j} overlap: {numbers[i]} {numbers[j]}");
        }
        host.Step(40); // rising alike, they stay apart
        Assert.Equal(0, host.exceptions);
    }
}
