namespace Swingshot.Engine;

/// <summary>
/// Puts the preference file's bytes on disk. <see cref="JsonFilePrefs"/> writes through it, so a test can make a
/// save fail as a full disk, a read-only folder or a folder taken away would.
/// </summary>
public interface IPrefsFileWriter
{
    /// <summary>
    /// Replaces the file at <paramref name="path"/> with <paramref name="bytes"/> as one step, by way of the temporary
    /// file <paramref name="tmp"/> beside it; waits for the disk when <paramref name="flushToDisk"/> is set. Throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot, the old file then left
    /// as it was and no temporary file of its own left behind.
    /// </summary>
    void Replace(string path, string tmp, ReadOnlySpan<byte> bytes, bool flushToDisk);
}
