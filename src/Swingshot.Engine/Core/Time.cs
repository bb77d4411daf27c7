namespace Swingshot.Engine;

/// <summary>
/// The clocks of the running game. Frames are a fixed 1/60 s of real time; <see cref="deltaTime"/> is that
/// scaled by <see cref="timeScale"/> (slow motion), and inside a physics step it reads the fixed step.
/// Written only by <see cref="GameLoop"/>.
/// </summary>
public static class Time
{
    /// <summary>Real length of a frame.</summary>
    public const float FrameSeconds = 1f / 60f;

    private static float s_timeScale = 1f;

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
        deltaTime = unscaledDeltaTime = 0f;
        fixedDeltaTime = FrameSeconds;
        timeAsDouble = unscaledTimeAsDouble = realtimeAsDouble = 0;
        frameCount = 0;
        inFixedTimeStep = false;
    }
}
