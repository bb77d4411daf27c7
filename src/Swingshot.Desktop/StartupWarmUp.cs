using System.Collections.Concurrent;
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Desktop;

/// <summary>
/// The framework's generic sorts and collections over the engine's value types have no ahead-of-time code (ReadyToRun
/// compiles the framework's generics only for the framework's own types), so the first frame would compile some fifty
/// of their methods on the spot. A worker uses each of them once, on scraps, while the window comes up; the code it
/// compiles is the same the first frame then runs.
/// </summary>
internal static class StartupWarmUp
{
    /// <summary>Uses, once each, the sorts and collections the first frame needs.</summary>
    public static void Run()
    {
        // The draw list's order by key, and the draw plan's spans: more than sixteen, for the sort's every step.
        const int n = 24;
        var keys = new ulong[n];
        var order = new int[n];
        var top = new float[n];
        var bottom = new float[n];
        for (int i = 0; i < n; i++)
        {
            keys[i] = (ulong)((i * 7) % n);
            order[i] = i;
            top[i] = (i * 5) % n;
            bottom[i] = i;
        }
        Array.Sort(keys, order, 0, n);
        Array.Sort(top, bottom, 0, n);
        Array.Sort(bottom, 0, n);
        // A texture's visible boxes by source rectangle.
        var boxes = new Dictionary<Rectangle, Rectangle>();
        boxes[new Rectangle(0, 0, 1, 1)] = default;
        boxes.TryGetValue(default, out _);
        boxes.Clear();
        // The input's queues, read every frame.
        var pointers = new ConcurrentQueue<PointerEvent>();
        pointers.Enqueue(default);
        pointers.TryDequeue(out _);
        var keysDown = new ConcurrentQueue<(Microsoft.Xna.Framework.Input.Keys, bool, InputDevice)>();
        keysDown.Enqueue(default);
        keysDown.TryDequeue(out _);
        var seen = new HashSet<int> { 1 };
        _ = seen.Contains(2);
        var screens = new List<Rectangle>(1) { default };
        _ = screens.ToArray();
    }
}
