namespace Swingshot.Engine;

/// <summary>
/// Runs the routines of a scene once per frame after <c>Update</c>. Routines belong to a component and end with
/// it: when it is destroyed, when its object is deactivated, or on <see cref="Behaviour.StopAllCoroutines"/>.
/// States are pooled, so starting a routine costs only its iterator.
/// </summary>
public sealed class CoroutineScheduler
{
    private readonly List<CoroutineState> _running = new(4 * Prepared);
    private readonly Stack<CoroutineState> _pool = new();
    private readonly Stack<DelayedCall> _calls = new();
    private readonly Scene _scene;
    private const double ClockTolerance = 1e-6;

    /// <summary>Routine states and delayed calls made with the scene, so a busy moment mid-game makes none.</summary>
    public const int Prepared = 32;

    internal CoroutineScheduler(Scene scene)
    {
        _scene = scene;
        for (int i = 0; i < Prepared; i++)
        {
            _pool.Push(new CoroutineState());
            _calls.Push(new DelayedCall());
        }
    }

    /// <summary>Number of routines running.</summary>
    public int Count
    {
        get { int n = 0; foreach (var s in _running) if (s.owner is not null) n++; return n; }
    }

    /// <summary>Routines started so far (a running count, for allocation measurements).</summary>
    public long startedCount { get; private set; }

    internal Coroutine Start(Behaviour owner, IEnumerator<Wait> routine)
    {
        startedCount++;
        var s = _pool.Count > 0 ? _pool.Pop() : new CoroutineState();
        s.owner = owner;
        s.stack[0] = routine;
        s.depth = 1;
        s.lastStepFrame = Time.frameCount;
        _running.Add(s);
        var handle = new Coroutine(s);
        Step(s);
        return handle;
    }

    internal Coroutine Invoke(Behaviour owner, Action call, float seconds)
        => Start(owner, (_calls.Count > 0 ? _calls.Pop() : new DelayedCall()).Set(call, seconds));

    internal void Stop(Coroutine handle)
    {
        if (handle.IsRunning) End(handle.state!);
    }

    internal void StopAll(Behaviour owner)
    {
        for (int i = 0; i < _running.Count; i++)
            if (ReferenceEquals(_running[i].owner, owner)) End(_running[i]);
    }

    internal void Clear()
    {
        for (int i = 0; i < _running.Count; i++) if (_running[i].owner is not null) End(_running[i]);
        Compact();
    }

    /// <summary>Advances every routine whose wait is over; called once per frame.</summary>
    public void Run()
    {
        int frame = Time.frameCount;
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var s = _running[i];
            if (s.owner is null || s.lastStepFrame == frame) continue;
            if (!Ready(s)) continue;
            s.lastStepFrame = frame;
            Step(s);
        }
        Compact();
    }

    private bool Ready(CoroutineState s)
    {
        switch (s.waitKind)
        {
            // A hair of tolerance so that 30 frames of 1/60 s do end a 0.5 s wait.
            case WaitKind.Seconds: return Time.timeAsDouble >= s.resumeAt - ClockTolerance;
            case WaitKind.RealSeconds: return Time.playTimeAsDouble >= s.resumeAt - ClockTolerance;
            case WaitKind.Until: return Holds(s, s.condition);
            default: return true;
        }
    }

    /// <summary>Evaluates a routine's condition; one that throws is reported like a throwing routine and ends it.</summary>
    private bool Holds(CoroutineState s, Func<bool>? condition)
    {
        if (condition is null) return true;
        try { return condition(); }
        catch (Exception e)
        {
            _scene.ReportException(e, s.owner!, "coroutine condition");
            End(s);
            return false;
        }
    }

    private void Step(CoroutineState s)
    {
        while (s.owner is not null && s.depth > 0)
        {
            var it = s.stack[s.depth - 1]!;
            bool more;
            try { more = it.MoveNext(); }
            catch (Exception e)
            {
                _scene.ReportException(e, s.owner, "coroutine");
                End(s);
                return;
            }
            if (s.owner is null) return; // stopped from inside
            if (!more)
            {
                Recycle(it);
                s.stack[--s.depth] = null;
                continue; // the parent goes on in the same frame
            }
            var w = it.Current;
            s.waitKind = w.kind;
            s.condition = null;
            switch (w.kind)
            {
                case WaitKind.Seconds: s.resumeAt = Time.timeAsDouble + w.seconds; return;
                case WaitKind.RealSeconds: s.resumeAt = Time.playTimeAsDouble + w.seconds; return;
                case WaitKind.Until:
                    s.condition = w.condition;
                    if (Holds(s, w.condition)) { s.waitKind = WaitKind.Frame; }
                    return;
                case WaitKind.Nested:
                    if (w.nested is null) continue;
                    if (s.depth == CoroutineState.MaxDepth)
                    {
                        _scene.ReportException(new InvalidOperationException($"Routines nested deeper than {CoroutineState.MaxDepth}."), s.owner, "coroutine");
                        End(s);
                        return;
                    }
                    s.stack[s.depth++] = w.nested;
                    continue;
                default: return;
            }
        }
        if (s.owner is not null) End(s);
    }

    private void End(CoroutineState s)
    {
        if (s.owner is null) return;
        for (int i = 0; i < s.depth; i++) Recycle(s.stack[i]);
        s.Reset();
    }

    private void Recycle(IEnumerator<Wait>? routine)
    {
        if (routine is not DelayedCall call) return;
        call.Dispose();
        _calls.Push(call);
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _running.Count; r++)
        {
            var s = _running[r];
            if (s.owner is null) { _pool.Push(s); continue; }
            _running[w++] = s;
        }
        if (w < _running.Count) _running.RemoveRange(w, _running.Count - w);
    }
}
