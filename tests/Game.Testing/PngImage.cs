/*
 * Decodes a PNG file into a flat RGBA array so that tests can ask for single pixels or a rough
 * colour count. Load walks the chunks, takes the size and channel count from IHDR, inflates the
 * joined IDAT data and passes the scanlines to Unfilter, which undoes the row filters and widens
 * RGB to RGBA. Pixel and DistinctColours then only read the finished array.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Game.Testing;

/// <summary>
/// Just enough of a PNG reader to look at our own screenshots: 8-bit RGB or RGBA, not interlaced.
/// </summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// Four bytes per pixel, rows from the top without padding, whether the file held RGB or RGBA;
    /// the index sums in Pixel and Unfilter both depend on this.
    /// </summary>
    private readonly byte[] rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public static PngImage Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(Signature))
        {
            throw new InvalidDataException($"{path} is not a PNG file");
        }

        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        var pos = 8;
        while (pos + 8 <= bytes.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var data = bytes.AsSpan(pos + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    var bitDepth = data[8];
                    var colorType = data[9];
                    // Zero channels marks every other colour type, so the check below refuses it.
                    channels = colorType switch { 2 => 3, 6 => 4, _ => 0 };
                    if (bitDepth != 8 || channels == 0 || data[12] != 0)
                    {
                        throw new NotSupportedException($"{path}: only 8-bit RGB/RGBA, non-interlaced PNGs are read here");
                    }

                    break;
                case "IDAT":
                    // One zlib stream may be cut at any byte across several IDAT chunks, so the
                    // pieces are joined before inflating.
                    idat.Write(data);
                    break;
            }

            // Steps over length, type and checksum (4 bytes each) plus the data: a 13-byte IHDR at
            // 8 puts the next chunk at 33.
            pos += 12 + length;
        }

        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        idat.Position = 0;
        using var inflater = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>The pixel at (x, y) from the top-left, as RGBA.</summary>
    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    /// <summary>How many distinct colours a sparse grid of samples finds.</summary>
    public int DistinctColours(int step = 8)
    {
        // The step must be above zero or the loops never end. A 20x10 image at step 8 is sampled
        // at x 0, 8, 16 and y 0, 8: six pixels.
        var seen = new HashSet<int>();
        for (var y = 0; y < Height; y += step)
        {
            for (var x = 0; x < Width; x += step)
            {
                var (r, g, b, _) = Pixel(x, y);
                // Alpha is left out of the key, so colours that differ only in opacity count once.
                seen.Add((r << 16) | (g << 8) | b);
            }
        }

        return seen.Count;
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var output = new byte[width * height * 4];
        // Starts as zeros, which is what the filters expect above the first row; the buffers swap
        // after each row.
        var previous = new byte[stride];
        var current = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            // Each row is a filter byte followed by stride bytes: at width 2 in RGB, row 1 has its
            // filter at 7 and its data from 8.
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, (y * (stride + 1)) + 1, current, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                // The same channel one pixel back, already decoded because current is overwritten
                // in place from left to right.
                int left = i >= channels ? current[i - channels] : 0;
                int up = previous[i];
                int upLeft = i >= channels ? previous[i - channels] : 0;
                current[i] = filter switch
                {
                    0 => current[i],
                    1 => (byte)(current[i] + left),
                    2 => (byte)(current[i] + up),
                    3 => (byte)(current[i] + ((left + up) / 2)),
                    4 => (byte)(current[i] + Paeth(left, up, upLeft)),
                    _ => throw new InvalidDataException($"unknown PNG filter {filter}"),
                };
            }

            for (var x = 0; x < width; x++)
            {
                var o = ((y * width) + x) * 4;
                var s = x * channels;
                output[o] = current[s];
                output[o + 1] = current[s + 1];
                output[o + 2] = current[s + 2];
                output[o + 3] = channels == 4 ? current[s + 3] : (byte)255;
            }

            (previous, current) = (current, previous);
        }

        return output;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        // Ties go to a, then b, so the order of the tests matters. For a=10, b=20, c=12, p is 18
        // and the distances are 8, 2 and 6, which picks b.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
