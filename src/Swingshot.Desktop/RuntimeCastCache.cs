using System.Runtime.CompilerServices;

namespace Swingshot.Desktop;

/// <summary>
/// The runtime's own cache of type checks, one table shared by every thread. It grows (a new table of a few to some
/// tens of KB) once the casts of all threads together fill it: at whatever moment, on whichever thread casts next, so a
/// world being painted on a worker decides in which of the game's frames it happens. The quiet-frame meter reads its
/// size to leave such frames out. Reads 0 on a runtime that keeps the table elsewhere.
/// </summary>
internal static class RuntimeCastCache
{
    private static bool s_unavailable;

    /// <summary>Entries of the table as it stands (0 when it cannot be read).</summary>
    public static int size
    {
        get
        {
            if (s_unavailable) return 0;
            try { return Table(null)?.Length ?? 0; }
            catch (Exception e) when (e is MissingMemberException or TypeLoadException)
            {
                s_unavailable = true;
                return 0;
            }
        }
    }

    [UnsafeAccessor(UnsafeAccessorKind.StaticField, Name = "s_table")]
    private static extern ref int[]? Table([UnsafeAccessorType("System.Runtime.CompilerServices.CastHelpers, System.Private.CoreLib")] object? owner);
}
