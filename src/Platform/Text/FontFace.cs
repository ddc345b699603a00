using Platform.Graphics;
using Platform.Raylib;

namespace Platform.Text;

/// <summary>
/// One font file, baked into one atlas per pixel size (one atlas per size stays crisp; one big
/// atlas scaled down looks jagged). Coverage comes from the font's own codepoint table, so
/// nothing is rasterised to find out. A small face (a per-game subset) is baked whole the first
/// time a size is used; a large one bakes what text has asked for, a 128-codepoint block at a
/// time, so a screen full of new labels costs one bake per size rather than one per label.
/// </summary>
public sealed class FontFace
{
    /// <summary>The sizes atlases are baked at; a label uses the smallest one at least its size.</summary>
    public static readonly int[] BakeSizes = [16, 24, 32, 48, 64, 96, 128, 192];

    /// <summary>Faces with at most this many codepoints are baked whole.</summary>
    public const int WholeFaceLimit = 1200;

    private readonly byte[] data;
    private readonly HashSet<int> covered;
    private readonly HashSet<int> requested = [];
    private readonly Dictionary<int, Bake> bakes = [];
    private int requestedVersion;

    /// <param name="path">A .ttf or .otf file (collections are not read).</param>
    /// <param name="rasterizer">The baker; the native one unless a test brings its own.</param>
    /// <param name="coverage">The codepoints to treat as present instead of the font's own table (tests).</param>
    public FontFace(string path, IGlyphRasterizer? rasterizer = null, IEnumerable<int>? coverage = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        data = File.ReadAllBytes(Path);
        Rasterizer = rasterizer ?? RaylibGlyphRasterizer.Instance;
        try
        {
            covered = coverage is null ? FontCmap.ReadCodepoints(data) : [.. coverage];
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentOutOfRangeException)
        {
            throw new InvalidDataException($"{Path}: not a font this game can read ({e.Message})", e);
        }

        if (covered.Count <= WholeFaceLimit)
        {
            requested.UnionWith(covered);
        }
        else
        {
            RequestBlock(0x20);
        }
    }

    public string Path { get; }

    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public IGlyphRasterizer Rasterizer { get; }

    /// <summary>How many codepoints the font maps to glyphs.</summary>
    public int CoverageCount => covered.Count;

    /// <summary>Bumped on every bake; laid-out text must be laid out again.</summary>
    public int Version { get; private set; }

    public static int BakeSizeFor(float size)
    {
        foreach (var s in BakeSizes)
        {
            if (s >= size - 0.5f)
            {
                return s;
            }
        }

        return BakeSizes[^1];
    }

    /// <summary>Whether the font has a glyph for the codepoint.</summary>
    public bool Has(int codepoint) => covered.Contains(codepoint);

    /// <summary>Asks for codepoints ahead of drawing; baking waits until a size is drawn (or <see cref="BakePending"/>).</summary>
    public void Request(ReadOnlySpan<int> codepoints)
    {
        foreach (var c in codepoints)
        {
            if (!requested.Contains(c) && covered.Contains(c))
            {
                RequestBlock(c);
            }
        }
    }

    /// <summary>Bakes now whatever has been asked for: the sizes already in use, or the middle size when none is.</summary>
    public void BakePending()
    {
        if (bakes.Count == 0)
        {
            BakeAt(BakeSizes[3], null);
            return;
        }

        foreach (var size in BakeSizes)
        {
            if (bakes.TryGetValue(size, out var bake) && bake.RequestedVersion != requestedVersion)
            {
                BakeAt(size, bake);
            }
        }
    }

    public bool TryGetGlyph(int codepoint, int bakeSize, out GlyphMetrics glyph, out Texture texture)
    {
        if (!requested.Contains(codepoint) && covered.Contains(codepoint))
        {
            RequestBlock(codepoint);
        }

        if (!bakes.TryGetValue(bakeSize, out var bake) || bake.RequestedVersion != requestedVersion)
        {
            bake = BakeAt(bakeSize, bake);
        }

        texture = bake.Texture;
        return bake.Glyphs.TryGetValue(codepoint, out glyph);
    }

    private void RequestBlock(int codepoint)
    {
        var first = codepoint & ~0x7F;
        for (var c = first; c < first + 0x80; c++)
        {
            if (covered.Contains(c))
            {
                requested.Add(c);
            }
        }

        requestedVersion++;
    }

    private Bake BakeAt(int size, Bake? existing)
    {
        var codepoints = requested.ToArray();
        Array.Sort(codepoints);
        var baked = Rasterizer.Bake(data, size, codepoints);
        var glyphs = new Dictionary<int, GlyphMetrics>(baked.Glyphs.Count);
        foreach (var g in baked.Glyphs)
        {
            glyphs[g.Codepoint] = g;
        }

        Texture texture;
        if (existing is null)
        {
            texture = Texture.FromPixels($"{Name}@{size}", baked.Width, baked.Height, baked.GrayAlpha, TextureFormat.GrayAlpha8);
        }
        else
        {
            texture = existing.Texture;
            texture.ReplacePixels(baked.Width, baked.Height, baked.GrayAlpha, TextureFormat.GrayAlpha8);
        }

        var bake = new Bake(texture, glyphs, requestedVersion);
        bakes[size] = bake;
        Version++;
        return bake;
    }

    private sealed record Bake(Texture Texture, Dictionary<int, GlyphMetrics> Glyphs, int RequestedVersion);
}
