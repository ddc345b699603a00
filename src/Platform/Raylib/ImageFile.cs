using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>Reads a PNG into RGBA bytes with the native decoder (no window needed), for tools and screenshot checks.</summary>
public static class ImageFile
{
    public static unsafe (int Width, int Height, byte[] Rgba) ReadRgba(string path)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"no image at {path}", path);
        }

        var image = Rl.LoadImage(path);
        try
        {
            Rl.ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            var bytes = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            return (image.Width, image.Height, bytes);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
