using Platform.Graphics;
using Platform.Raylib;

namespace Platform.Text;

/// <summary>
/// One font file, baked on demand into one atlas per pixel size (one atlas per size stays crisp;
/// one big atlas scaled down looks jagged). Only the codepoints text has asked for are baked, so
/// a CJK face costs what the current language uses.
/// </summary>
public sealed class FontFace
{
    /// <summary>The sizes atlases are baked at; a label uses the smallest one at least its size.</summary>
    public static readonly int[] BakeSizes = [16, 24, 32, 48, 64, 96, 128, 192];

    private readonly byte[] data;
    private readonly HashSet<int> requested = [];
    private readonly HashSet<int> present = [];
    private readonly Dictionary<int, Bake> bakes = [];

    public FontFace(string path, IGlyphRasterizer? rasterizer = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        data = File.ReadAllBytes(Path);
        Rasterizer = rasterizer ?? RaylibGlyphRasterizer.Instance;
        for (var c = 32; c < 127; c++)
        {
            requested.Add(c);
        }
    }

    public string Path { get; }

    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public IGlyphRasterizer Rasterizer { get; }

    /// <summary>Bumped on every re-bake; laid-out text must be laid out again.</summary>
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

    /// <summary>Whether the font has the codepoint; asks for it (and re-bakes) the first time.</summary>
    public bool Has(int codepoint)
    {
        if (requested.Add(codepoint) || bakes.Count == 0)
        {
            RebakeAll();
        }

        return present.Contains(codepoint);
    }

    /// <summary>Asks for many codepoints at once, so a whole screen's text costs one bake per size.</summary>
    public void Request(ReadOnlySpan<int> codepoints)
    {
        var added = false;
        foreach (var c in codepoints)
        {
            added |= requested.Add(c);
        }

        if (added || bakes.Count == 0)
        {
            RebakeAll();
        }
    }

    public bool TryGetGlyph(int codepoint, int bakeSize, out GlyphMetrics glyph, out Texture texture)
    {
        if (!bakes.TryGetValue(bakeSize, out var bake))
        {
            bake = BakeAt(bakeSize, null);
        }

        texture = bake.Texture;
        return bake.Glyphs.TryGetValue(codepoint, out glyph);
    }

    private void RebakeAll()
    {
        if (bakes.Count == 0)
        {
            BakeAt(BakeSizes[3], null);
            return;
        }

        foreach (var size in bakes.Keys.ToArray())
        {
            BakeAt(size, bakes[size]);
        }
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
            present.Add(g.Codepoint);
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

        var bake = new Bake(texture, glyphs);
        bakes[size] = bake;
        Version++;
        return bake;
    }

    private sealed record Bake(Texture Texture, Dictionary<int, GlyphMetrics> Glyphs);
}
