namespace Swingshot.Engine;

/// <summary>
/// Runs frames. Each <see cref="Tick"/> is one frame of 1/60 s of real time:
/// <list type="number">
/// <item><c>Start</c> of components woken since the last frame;</item>
/// <item>input: the queued presses become this frame's events; input handlers see them;</item>
/// <item>physics: steps of 1/60 s taken from an accumulator of scaled time (at most
/// <see cref="maxStepsPerFrame"/>), each <c>FixedUpdate</c> then the physics step with its contact hooks;</item>
/// <item><c>Update</c>, coroutines, <c>LateUpdate</c>;</item>
/// <item>settle: destroyed objects are removed; scene loads are applied;</item>
/// <item>the host then draws, with bodies interpolated between their last two steps.</item>
/// </list>
/// </summary>
public sealed class GameLoop
{
    private double _accumulator;
    private readonly System.Diagnostics.Stopwatch _stopwatch = System.Diagnostics.Stopwatch.StartNew();
    private readonly Action<Exception, EngineObject, string> _onHookException;

    /// <summary>Most physics steps in one frame, so a slow frame cannot spiral.</summary>
    public int maxStepsPerFrame = 4;

    /// <summary>When true, real time advances exactly one frame per tick (headless and tests);
    /// otherwise it follows the wall clock.</summary>
    public bool simulatedRealTime;

    /// <summary>Exceptions caught in hooks so far.</summary>
    public int exceptionCount { get; private set; }

    /// <summary>Frames run.</summary>
    public int frames => Time.frameCount;

    /// <summary>A fresh loop; resets the clocks, input and time scale.</summary>
    public GameLoop(bool simulatedRealTime)
    {
        this.simulatedRealTime = simulatedRealTime;
        _onHookException = OnHookException;
        Scene.fallbackHookException = _onHookException; // a scene's creation hooks count before its first frame
        Time.Reset();
        Input.Reset();
        Application.Reset();
    }

    /// <summary>Interpolation factor of the last frame: how far scaled time is between the last two physics steps.</summary>
    public float interpolationAlpha { get; private set; }

    /// <summary>Counts and logs an exception from a hook.</summary>
    public void OnHookException(Exception e, EngineObject source, string hook)
    {
        exceptionCount++;
        string where = source is Behaviour b ? $"{b.gameObject?.name}/{b.GetType().Name}" : source.name;
        Log.Exception($"{hook} of {where} threw", e);
    }

    /// <summary>Runs one frame.</summary>
    public void Tick()
    {
        Time.frameCount++;
        Time.unscaledDeltaTime = Time.FrameSeconds;
        Time.unscaledTimeAsDouble += Time.FrameSeconds;
        Time.realtimeAsDouble = simulatedRealTime ? Time.realtimeAsDouble + Time.FrameSeconds : _stopwatch.Elapsed.TotalSeconds;
        Time.playTimeAsDouble += Time.FrameSeconds * Time.pauseFactor;
        float dt = Time.FrameSeconds * Time.timeScale * Time.gameSpeed * Time.pauseFactor;
        Time.deltaTime = dt;
        Time.timeAsDouble += dt;

        var scene = Scene.Active;
        if (scene is not null)
        {
            scene.onHookException = _onHookException;
            scene.RunPendingStarts();
            Application.DeliverFocus();
            Input.BeginFrame();
            scene.RunInput();
            StepPhysics(scene, dt);
            scene.RunUpdate();
            scene.coroutines.Run();
            scene.RunLateUpdate();
            scene.Settle();
        }
        else Input.BeginFrame();
        try { SceneManager.EndOfFrame(); }
        catch (Exception e) { exceptionCount++; Log.Exception("Scene load failed", e); }
    }

    private void StepPhysics(Scene scene, float dt)
    {
        float step = Time.fixedDeltaTime;
        _accumulator += dt;
        int steps = 0;
        Time.inFixedTimeStep = true;
        Time.deltaTime = step;
        while (_accumulator >= step - 1e-7 && steps < maxStepsPerFrame)
        {
            scene.RunFixedUpdate();
            try { scene.physics.Step(step); }
            catch (Exception e) { exceptionCount++; Log.Exception("Physics step threw", e); }
            _accumulator -= step;
            steps++;
        }
        if (steps == maxStepsPerFrame && _accumulator > step) _accumulator = step;
        Time.inFixedTimeStep = false;
        Time.deltaTime = dt;
        interpolationAlpha = (float)Math.Clamp(_accumulator / step, 0, 1);
        scene.physics.Interpolate(interpolationAlpha);
    }
}
