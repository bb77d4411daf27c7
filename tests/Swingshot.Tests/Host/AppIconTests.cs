/*
 * Has the program write its icon to a temporary path, then checks that the picture in it decodes
 * to the very pixels AppIcon paints at 256. The PNG and ICO cases share one path, and pngAt says
 * where the PNG begins.
 */
using System.Buffers.Binary;
using StbImageSharp;
using Swingshot.Desktop;

namespace Swingshot.Tests.Host;

public class AppIconTests
{
    [Theory]
    [InlineData("swingshot.png", 0)]
    [InlineData("swingshot.ico", 22)] // an icon file: its header and one entry, then the same PNG
    public void The_packaging_icon_is_the_painted_one(string name, int pngAt)
    {
        string dir = Path.Combine(Path.GetTempPath(), $"swingshot-icon-{Guid.NewGuid():N}");
        try
        {
            // The folder is not created here, so the write succeeds only if the program makes it.
            string path = Path.Combine(dir, name);
            Assert.Equal(0, Program.Main(["--write-icon", path]));
            byte[] file = File.ReadAllBytes(path);
            if (pngAt > 0)
            {
                Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(2))); // an icon
                Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4))); // one image
                // The entry follows the 6-byte header and keeps the image's size 8 bytes in, hence
                // offset 14.
                Assert.Equal(file.Length - pngAt, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(14)));
            }
            var img = ImageResult.FromMemory(file[pngAt..], ColorComponents.RedGreenBlueAlpha);
            Assert.Equal((256, 256), (img.Width, img.Height));
            Assert.Equal(AppIcon.Rgba(256), img.Data);
            Assert.Equal(0, img.Data[3]); // transparent corner: the plate is rounded
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }
}
