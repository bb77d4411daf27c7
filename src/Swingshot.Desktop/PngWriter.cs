/*
 * Encodes a whole image as a PNG held in one compressed data chunk. Save makes the folder and the
 * file, then hands the stream to Write, which any caller can also use with a stream of its own.
 * Write sends the signature, then header, pixels and end marker through WriteChunk, which frames
 * each and appends a checksum from the shared table.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Swingshot.Desktop;

/// <summary>Writes RGBA pixels as a PNG file (8-bit colour with alpha, no filtering).</summary>
internal static class PngWriter
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>Saves <paramref name="rgba"/> (4 bytes a pixel, rows top to bottom) to <paramref name="path"/>.</summary>
    public static void Save(string path, byte[] rgba, int width, int height)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        Write(file, rgba, width, height);
    }

    /// <summary>Writes <paramref name="rgba"/> as a PNG to <paramref name="file"/>.</summary>
    public static void Write(Stream file, byte[] rgba, int width, int height)
    {
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(file, "IHDR", header);
        using (var data = new MemoryStream())
        {
            // Disposing the compressor flushes its last block and checksum into data, so this
            // block must end before the bytes are taken.
            using (var z = new ZLibStream(data, CompressionLevel.Fastest, leaveOpen: true))
            {
                // Each row is one filter byte plus its pixels: 1025 bytes at width 256. A buffer
                // shorter than width * height * 4 throws here.
                int stride = width * 4;
                for (int y = 0; y < height; y++)
                {
                    z.WriteByte(0); // no filter
                    z.Write(rgba, y * stride, stride);
                }
            }
            WriteChunk(file, "IDAT", data.ToArray());
        }
        WriteChunk(file, "IEND", []);
    }

    private static void WriteChunk(Stream s, string type, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        s.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(body);
        // The checksum runs on from type to body and leaves out the length; with an empty body it
        // covers the type alone.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), body) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        s.Write(word);
    }

    private static uint Crc(uint crc, byte[] bytes)
    {
        foreach (byte b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // For n = 128, seven shifts bring c to 1 and the eighth step gives 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
