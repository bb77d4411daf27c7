namespace Swingshot.Engine;

/// <summary>Handle of a started routine, for <see cref="Behaviour.StopCoroutine"/>. A default handle names nothing.</summary>
public readonly struct Coroutine
{
    internal readonly CoroutineState? state;
    internal readonly int generation;

    internal Coroutine(CoroutineState state)
    {
        this.state = state;
        generation = state.generation;
    }

    /// <summary>True while the routine it names is still running.</summary>
    public bool IsRunning => state is not null && state.generation == generation && state.owner is not null;
}
