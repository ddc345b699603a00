using System.Globalization;
using System.Text;
using SkiaSharp;

namespace ArtForge;

/// <summary>
/// Builds atlases from an art folder: every <c>art/&lt;atlas&gt;/*.svg</c> is rasterised at its own
/// size and packed onto pages of at most 2048×2048, with pivots and 9-slice borders from the
/// folder's meta.json. Nothing here depends on the clock, the machine or file order on disk, so
/// the same sources always give the same bytes.
/// </summary>
public static class AtlasForge
{
    public const int Padding = 6;

    /// <summary>Texels repeated into the padding, so a stretched sprite samples its own rim rather than the gap.</summary>
    public const int Extrude = 2;

    /// <summary>The atlas folders under the art root: those holding at least one SVG, in name order.</summary>
    public static IReadOnlyList<string> AtlasFolders(string artRoot) =>
        [.. Directory.EnumerateDirectories(artRoot)
            .Where(d => Path.GetFileName(d) != IconForge.FolderName && Directory.EnumerateFiles(d, "*.svg").Any())
            .OrderBy(d => Path.GetFileName(d), StringComparer.Ordinal)];

    public static ForgedAtlas Forge(string atlasFolder)
    {
        var name = Path.GetFileName(Path.TrimEndingDirectorySeparator(atlasFolder));
        var files = Directory.EnumerateFiles(atlasFolder, "*.svg").OrderBy(f => f, StringComparer.Ordinal).ToArray();
        var meta = SpriteMeta.Load(Path.Combine(atlasFolder, "meta.json"));
        foreach (var key in meta.Keys)
        {
            if (!File.Exists(Path.Combine(atlasFolder, key + ".svg")))
            {
                throw new InvalidDataException($"{Path.Combine(atlasFolder, "meta.json")}: '{key}' has no {key}.svg beside it");
            }
        }

        var sprites = new RasterSprite[files.Length];
        var errors = new Exception?[files.Length];
        Parallel.For(0, files.Length, i =>
        {
            try
            {
                sprites[i] = SvgRaster.Rasterise(Path.GetFileNameWithoutExtension(files[i]), File.ReadAllText(files[i]), files[i]);
            }
            catch (Exception e)
            {
                errors[i] = e;
            }
        });

        // Report the first broken source in file order, the same one on every run, as one line.
        if (Array.FindIndex(errors, e => e is not null) is var bad and >= 0)
        {
            throw errors[bad] is InvalidDataException known ? known : new InvalidDataException($"{files[bad]}: {errors[bad]!.Message}", errors[bad]);
        }

        foreach (var sprite in sprites)
        {
            // A 9-slice whose corners overlap cannot be stretched; say so here, not as a garbled frame in the game.
            var b = meta.GetValueOrDefault(sprite.Name, SpriteMeta.Default).Border;
            if (b.X < 0 || b.Y < 0 || b.Z < 0 || b.W < 0 || b.X + b.Z > sprite.Width || b.Y + b.W > sprite.Height)
            {
                throw new InvalidDataException($"{Path.Combine(atlasFolder, "meta.json")}: the border of '{sprite.Name}' does not fit its {sprite.Width}×{sprite.Height} pixels");
            }
        }

        var packed = ShelfPacker.Pack(sprites, Padding);
        var pages = new List<(string, byte[])>();
        for (var i = 0; i < packed.Count; i++)
        {
            pages.Add((PageFileName(name, i), EncodePage(packed[i])));
        }

        return new ForgedAtlas(name, pages, IndexJson(pages.Select(p => p.Item1).ToList(), packed, meta));
    }

    /// <summary>
    /// Writes the pages and the index, and removes numbered pages left from a time the atlas was
    /// bigger. Only "&lt;atlas&gt;_&lt;number&gt;.png" is ever removed, so a sibling atlas such as
    /// "monsters_grass" beside "monsters" is never touched.
    /// </summary>
    public static void Write(ForgedAtlas atlas, string outputFolder)
    {
        Directory.CreateDirectory(outputFolder);
        foreach (var stale in Directory.EnumerateFiles(outputFolder, atlas.Name + "_*.png"))
        {
            var suffix = Path.GetFileNameWithoutExtension(stale)[(atlas.Name.Length + 1)..];
            if (suffix.Length > 0 && suffix.All(char.IsAsciiDigit) && atlas.Pages.All(p => p.FileName != Path.GetFileName(stale)))
            {
                File.Delete(stale);
            }
        }

        foreach (var (file, png) in atlas.Pages)
        {
            File.WriteAllBytes(Path.Combine(outputFolder, file), png);
        }

        File.WriteAllText(Path.Combine(outputFolder, atlas.IndexFileName), atlas.IndexJson);
    }

    public static string PageFileName(string atlas, int page) => page == 0 ? $"{atlas}.png" : $"{atlas}_{page}.png";

    /// <summary>The page as straight-alpha RGBA rows, before encoding.</summary>
    public static byte[] Compose(PackedPage page)
    {
        var w = page.Width;
        var pixels = new byte[w * page.Height * 4];
        foreach (var place in page.Places)
        {
            var s = place.Sprite;
            for (var row = 0; row < s.Height; row++)
            {
                Buffer.BlockCopy(s.Pixels, row * s.Width * 4, pixels, (((place.Y + row) * w) + place.X) * 4, s.Width * 4);
            }
        }

        foreach (var place in page.Places)
        {
            var s = place.Sprite;
            for (var dy = -Extrude; dy < s.Height + Extrude; dy++)
            {
                for (var dx = -Extrude; dx < s.Width + Extrude; dx++)
                {
                    if (dx >= 0 && dy >= 0 && dx < s.Width && dy < s.Height)
                    {
                        continue;
                    }

                    var sx = place.X + Math.Clamp(dx, 0, s.Width - 1);
                    var sy = place.Y + Math.Clamp(dy, 0, s.Height - 1);
                    Buffer.BlockCopy(pixels, ((sy * w) + sx) * 4, pixels, (((place.Y + dy) * w) + place.X + dx) * 4, 4);
                }
            }
        }

        return pixels;
    }

    private static byte[] EncodePage(PackedPage page)
    {
        var pixels = Compose(page);
        var info = new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException("the PNG encoder gave nothing back");
        return data.ToArray();
    }

    private static string IndexJson(IReadOnlyList<string> pageFiles, IReadOnlyList<PackedPage> pages, Dictionary<string, SpriteMeta> meta)
    {
        var entries = pages
            .SelectMany((page, index) => page.Places.Select(place => (Index: index, Place: place)))
            .OrderBy(e => e.Place.Sprite.Name, StringComparer.Ordinal)
            .ToList();
        var json = new StringBuilder();
        json.Append("{\n  \"pages\": [");
        json.Append(string.Join(", ", pageFiles.Select(f => $"\"{f}\"")));
        json.Append("],\n  \"sprites\": [\n");
        for (var i = 0; i < entries.Count; i++)
        {
            var (index, place) = entries[i];
            var s = place.Sprite;
            var m = meta.GetValueOrDefault(s.Name, SpriteMeta.Default);
            json.Append(CultureInfo.InvariantCulture, $"    {{\"name\": \"{s.Name}\", \"page\": {index}, \"x\": {place.X}, \"y\": {place.Y}, \"w\": {s.Width}, \"h\": {s.Height}, ");
            json.Append(CultureInfo.InvariantCulture, $"\"pivot\": [{m.Pivot.X:0.####}, {m.Pivot.Y:0.####}], \"border\": [{m.Border.X:0.##}, {m.Border.Y:0.##}, {m.Border.Z:0.##}, {m.Border.W:0.##}]}}");
            json.Append(i + 1 < entries.Count ? ",\n" : "\n");
        }

        json.Append("  ]\n}\n");
        return json.ToString();
    }
}
