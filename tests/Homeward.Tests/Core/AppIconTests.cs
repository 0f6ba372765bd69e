/*
 * Writes the icon files into a temporary folder, then walks the ICO and ICNS containers by their
 * own lengths and offsets and decodes each picture found. A wrong offset or length therefore fails
 * as surely as a wrong size. The folder is deleted even when a check fails.
 */
using System.Buffers.Binary;
using Homeward.Platform;
using SkiaSharp;

namespace Homeward.Tests.Core;

public class AppIconTests
{
    [Fact]
    public void Icon_files_hold_a_picture_of_every_size_they_list()
    {
        var folder = Directory.CreateTempSubdirectory("homeward-icon").FullName;
        try
        {
            AppIcon.WriteFiles(folder);
            Assert.Equal(256, SKBitmap.Decode(Path.Combine(folder, "icon.png")).Width);

            var ico = File.ReadAllBytes(Path.Combine(folder, "homeward.ico"));
            // An ICO starts with a 6-byte header whose last two bytes hold the count; 16-byte
            // entries follow.
            int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
            Assert.Equal(7, count);
            for (var i = 0; i < count; i++)
            {
                var entry = ico.AsSpan(6 + 16 * i);
                // The width is a single byte, so 256 is stored as 0.
                var size = entry[0] == 0 ? 256 : entry[0];
                var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
                var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
                using var picture = SKBitmap.Decode(ico.AsSpan(offset, length).ToArray());
                Assert.Equal(size, picture.Width);
            }

            var icns = File.ReadAllBytes(Path.Combine(folder, "homeward.icns"));
            // ICNS numbers are big-endian, and this length includes the 8-byte file header.
            Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
            var sizes = new List<int>();
            // A chunk's length counts its own 8-byte head: one at 8 with length 108 holds 100
            // picture bytes, and the next starts at 116.
            for (var at = 8; at < icns.Length; at += BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4)))
            {
                var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
                using var picture = SKBitmap.Decode(icns.AsSpan(at + 8, length - 8).ToArray());
                sizes.Add(picture.Width);
            }
            Assert.Equal(new[] { 16, 32, 64, 128, 256, 512, 1024 }, sizes);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
