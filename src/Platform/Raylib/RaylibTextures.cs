using Platform.Diagnostics;
using Raylib_cs;
using PlatformTexture = Platform.Graphics.Texture;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Uploads textures the first time they are drawn and again when their pixels change or the frame
/// wants another size of the art; owns every GPU copy and frees each once.
/// </summary>
internal sealed class RaylibTextures : IDisposable
{
    private readonly Dictionary<PlatformTexture, Entry> loaded = new(ReferenceEqualityComparer.Instance);

    public RaylibTextures(PicturePreloads preloads, PagePrefetch prefetch)
    {
        Preloads = preloads;
        Prefetch = prefetch;
    }

    public PicturePreloads Preloads { get; }

    public PagePrefetch Prefetch { get; }

    /// <summary>Target pixels per canvas unit this frame: with each page's enlargement it picks the page's level (see <see cref="TextureLevels"/>).</summary>
    public float PixelScale { get; set; } = 1f;

    /// <summary>The window frame being drawn, for the upload log (0 for screenshots drawn between frames).</summary>
    public long Frame { get; set; }

    /// <summary>The texture's GPU copy at this frame's level; a page that cannot be read has id 0 and draws nothing.</summary>
    public Texture2D Get(PlatformTexture texture)
    {
        // Pictures made in memory (glyph atlases) are baked for the size they are shown at.
        var level = texture.FilePath is null ? 0 : Prefetch.LevelOf(texture, PixelScale);
        if (loaded.TryGetValue(texture, out var entry) && entry.Version == texture.Version && entry.Level == level)
        {
            return entry.Native;
        }

        // A page already shown at another size (the window was resized, or the page turned out
        // to be stretched) keeps its old copy while the new size decodes on a worker; only a
        // screenshot, drawn once, waits for it.
        DecodedPicture? ready = null;
        if (entry.Native.Id != 0 && texture.FilePath is { } shown && entry.Version == texture.Version && Frame != 0
            && (ready = Preloads.TakeIfReady(shown, level)) is null)
        {
            return entry.Native;
        }

        // A page first drawn in a frame of play that the look-ahead missed (a wave's monsters)
        // is not waited for: decoding it would stall the frame for tens of milliseconds, so it
        // decodes on a worker and appears a few frames late. The first frame and screenshots wait.
        // A copy decoded ahead at another size (a hidden screen's painting, before it was seen
        // stretched) stands in until this size is ready.
        var uploaded = level;
        if (entry.Native.Id == 0 && texture.FilePath is { } missed && Frame > 1 && !loaded.ContainsKey(texture))
        {
            ready = TakeIfDecoded(missed, level, out var failed);
            for (var other = 0; ready is null && !failed && other <= TextureLevels.Deepest; other++)
            {
                if (other != level && (ready = Preloads.TakeIfDone(missed, other)) is not null)
                {
                    uploaded = other;
                }
            }

            if (ready is null && !failed)
            {
                return default;
            }
        }

        if (entry.Native.Id != 0)
        {
            Rl.UnloadTexture(entry.Native);
        }

        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var native = texture.FilePath is { } path ? UploadFile(texture, path, uploaded, ready) : UploadPixels(texture);
        loaded[texture] = new Entry(native, texture.Version, uploaded);
        if (uploaded == level && texture.FilePath is { } done)
        {
            Preloads.Forget(done, level);
        }

        // Every upload is logged with its cost, so a hitch in play can be traced to the page that made it.
        Log.Info($"texture {texture.Name} ({native.Width}×{native.Height}) uploaded in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:F1} ms at frame {Frame}");
        return native;
    }

    public void Dispose()
    {
        foreach (var e in loaded.Values)
        {
            if (e.Native.Id != 0)
            {
                Rl.UnloadTexture(e.Native);
            }
        }

        loaded.Clear();
    }

    private DecodedPicture? TakeIfDecoded(string path, int level, out bool failed)
    {
        failed = false;
        try
        {
            return Preloads.TakeIfReady(path, level);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // The upload decodes it once more and says why it cannot be read.
            failed = true;
            return null;
        }
    }

    private unsafe Texture2D UploadFile(PlatformTexture texture, string path, int level, DecodedPicture? ready)
    {
        DecodedPicture picture;
        try
        {
            picture = ready ?? Preloads.Take(path, level) ?? DecodedPicture.Decode(path, level);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // Said once: the entry stays, so the page is not tried again every frame.
            Log.Error($"could not load the picture {path}: {e.Message}");
            return default;
        }

        using (picture)
        {
            // The full-size art keeps its mip chain where it is drawn well below its size (a
            // window between half and full size); otherwise it and every smaller level are
            // drawn at about a texel a pixel and need none.
            var native = level == 0 && texture.Smooth && texture.Mipmaps && Prefetch.NeedsMipmaps(texture, PixelScale)
                ? UploadChain(picture.Rgba, picture.Width, picture.Height)
                : Rl.LoadTextureFromImage(RgbaImage(picture.Data, picture.Width, picture.Height));
            return Configure(native, texture);
        }
    }

    private static unsafe Texture2D UploadPixels(PlatformTexture texture)
    {
        fixed (byte* p = texture.TakePixelsForUpload())
        {
            var native = texture.Smooth && texture.Mipmaps && texture.Format == Platform.Graphics.TextureFormat.Rgba8
                ? UploadChain(new ReadOnlySpan<byte>(p, texture.Width * texture.Height * 4), texture.Width, texture.Height)
                : Rl.LoadTextureFromImage(new Image
                {
                    Data = p,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = texture.Format == Platform.Graphics.TextureFormat.Rgba8 ? PixelFormat.UncompressedR8G8B8A8 : PixelFormat.UncompressedGrayAlpha,
                });
            return Configure(native, texture);
        }
    }

    private static Texture2D Configure(Texture2D native, PlatformTexture texture)
    {
        // The nearest mip level, sampled bilinearly, looks the same at the canvas's usual scales
        // and costs half the texel reads of blending two levels on a software renderer.
        Rl.SetTextureFilter(native, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Rl.SetTextureWrap(native, TextureWrap.Clamp);
        return native;
    }

    private static unsafe Image RgbaImage(byte* data, int width, int height) => new()
    {
        Data = data,
        Width = width,
        Height = height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    private static unsafe Texture2D UploadChain(ReadOnlySpan<byte> rgba, int width, int height)
    {
        // Native memory, freed at once: a managed copy of a big atlas would only raise the peak.
        var bytes = MipChain.ByteCount(width, height);
        var chain = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)bytes);
        try
        {
            MipChain.Build(rgba, width, height, new Span<byte>(chain, bytes));
            var image = RgbaImage(chain, width, height);
            image.Mipmaps = MipChain.LevelCount(width, height);
            return Rl.LoadTextureFromImage(image);
        }
        finally
        {
            System.Runtime.InteropServices.NativeMemory.Free(chain);
        }
    }

    private readonly record struct Entry(Texture2D Native, int Version, int Level);
}
