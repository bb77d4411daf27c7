using System.Runtime.InteropServices;

namespace Swingshot.Engine;

/// <summary>Looks up a path's <see cref="PathKind"/>.</summary>
public static class PathKinds
{
    private const int TypeMask = 0xF000, Regular = 0x8000, Folder = 0x4000;
    private static bool s_noNative;

    /// <summary>The kind of <paramref name="path"/>, following links.</summary>
    public static PathKind Of(string path)
    {
        if (!OperatingSystem.IsWindows() && !s_noNative)
        {
            try
            {
                // The runtime's own portable stat: the file mode sits at byte 4 of its status record on every
                // platform it builds for. The buffer is far larger than the record.
                var status = new byte[256];
                // Nothing there, a dangling link, a folder we may not look into: nothing to read.
                if (Stat(path, status) != 0) return PathKind.Missing;
                int type = BitConverter.ToInt32(status, 4) & TypeMask;
                return type switch { Regular => PathKind.File, Folder => PathKind.Directory, _ => PathKind.Special };
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                s_noNative = true;
            }
        }
        if (System.IO.Directory.Exists(path)) return PathKind.Directory;
        return System.IO.File.Exists(path) ? PathKind.File : PathKind.Missing;
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int Stat(string path, byte[] status);
}
