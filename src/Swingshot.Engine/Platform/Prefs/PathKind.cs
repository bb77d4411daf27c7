namespace Swingshot.Engine;

/// <summary>What a path names on disk, told apart without opening it (opening a FIFO would block).</summary>
public enum PathKind : byte
{
    /// <summary>Nothing is there.</summary>
    Missing,
    /// <summary>A regular file (through a link, the file it points at).</summary>
    File,
    /// <summary>A folder.</summary>
    Directory,
    /// <summary>A device, a FIFO, a socket: never read, renamed or written as a save.</summary>
    Special,
}
