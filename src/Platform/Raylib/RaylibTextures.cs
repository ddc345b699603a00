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
        Texture2D native;
        if (texture.FilePath is { } path)
        {
            native = Rl.LoadTexture(path);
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
                native = Rl.LoadTextureFromImage(image);
            }
        }

        if (texture.Smooth && texture.Mipmaps)
        {
            // Sprites are often drawn smaller than their texels: mipmaps keep them smooth. The
            // nearest level, sampled bilinearly, looks the same at the canvas's usual scales and
            // costs half the texel reads of blending two levels on a software renderer.
            Rl.GenTextureMipmaps(ref native);
            Rl.SetTextureFilter(native, TextureFilter.Bilinear);
        }
        else if (texture.Smooth)
        {
            Rl.SetTextureFilter(native, TextureFilter.Bilinear);
        }
        else
        {
            Rl.SetTextureFilter(native, TextureFilter.Point);
        }

        Rl.SetTextureWrap(native, TextureWrap.Clamp);
        return native;
    }

    private readonly record struct Entry(Texture2D Native, int Version);
}
