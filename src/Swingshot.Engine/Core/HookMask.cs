/*
 * Finds by reflection, once per component type, which frame hooks it has; the scene uses the
 * cached answer to pick the lists a woken component joins.
 */
using System.Reflection;

namespace Swingshot.Engine;

/// <summary>Which per-frame hooks a component type overrides, so the scene only calls those.</summary>
internal readonly struct HookMask
{
    private static readonly Dictionary<Type, HookMask> Cache = new();
    public readonly bool update, fixedUpdate, lateUpdate, input;

    private HookMask(bool u, bool f, bool l, bool i) { update = u; fixedUpdate = f; lateUpdate = l; input = i; }

    public static HookMask Of(Type t)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(t, out var m)) return m;
            // Input goes by interface, since ProcessInput is declared on IInputPhase.
            m = new HookMask(Overrides(t, "Update"), Overrides(t, "FixedUpdate"), Overrides(t, "LateUpdate"), typeof(IInputPhase).IsAssignableFrom(t));
            Cache[t] = m;
            return m;
        }
    }

    private static bool Overrides(Type t, string method)
    {
        var mi = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from an intermediate class counts too: DeclaringType is then that
        // class, not Behaviour.
        return mi is not null && mi.DeclaringType != typeof(Behaviour);
    }
}
