using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// A PNG decoded to RGBA8 at one level, in native memory, ready for upload. The file is read by
/// .NET and handed over as bytes, so a path in any script reaches the native decoder intact; and
/// no window is needed, so a worker can decode while the frame goes on.
/// </summary>
internal sealed unsafe class DecodedPicture : IDisposable
{
    private Image image;
    private byte* halved;

    private DecodedPicture(Image image, byte* halved, int width, int height)
    {
        this.image = image;
        this.halved = halved;
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public ReadOnlySpan<byte> Rgba => new(halved != null ? halved : image.Data, Width * Height * 4);

    public byte* Data => halved != null ? halved : (byte*)image.Data;

    /// <summary>Reads and decodes <paramref name="path"/>, halved <paramref name="level"/> times.</summary>
    public static DecodedPicture Decode(string path, int level)
    {
        var bytes = File.ReadAllBytes(path);
        var image = Rl.LoadImageFromMemory(Path.GetExtension(path).ToLowerInvariant(), bytes);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            throw new InvalidDataException($"{path}: not a picture the decoder can read");
        }

        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        }

        if (level == 0 || (image.Width == 1 && image.Height == 1))
        {
            return new DecodedPicture(image, null, image.Width, image.Height);
        }

        // Halve in native memory, one level after another, and free the full picture at once:
        // a managed copy of a big atlas would only raise the peak.
        var w = image.Width;
        var h = image.Height;
        var current = (byte*)image.Data;
        byte* owned = null;
        for (var i = 0; i < level && (w > 1 || h > 1); i++)
        {
            var (nw, nh) = TextureLevels.Size(w, h, 1);
            var next = (byte*)NativeMemory.Alloc((nuint)(nw * nh * 4));
            MipChain.Halve(new ReadOnlySpan<byte>(current, w * h * 4), w, h, new Span<byte>(next, nw * nh * 4));
            if (owned != null)
            {
                NativeMemory.Free(owned);
            }

            owned = current = next;
            w = nw;
            h = nh;
        }

        Rl.UnloadImage(image);
        return new DecodedPicture(default, owned, w, h);
    }

    public void Dispose()
    {
        if (halved != null)
        {
            NativeMemory.Free(halved);
            halved = null;
        }

        if (image.Data != null)
        {
            Rl.UnloadImage(image);
            image = default;
        }
    }
}
