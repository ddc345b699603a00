using Platform.Graphics;

namespace Platform.Text;

/// <summary>
/// One font file, baked into one atlas per pixel size (one atlas per size stays crisp; one big
/// atlas scaled down looks jagged). Coverage comes from the font's own codepoint table, so
/// nothing is rasterised to find out. Nothing is baked until a size is first drawn. Below
/// <see cref="LargeSize"/> a small face (a per-game subset) is baked whole; a large one bakes
/// what text has asked for, a 128-codepoint block at a time, so a screen full of new labels
/// costs one bake per size rather than one per label. From <see cref="LargeSize"/> up every
/// face bakes only the blocks drawn at that size: a title needs a few dozen letters, and a
/// whole subset at that size is an atlas of tens of megabytes. Between <see cref="AskedSize"/>
/// and <see cref="LargeSize"/> a small face bakes the blocks text has asked for (a language's
/// column, warmed when the language is chosen): English reads its Latin from the Japanese
/// subset, and the whole subset at 64 px is an 8 MB atlas of ideographs it never shows.
/// </summary>
public sealed class FontFace
{
    /// <summary>The sizes atlases are baked at; a label uses the smallest one at least its size.</summary>
    public static readonly int[] BakeSizes = [16, 24, 32, 48, 64, 96, 128, 192];

    /// <summary>Faces with at most this many codepoints are baked whole (below <see cref="LargeSize"/>).</summary>
    public const int WholeFaceLimit = 1200;

    /// <summary>From this bake size up, only the blocks drawn at the size are baked.</summary>
    public const int LargeSize = 96;

    /// <summary>From this bake size up to <see cref="LargeSize"/>, a small face bakes only the blocks text has asked for.</summary>
    public const int AskedSize = 48;

    private const int BlockSize = 0x80;

    private readonly byte[] data;
    private readonly HashSet<int> covered;
    private readonly CodepointSet shared = new();
    private readonly CodepointSet asked = new();
    private readonly Dictionary<int, Atlas> atlases = [];
    private IGlyphRasterizer? rasterizer;

    /// <param name="path">A .ttf or .otf file (collections are not read).</param>
    /// <param name="rasterizer">The baker; the one the platform installed (<see cref="GlyphRasterizer.Current"/>) unless a test brings its own.</param>
    /// <param name="coverage">The codepoints to treat as present instead of the font's own table (tests).</param>
    public FontFace(string path, IGlyphRasterizer? rasterizer = null, IEnumerable<int>? coverage = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        data = File.ReadAllBytes(Path);
        this.rasterizer = rasterizer;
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
            shared.Items.UnionWith(covered);
            shared.Version++;
            RequestBlock(asked, 0x20);
        }
        else
        {
            RequestBlock(shared, 0x20);
        }
    }

    public string Path { get; }

    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <summary>The baker in use: the one given, else the one the platform installed when first needed.</summary>
    public IGlyphRasterizer Rasterizer => rasterizer ??= GlyphRasterizer.Current
        ?? throw new InvalidOperationException("no glyph rasterizer is installed: the platform's native layer provides one");

    /// <summary>How many codepoints the font maps to glyphs.</summary>
    public int CoverageCount => covered.Count;

    /// <summary>Bumped on every bake; laid-out text must be laid out again.</summary>
    public int Version { get; private set; }

    /// <summary>The bake sizes that have an atlas so far, smallest first.</summary>
    public IEnumerable<int> BakedSizes => atlases.Values.Where(a => a.Texture is not null).Select(a => a.Size).Order();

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

    /// <summary>The atlas of a bake size, or null while nothing has been drawn at it.</summary>
    public Texture? AtlasAt(int bakeSize) => atlases.TryGetValue(bakeSize, out var a) ? a.Texture : null;

    /// <summary>Asks for codepoints ahead of drawing; baking waits until a size is drawn (or <see cref="BakePending"/>).</summary>
    public void Request(ReadOnlySpan<int> codepoints)
    {
        foreach (var c in codepoints)
        {
            if (!covered.Contains(c))
            {
                continue;
            }

            if (!shared.Items.Contains(c))
            {
                RequestBlock(shared, c);
            }

            if (!asked.Items.Contains(c))
            {
                RequestBlock(asked, c);
            }

            foreach (var atlas in atlases.Values)
            {
                if (atlas.Wanted != shared && !atlas.Wanted.Items.Contains(c))
                {
                    RequestBlock(atlas.Wanted, c);
                }
            }
        }
    }

    /// <summary>Bakes now whatever has been asked for at the sizes already in use; a size never drawn waits for its first use.</summary>
    public void BakePending()
    {
        foreach (var size in BakeSizes)
        {
            if (atlases.TryGetValue(size, out var atlas) && atlas.Stale)
            {
                BakeAt(atlas);
            }
        }
    }

    public bool TryGetGlyph(int codepoint, int bakeSize, out GlyphMetrics glyph, out Texture texture)
    {
        if (!atlases.TryGetValue(bakeSize, out var atlas))
        {
            atlas = new Atlas(bakeSize, bakeSize >= LargeSize ? new CodepointSet() : bakeSize >= AskedSize && covered.Count <= WholeFaceLimit ? asked.Copy() : shared);
            atlases[bakeSize] = atlas;
        }

        if (!atlas.Wanted.Items.Contains(codepoint) && covered.Contains(codepoint))
        {
            RequestBlock(atlas.Wanted, codepoint);
        }

        if (atlas.Stale)
        {
            BakeAt(atlas);
        }

        texture = atlas.Texture!;
        return atlas.Glyphs.TryGetValue(codepoint, out glyph);
    }

    private void RequestBlock(CodepointSet set, int codepoint)
    {
        var first = codepoint & ~(BlockSize - 1);
        for (var c = first; c < first + BlockSize; c++)
        {
            if (covered.Contains(c))
            {
                set.Items.Add(c);
            }
        }

        set.Version++;
    }

    private void BakeAt(Atlas atlas)
    {
        var codepoints = atlas.Wanted.Items.ToArray();
        Array.Sort(codepoints);
        var size = atlas.Size;
        var baker = Rasterizer;
        var baked = baker.Bake(data, size, codepoints);
        atlas.Glyphs.Clear();
        foreach (var g in baked.Glyphs)
        {
            atlas.Glyphs[g.Codepoint] = g;
        }

        if (atlas.Texture is null)
        {
            atlas.Texture = Texture.FromPixels($"{Name}@{size}", baked.Width, baked.Height, baked.GrayAlpha, TextureFormat.GrayAlpha8, mipmaps: false);
        }
        else
        {
            atlas.Texture.ReplacePixels(baked.Width, baked.Height, baked.GrayAlpha, TextureFormat.GrayAlpha8);
        }

        // The backend keeps the uploaded copy; should it need the pixels again (a second
        // window), the same codepoints bake to the same atlas.
        atlas.Texture.DropPixelsOnUpload(() => baker.Bake(data, size, codepoints).GrayAlpha);
        atlas.BakedVersion = atlas.Wanted.Version;
        Version++;
    }

    private sealed class CodepointSet
    {
        public HashSet<int> Items { get; } = [];

        public int Version { get; set; }

        public CodepointSet Copy()
        {
            var copy = new CodepointSet { Version = 1 };
            copy.Items.UnionWith(Items);
            return copy;
        }
    }

    private sealed class Atlas(int size, CodepointSet wanted)
    {
        public int Size { get; } = size;

        public CodepointSet Wanted { get; } = wanted;

        public Texture? Texture { get; set; }

        public Dictionary<int, GlyphMetrics> Glyphs { get; } = [];

        public int BakedVersion { get; set; } = -1;

        public bool Stale => BakedVersion != Wanted.Version;
    }
}
