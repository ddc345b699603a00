namespace Platform.Raylib;

/// <summary>Reads a PNG into RGBA bytes with the native decoder (no window needed), for tools and screenshot checks; the file is read by .NET, so any path works.</summary>
public static class ImageFile
{
    public static (int Width, int Height, byte[] Rgba) ReadRgba(string path)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"no image at {path}", path);
        }

        using var picture = DecodedPicture.Decode(path, 0);
        return (picture.Width, picture.Height, picture.Rgba.ToArray());
    }
}
