/*
 * Runs the program's own --write-icon command in process and reads back the file it leaves. The
 * expected pixels come from AppIcon.Rgba at the same size, so no reference picture is kept. Each
 * case writes under a fresh GUID-named temp folder, which keeps runs apart.
 */
using System.Buffers.Binary;
using StbImageSharp;
using Swingshot.Content;
using Swingshot.Desktop;

namespace Swingshot.Tests.Host;

public class AppIconTests
{
    /// <summary>
    /// pngAt is where the PNG starts: 0 in a plain PNG, 22 in an icon file (6 bytes of header and
    /// 16 of entry).
    /// </summary>
    [Theory]
    [InlineData("swingshot.png", 0, 256)]
    [InlineData("swingshot.ico", 22, 256)] // an icon file: its header and one entry, then the same PNG
    [InlineData("swingshot-64.png", 0, 64)] // the window's size, for the hicolor theme
    public void The_packaging_icon_is_the_painted_one(string name, int pngAt, int size)
    {
        string dir = Path.Combine(Path.GetTempPath(), $"swingshot-icon-{Guid.NewGuid():N}");
        try
        {
            // The test never creates the folder, so the command has to.
            string path = Path.Combine(dir, name);
            // At 256 the size option is left out, which also checks the default.
            Assert.Equal(0, Program.Main(size == 256 ? ["--write-icon", path] : ["--write-icon", path, "--icon-size", size.ToString()]));
            byte[] file = File.ReadAllBytes(path);
            if (pngAt > 0)
            {
                Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(2))); // an icon
                Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4))); // one image
                // The entry's byte count, 8 bytes into the entry, must reach exactly to the end of
                // the file.
                Assert.Equal(file.Length - pngAt, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(14)));
            }
            var img = ImageResult.FromMemory(file[pngAt..], ColorComponents.RedGreenBlueAlpha);
            Assert.Equal((size, size), (img.Width, img.Height));
            Assert.Equal(AppIcon.Rgba(size), img.Data);
            Assert.Equal(0, img.Data[3]); // transparent corner: the plate is rounded
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }

    [Theory]
    [InlineData("swingshot.png", "8")]
    [InlineData("swingshot.ico", "64")] // an .ico holds the 256-pixel picture only
    public void An_icon_size_out_of_reach_is_a_usage_error(string name, string size)
    {
        string path = Path.Combine(Path.GetTempPath(), $"swingshot-icon-{Guid.NewGuid():N}", name);
        Assert.Equal(Program.UsageError, Program.Main(["--write-icon", path, "--icon-size", size]));
        Assert.False(File.Exists(path));
    }
}
