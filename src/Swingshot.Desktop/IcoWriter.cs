using System.Buffers.Binary;

namespace Swingshot.Desktop;

/// <summary>Writes a Windows icon file holding one 256-pixel PNG image (the form Windows reads since Vista), so
/// the published executable carries the game's own painted icon.</summary>
internal static class IcoWriter
{
    /// <summary>Saves a square RGBA image of 256 pixels as an .ico file.</summary>
    public static void Save(string path, byte[] rgba, int size)
    {
        if (size != 256) throw new ArgumentOutOfRangeException(nameof(size), size, "The icon is written at 256 pixels.");
        using var png = new MemoryStream();
        PngWriter.Write(png, rgba, size, size);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        Span<byte> head = stackalloc byte[22];
        BinaryPrimitives.WriteUInt16LittleEndian(head[2..], 1); // an icon
        BinaryPrimitives.WriteUInt16LittleEndian(head[4..], 1); // one image
        // Its entry: width and height 0 mean 256; no palette; one plane; 32 bits; the PNG's size and offset.
        BinaryPrimitives.WriteUInt16LittleEndian(head[10..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(head[12..], 32);
        BinaryPrimitives.WriteInt32LittleEndian(head[14..], (int)png.Length);
        BinaryPrimitives.WriteInt32LittleEndian(head[18..], head.Length);
        file.Write(head);
        png.Position = 0;
        png.CopyTo(file);
    }
}
