/*
 * Checks how Time.timeScale affects physics steps and the game clock, how GameRandom treats its
 * bounds and seed, and what Mathf.SmoothStep returns. Time and GameRandom are static, so their
 * state outlives the call that sets it.
 */
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Core;

public class TimeTests
{
    private sealed class StepCounter : Behaviour
    {
        public int steps;
        protected internal override void FixedUpdate() => steps++;
    }

    [Theory]
    [InlineData(1f, 60, 60)]
    [InlineData(0.5f, 60, 30)]
    [InlineData(0.25f, 60, 15)]
    [InlineData(0f, 60, 0)]
    public void Physics_steps_consume_scaled_time(float scale, int frames, int expectedSteps)
    {
        StepCounter? c = null;
        var f = new EngineFixture(_ => c = new GameObject("c").AddComponent<StepCounter>());
        f.Tick(); // Start
        // The first tick runs before the scale is changed, so its steps are subtracted from the
        // count.
        int startSteps = c!.steps;
        Time.timeScale = scale;
        f.Tick(frames);
        Assert.Equal(expectedSteps, c.steps - startSteps);
        // The added 1/60 is that first tick. At scale 0.5, 60 frames give 0.5 + 0.0167 = 0.5167 s.
        Assert.Equal(frames / 60.0 * scale + 1 / 60.0, Time.timeAsDouble, 6);
    }

    [Fact]
    public void Time_scale_is_never_negative()
    {
        Time.timeScale = -3f;
        Assert.Equal(0f, Time.timeScale);
        Time.timeScale = 1f;
    }

    [Fact]
    public void Random_ranges_honour_their_ends()
    {
        GameRandom.Seed(7);
        bool sawLow = false;
        for (int i = 0; i < 2000; i++)
        {
            int v = GameRandom.Range(3, 5);
            // The upper end of a whole-number range is excluded, so Range(3, 5) gives 3 or 4. The
            // float range below may reach its upper end.
            Assert.InRange(v, 3, 4);
            sawLow |= v == 3;
            float x = GameRandom.Range(-1f, 1f);
            Assert.InRange(x, -1f, 1f);
        }
        Assert.True(sawLow);
        // Equal ends return that value, even for whole numbers, where the upper end is otherwise
        // left out.
        Assert.Equal(5, GameRandom.Range(5, 5));
        Assert.Equal(2f, GameRandom.Range(2f, 2f));
    }

    [Fact]
    public void Same_seed_same_sequence()
    {
        GameRandom.Seed(42);
        var a = new[] { GameRandom.Range(0, 1000), GameRandom.Range(0, 1000), GameRandom.Range(0, 1000) };
        GameRandom.Seed(42);
        var b = new[] { GameRandom.Range(0, 1000), GameRandom.Range(0, 1000), GameRandom.Range(0, 1000) };
        Assert.Equal(a, b);
    }

    /// <summary>
    /// The curve is t² × (3 - 2t): for t = 0.25 that is 0.0625 × 2.5 = 0.15625, or 1.5625 on the
    /// way from 0 to 10. The last case, t = 2, is held at the end value.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f, 0f)]
    [InlineData(0f, 10f, 0.5f, 5f)]
    [InlineData(0f, 10f, 1f, 10f)]
    [InlineData(0f, 10f, 0.25f, 1.5625f)]
    [InlineData(0f, 10f, 2f, 10f)]
    public void Smoothstep_matches_hermite(float from, float to, float t, float expected)
        => Assert.Equal(expected, Mathf.SmoothStep(from, to, t), 4);
}
