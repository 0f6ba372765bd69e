using System.Buffers.Binary;
using SkiaSharp;

namespace Homeward.Platform;

/// <summary>
/// The program's icon, drawn by the art kit as one SVG of the sprite atlas and rasterised here: for the
/// window, and as the PNG, ICO and ICNS files the player builds carry.
/// </summary>
public static class AppIcon
{
    public const string SpriteName = "image_app_icon";

    /// <summary>The sizes the icon files hold; the ICNS types are those that take PNG data.</summary>
    private static readonly int[] IcoSizes = { 16, 24, 32, 48, 64, 128, 256 };
    private static readonly (string Type, int Size)[] IcnsTypes =
        { ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024) };

    public static string SvgPath => Path.Combine(AppPaths.StreamingData, "sprite_atlas", SpriteName + ".svg");

    /// <summary>The icon as PNG data of the given square size, or null when the art is missing or broken.</summary>
    public static byte[]? Png(int _Size)
    {
        try
        {
            var art = new VectorArt(SpriteName, File.ReadAllText(SvgPath));
            return Encode(art, _Size);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }

    /// <summary>Writes icon.png (256 px), homeward.ico and homeward.icns into the folder.</summary>
    public static void WriteFiles(string _Directory)
    {
        Directory.CreateDirectory(_Directory);
        var art = new VectorArt(SpriteName, File.ReadAllText(SvgPath));
        File.WriteAllBytes(Path.Combine(_Directory, "icon.png"), Encode(art, 256));
        File.WriteAllBytes(Path.Combine(_Directory, "homeward.ico"), Ico(IcoSizes.Select(s => (s, Encode(art, s))).ToList()));
        File.WriteAllBytes(Path.Combine(_Directory, "homeward.icns"), Icns(IcnsTypes.Select(t => (t.Type, Encode(art, t.Size))).ToList()));
    }

    private static byte[] Encode(VectorArt _Art, int _Size)
    {
        using var bitmap = _Art.Rasterize(_Size, _Size);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>An ICO file whose entries are PNG images (read by every Windows since Vista).</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> _Images)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)_Images.Count);
        var offset = 6 + 16 * _Images.Count;
        foreach (var (size, png) in _Images)
        {
            // 256 is written as 0 in the one-byte size fields
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in _Images) writer.Write(png);
        return stream.ToArray();
    }

    /// <summary>An ICNS file: big-endian type and length headers, each entry PNG data.</summary>
    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> _Images)
    {
        var total = 8 + _Images.Sum(i => 8 + i.Png.Length);
        var bytes = new byte[total];
        "icns"u8.CopyTo(bytes);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), total);
        var at = 8;
        foreach (var (type, png) in _Images)
        {
            for (var i = 0; i < 4; i++) bytes[at + i] = (byte)type[i];
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(bytes, at + 8);
            at += 8 + png.Length;
        }
        return bytes;
    }
}
