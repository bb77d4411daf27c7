namespace Swingshot.Engine;

/// <summary>
/// The preference file's writer on a real disk: a temporary file in the same folder is written, flushed and
/// renamed over the old one, so a crash, a kill or a full disk leaves the old file or the new one, never half of
/// one. The temporary file is never opened through a link: whatever stands at its name is unlinked first and the
/// file is created exclusively; when that name cannot be cleared (a folder put there, a link the game may not
/// remove) the save goes through a name of its own instead of failing for ever.
/// </summary>
public sealed class AtomicPrefsWriter : IPrefsFileWriter
{
    /// <summary>The one writer (it keeps no state).</summary>
    public static readonly AtomicPrefsWriter Instance = new();

    /// <inheritdoc />
    public void Replace(string path, string tmp, ReadOnlySpan<byte> bytes, bool flushToDisk)
    {
        // A folder taken away while the game runs is made again: it is the game's own.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string name = Cleared(tmp) ? tmp : $"{path}.{Guid.NewGuid().ToString("N")[..8]}.tmp";
        var file = new FileStream(name, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        try
        {
            using (file)
            {
                file.Write(bytes);
                file.Flush(flushToDisk);
            }
            File.Move(name, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk leaves a short temporary file, a save that may not replace the old one a whole one.
            try { File.Delete(name); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>
    /// Removes the temporary files of its own names (<c>prefs.json.1a2b3c4d.tmp</c>) that a save stopped by a kill
    /// left beside <paramref name="path"/>: files and links only, never followed; anything else is left alone.
    /// </summary>
    public static void RemoveLeftovers(string path)
    {
        string? dir = Path.GetDirectoryName(path);
        if (dir is null || !Directory.Exists(dir)) return;
        string head = Path.GetFileName(path) + ".";
        try
        {
            foreach (string f in Directory.EnumerateFileSystemEntries(dir, head + "*.tmp"))
            {
                string name = Path.GetFileName(f);
                if (name.Length != head.Length + 8 + 4 || !IsHex(name.AsSpan(head.Length, 8))) continue;
                if (Directory.Exists(f) && new DirectoryInfo(f).LinkTarget is null) continue; // a real folder stays
                File.Delete(f);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static bool IsHex(ReadOnlySpan<char> s)
    {
        foreach (char c in s) if (!char.IsAsciiHexDigitLower(c)) return false;
        return true;
    }

    // Unlinks what stands at the temporary name (a file left by a kill, a planted link); false when it stays.
    private static bool Cleared(string tmp)
    {
        try
        {
            File.Delete(tmp);
            return !Directory.Exists(tmp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }
}
