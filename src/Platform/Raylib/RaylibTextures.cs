using Raylib_cs;
using PlatformTexture = Platform.Graphics.Texture;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>Uploads textures the first time they are drawn and again when their pixels change; owns every GPU copy and frees each once.</summary>
internal sealed class RaylibTextures : IDisposable
{
    private readonly Dictionary<PlatformTexture, Entry> loaded = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(PlatformTexture texture)
    {
        if (loaded.TryGetValue(texture, out var entry) && entry.Version == texture.Version)
        {
            return entry.Native;
        }

        if (entry.Native.Id != 0)
        {
            Rl.UnloadTexture(entry.Native);
        }

        var native = Upload(texture);
        loaded[texture] = new Entry(native, texture.Version);
        return native;
    }

    public void Dispose()
    {
        foreach (var e in loaded.Values)
        {
            Rl.UnloadTexture(e.Native);
        }

        loaded.Clear();
    }

    private static unsafe Texture2D Upload(PlatformTexture texture)
    {
        var mipmapped = texture.Smooth && texture.Mipmaps;
        Texture2D native;
        if (texture.FilePath is { } path)
        {
            var image = Rl.LoadImage(path);
            try
            {
                native = mipmapped ? UploadWithMipmaps(ref image) : Rl.LoadTextureFromImage(image);
            }
            finally
            {
                Rl.UnloadImage(image);
            }
        }
        else
        {
            fixed (byte* p = texture.TakePixelsForUpload())
            {
                var image = new Image
                {
                    Data = p,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = texture.Format == Platform.Graphics.TextureFormat.Rgba8 ? PixelFormat.UncompressedR8G8B8A8 : PixelFormat.UncompressedGrayAlpha,
                };
                native = mipmapped && image.Format == PixelFormat.UncompressedR8G8B8A8
                    ? UploadChain(new ReadOnlySpan<byte>(p, image.Width * image.Height * 4), image.Width, image.Height)
                    : Rl.LoadTextureFromImage(image);
            }
        }

        // Sprites are often drawn smaller than their texels: mipmaps keep them smooth. The
        // nearest level, sampled bilinearly, looks the same at the canvas's usual scales and
        // costs half the texel reads of blending two levels on a software renderer.
        Rl.SetTextureFilter(native, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Rl.SetTextureWrap(native, TextureWrap.Clamp);
        return native;
    }

    private static unsafe Texture2D UploadWithMipmaps(ref Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        }

        return UploadChain(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
    }

    private static unsafe Texture2D UploadChain(ReadOnlySpan<byte> rgba, int width, int height)
    {
        // Native memory, freed at once: a managed copy of a big atlas would only raise the peak.
        var bytes = MipChain.ByteCount(width, height);
        var chain = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)bytes);
        try
        {
            MipChain.Build(rgba, width, height, new Span<byte>(chain, bytes));
            var image = new Image
            {
                Data = chain,
                Width = width,
                Height = height,
                Mipmaps = MipChain.LevelCount(width, height),
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Rl.LoadTextureFromImage(image);
        }
        finally
        {
            System.Runtime.InteropServices.NativeMemory.Free(chain);
        }
    }

    private readonly record struct Entry(Texture2D Native, int Version);
}
