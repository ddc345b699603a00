namespace Platform.Graphics;

/// <summary>
/// A picture the renderer can sample: a PNG file or RGBA pixels made in memory (a font atlas).
/// It is only a description; the window backend uploads it the first time it is drawn, so
/// atlases load and lay out with no window at all.
/// </summary>
public sealed class Texture
{
    private Func<byte[]>? regenerate;

    private Texture(string name, int width, int height, string? filePath, byte[]? pixels)
    {
        Name = name;
        Width = width;
        Height = height;
        FilePath = filePath;
        Pixels = pixels;
    }

    public string Name { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The PNG this texture is read from, or null for pixels made in memory.</summary>
    public string? FilePath { get; }

    /// <summary>How <see cref="Pixels"/> are laid out.</summary>
    public TextureFormat Format { get; private set; } = TextureFormat.Rgba8;

    /// <summary>Pixels in <see cref="Format"/>, rows from the top, or null for a file texture.</summary>
    public byte[]? Pixels { get; private set; }

    /// <summary>Bumped when the pixels are replaced, so the backend uploads them again.</summary>
    public int Version { get; private set; }

    /// <summary>Sample with bilinear filtering (true) or nearest texel.</summary>
    public bool Smooth { get; init; } = true;

    /// <summary>
    /// Whether a smooth texture gets mipmaps. Glyph atlases do not: they are baked near the size
    /// they are drawn at, and making the chain for a big atlas costs more than drawing it.
    /// </summary>
    public bool Mipmaps { get; init; } = true;

    /// <summary>Whether the memory copy is dropped once the backend holds the pixels (see <see cref="DropPixelsOnUpload"/>).</summary>
    public bool DropsPixels => regenerate is not null;

    public static Texture FromFile(string path)
    {
        var (w, h) = PngInfo.ReadSize(path);
        return new Texture(Path.GetFileNameWithoutExtension(path), w, h, Path.GetFullPath(path), null);
    }

    public static Texture FromPixels(string name, int width, int height, byte[] pixels, TextureFormat format = TextureFormat.Rgba8, bool mipmaps = true)
    {
        Validate(width, height, pixels, format);
        return new Texture(name, width, height, null, pixels) { Format = format, Mipmaps = mipmaps };
    }

    public void ReplacePixels(int width, int height, byte[] pixels, TextureFormat format = TextureFormat.Rgba8)
    {
        if (FilePath is not null)
        {
            throw new InvalidOperationException($"texture '{Name}' is read from a file");
        }

        Validate(width, height, pixels, format);
        Width = width;
        Height = height;
        Pixels = pixels;
        Format = format;
        Version++;
    }

    /// <summary>
    /// Lets the backend drop the memory copy once it has uploaded the pixels, so a big atlas is
    /// not kept twice; a later upload (a second window) asks <paramref name="regenerateFrom"/>
    /// to make them again.
    /// </summary>
    public void DropPixelsOnUpload(Func<byte[]> regenerateFrom)
    {
        if (FilePath is not null)
        {
            throw new InvalidOperationException($"texture '{Name}' is read from a file");
        }

        regenerate = regenerateFrom;
    }

    /// <summary>The pixels to upload now; a texture that drops its copy lets go of it here.</summary>
    public byte[] TakePixelsForUpload()
    {
        var pixels = Pixels ?? regenerate?.Invoke() ?? throw new InvalidOperationException($"texture '{Name}' has no pixels");
        Validate(Width, Height, pixels, Format);
        if (regenerate is not null)
        {
            Pixels = null;
        }

        return pixels;
    }

    public override string ToString() => Name;

    private static void Validate(int width, int height, byte[] pixels, TextureFormat format)
    {
        var bytes = width * height * (format == TextureFormat.Rgba8 ? 4 : 2);
        if (width <= 0 || height <= 0 || pixels.Length != bytes)
        {
            throw new ArgumentException($"pixels must be {width}×{height} {format} ({bytes} bytes), got {pixels.Length}");
        }
    }
}
