namespace Swingshot.Engine;

/// <summary>
/// The clocks of the running game. Frames are a fixed 1/60 s of real time; <see cref="deltaTime"/> is that
/// scaled by <see cref="timeScale"/> (slow motion), by the player's <see cref="gameSpeed"/> and by the pause (0 while
/// <see cref="paused"/>), and inside a physics step it reads the fixed step. The pause and the game speed are
/// factors of their own: slow motion writes the time scale freely, and a pause taken during it resumes into the
/// same slow motion, at the same chosen speed.
/// Written only by <see cref="GameLoop"/>.
/// </summary>
public static class Time
{
    /// <summary>Real length of a frame.</summary>
    public const float FrameSeconds = 1f / 60f;

    private static float s_timeScale = 1f;
    private static float s_gameSpeed = 1f;

    /// <summary>Scaled seconds of the current frame (the fixed step inside physics).</summary>
    public static float deltaTime { get; internal set; }

    /// <summary>Real seconds of the current frame.</summary>
    public static float unscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds of a physics step.</summary>
    public static float fixedDeltaTime { get; internal set; } = FrameSeconds;

    /// <summary>Global time scale; 1 is normal speed, 0.5 is slow motion. Never negative.</summary>
    public static float timeScale
    {
        get => s_timeScale;
        set => s_timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>The player's chosen speed of the whole game, 1 normal, 0.5 half; multiplied into the time scale by
    /// the loop, so slow motion and the pause work on top of it. Kept within 0.1 to 1.</summary>
    public static float gameSpeed
    {
        get => s_gameSpeed;
        set => s_gameSpeed = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.1f, 1f);
    }

    /// <summary>While true, game time stands still (scaled time does not advance, nor does <see cref="playTimeAsDouble"/>);
    /// frames still run, so a pause screen can move on <see cref="unscaledDeltaTime"/>.</summary>
    public static bool paused { get; set; }

    /// <summary>0 while paused, else 1: multiplied into the time scale by the loop.</summary>
    public static float pauseFactor => paused ? 0f : 1f;

    /// <summary>Real seconds played: real time that does not advance while paused. Waits of real time count it,
    /// so a routine waiting a second of real time does not run out during a pause.</summary>
    public static double playTimeAsDouble { get; internal set; }

    /// <summary>Scaled game clock in seconds.</summary>
    public static float time => (float)timeAsDouble;

    /// <summary>Scaled game clock in seconds, full precision.</summary>
    public static double timeAsDouble { get; internal set; }

    /// <summary>Unscaled game clock in seconds.</summary>
    public static float unscaledTime => (float)unscaledTimeAsDouble;

    /// <summary>Unscaled game clock, full precision.</summary>
    public static double unscaledTimeAsDouble { get; internal set; }

    /// <summary>Real seconds since start-up (advances with simulated frames when headless).</summary>
    public static float realtimeSinceStartup => (float)realtimeAsDouble;

    /// <summary>Real seconds since start-up, full precision.</summary>
    public static double realtimeAsDouble { get; internal set; }

    /// <summary>Frames run so far.</summary>
    public static int frameCount { get; internal set; }

    /// <summary>True while physics steps run.</summary>
    public static bool inFixedTimeStep { get; internal set; }

    /// <summary>Back to the state of a fresh start (a new loop or a test).</summary>
    internal static void Reset()
    {
        s_timeScale = 1f;
        s_gameSpeed = 1f;
        paused = false;
        playTimeAsDouble = 0;
        deltaTime = unscaledDeltaTime = 0f;
        fixedDeltaTime = FrameSeconds;
        timeAsDouble = unscaledTimeAsDouble = realtimeAsDouble = 0;
        frameCount = 0;
        inFixedTimeStep = false;
    }
}
