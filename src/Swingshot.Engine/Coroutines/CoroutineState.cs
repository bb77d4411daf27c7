namespace Swingshot.Engine;

/// <summary>A pooled running routine: its owner, its stack of nested routines and what it waits for.</summary>
internal sealed class CoroutineState
{
    public const int MaxDepth = 16;
    public readonly IEnumerator<Wait>?[] stack = new IEnumerator<Wait>?[MaxDepth];
    public int depth;
    public Behaviour? owner;
    public int generation;
    public WaitKind waitKind;
    public double resumeAt;
    public Func<bool>? condition;
    public int lastStepFrame;

    public void Reset()
    {
        for (int i = 0; i < depth; i++) stack[i] = null;
        depth = 0;
        owner = null;
        condition = null;
        generation++;
    }
}
