namespace Swingshot.Ui;

/// <summary>The red bar that runs the end-of-run and level-won screens back to the title: it empties in
/// 8 seconds of game time.</summary>
public static class TitleCountdown
{
    /// <summary>Share of the bar drained per second of game time.</summary>
    public const float Rate = 0.125f;

    /// <summary>Drains <paramref name="fill"/> by <paramref name="dt"/> seconds' worth; true in the frame it runs out
    /// (the bar then reads exactly 0).</summary>
    public static bool Drain(ref float fill, float dt)
    {
        float left = fill - Rate * dt;
        if (left > 0f) { fill = left; return false; }
        fill = 0f;
        return true;
    }
}
