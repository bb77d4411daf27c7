namespace Swingshot.Core;

/// <summary>
/// Named values the game exposes to the host's run report (kills, money, the hero's x …). A subsystem
/// registers its counters when it is created; registering a name again replaces the getter, so a reloaded
/// scene simply registers afresh. Values may be whole numbers, floats, booleans, strings or string lists.
/// The host writes every registered counter, in registration order; names are part of the report format and
/// are never renamed.
/// </summary>
public static class ReportCounters
{
    private static readonly List<string> s_names = new();
    private static readonly List<Func<object?>> s_getters = new();

    /// <summary>Number of registered counters.</summary>
    public static int Count => s_names.Count;

    /// <summary>Registers (or replaces) the counter <paramref name="name"/>.</summary>
    public static void Register(string name, Func<object?> getter)
    {
        int i = s_names.IndexOf(name);
        if (i >= 0) { s_getters[i] = getter; return; }
        s_names.Add(name);
        s_getters.Add(getter);
    }

    /// <summary>Removes the counter <paramref name="name"/> if present.</summary>
    public static void Unregister(string name)
    {
        int i = s_names.IndexOf(name);
        if (i < 0) return;
        s_names.RemoveAt(i);
        s_getters.RemoveAt(i);
    }

    /// <summary>Name of the counter at <paramref name="index"/> (registration order).</summary>
    public static string NameAt(int index) => s_names[index];

    /// <summary>Reads the counter at <paramref name="index"/>; a getter that throws reads as null.</summary>
    public static object? ValueAt(int index)
    {
        try { return s_getters[index](); }
        catch (Exception e)
        {
            Swingshot.Engine.Log.Warn($"Report counter {s_names[index]} threw {e.GetType().Name}: {e.Message}");
            return null;
        }
    }

    /// <summary>Reads the counter <paramref name="name"/>; false when it is not registered.</summary>
    public static bool TryGet(string name, out object? value)
    {
        int i = s_names.IndexOf(name);
        value = i >= 0 ? ValueAt(i) : null;
        return i >= 0;
    }

    /// <summary>Forgets every counter (a fresh host).</summary>
    public static void Clear()
    {
        s_names.Clear();
        s_getters.Clear();
    }
}
