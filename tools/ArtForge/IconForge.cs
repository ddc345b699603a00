using System.Buffers.Binary;
using SkiaSharp;

namespace ArtForge;

/// <summary>
/// The program's icon from one drawing: PNGs at the sizes desktops ask for (the window's own icon,
/// the Linux menu entry), a Windows .ico and a macOS .icns, each holding PNG images.
/// </summary>
public static class IconForge
{
    /// <summary>The folder under art/ that holds the icon, not an atlas.</summary>
    public const string FolderName = "app";

    public static readonly int[] PngSizes = [16, 32, 48, 64, 128, 256, 512];

    private static readonly int[] IcoSizes = [16, 32, 48, 64, 128, 256];

    // The icns chunk types that take PNG data, by pixel size.
    private static readonly (string Type, int Size)[] IcnsChunks =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512)];

    public static void Forge(string svgPath, string outputFolder)
    {
        var svgText = File.ReadAllText(svgPath);
        var master = SvgRaster.Rasterise("icon", svgText, svgPath);
        Directory.CreateDirectory(outputFolder);
        var pngs = new Dictionary<int, byte[]>();
        foreach (var size in PngSizes)
        {
            pngs[size] = EncodeScaled(master, size);
            File.WriteAllBytes(Path.Combine(outputFolder, $"icon-{size}.png"), pngs[size]);
        }

        File.WriteAllBytes(Path.Combine(outputFolder, "icon.ico"), Ico(IcoSizes.Select(s => (s, pngs[s]))));
        File.WriteAllBytes(Path.Combine(outputFolder, "icon.icns"), Icns(IcnsChunks.Select(c => (c.Type, pngs[c.Size]))));
    }

    private static byte[] EncodeScaled(RasterSprite master, int size)
    {
        var info = new SKImageInfo(master.Width, master.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var source = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(master.Pixels, 0, source.GetPixels(), master.Pixels.Length);
        using var scaled = source.Resize(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul), new SKSamplingOptions(SKCubicResampler.Mitchell))
            ?? throw new InvalidDataException($"the icon could not be scaled to {size}");
        using var data = scaled.Encode(SKEncodedImageFormat.Png, 100) ?? throw new InvalidDataException("the icon could not be encoded");
        return data.ToArray();
    }

    /// <summary>An ICONDIR of PNG entries (a width or height of 256 is written as 0).</summary>
    private static byte[] Ico(IEnumerable<(int Size, byte[] Png)> images)
    {
        var list = images.ToList();
        using var stream = new MemoryStream();
        var header = new byte[6 + (16 * list.Count)];
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)list.Count);
        var offset = header.Length;
        for (var i = 0; i < list.Count; i++)
        {
            var entry = header.AsSpan(6 + (16 * i));
            entry[0] = (byte)(list[i].Size >= 256 ? 0 : list[i].Size);
            entry[1] = entry[0];
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)list[i].Png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            offset += list[i].Png.Length;
        }

        stream.Write(header);
        foreach (var (_, png) in list)
        {
            stream.Write(png);
        }

        return stream.ToArray();
    }

    /// <summary>An icns file: the magic and total length, then a type, length and PNG per chunk, big-endian.</summary>
    private static byte[] Icns(IEnumerable<(string Type, byte[] Png)> chunks)
    {
        using var body = new MemoryStream();
        Span<byte> length = stackalloc byte[4];
        foreach (var (type, png) in chunks)
        {
            body.Write(System.Text.Encoding.ASCII.GetBytes(type));
            BinaryPrimitives.WriteUInt32BigEndian(length, (uint)(8 + png.Length));
            body.Write(length);
            body.Write(png);
        }

        using var file = new MemoryStream();
        file.Write("icns"u8);
        BinaryPrimitives.WriteUInt32BigEndian(length, (uint)(8 + body.Length));
        file.Write(length);
        body.WriteTo(file);
        return file.ToArray();
    }
}
