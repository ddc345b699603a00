using System.Text.Json;
using Platform.Graphics;
using Platform.Scene;
using Platform.Text;
using Platform.Ui;
using static GalleryKit;

/// <summary>
/// One screenful of an atlas: each sprite on a neutral tile with its name under it, so an artist
/// can check every drawing the game ships at the size a player sees it. There is a page for every
/// atlas index found beside the program, however many the art folders hold today.
/// </summary>
internal sealed class AtlasPage : IGalleryPage
{
    private const int Columns = 6;
    private const int Rows = 7;
    private const int PerPage = Columns * Rows;
    private static readonly Dictionary<string, SpriteAtlas> Loaded = new(StringComparer.Ordinal);

    private readonly string indexPath;
    private readonly string atlas;
    private readonly IReadOnlyList<string> names;
    private readonly int part;
    private readonly int parts;

    private AtlasPage(string indexPath, string atlas, IReadOnlyList<string> names, int part, int parts)
    {
        this.indexPath = indexPath;
        this.atlas = atlas;
        this.names = names;
        this.part = part;
        this.parts = parts;
    }

    public string Name => part == 0 ? $"atlas-{atlas}" : $"atlas-{atlas}-{part + 1}";

    public string Title => parts == 1 ? $"Atlas: {atlas}" : $"Atlas: {atlas} {part + 1}/{parts}";

    /// <summary>Pages for every atlas index in the sprite folder, in name order; an unreadable index is skipped.</summary>
    public static IEnumerable<AtlasPage> ForEveryAtlas()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "sprites");
        if (!Directory.Exists(folder))
        {
            yield break;
        }

        foreach (var index in Directory.EnumerateFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal))
        {
            var names = SpriteNames(index);
            var parts = (names.Count + PerPage - 1) / PerPage;
            for (var p = 0; p < parts; p++)
            {
                yield return new AtlasPage(index, Path.GetFileNameWithoutExtension(index), names.Skip(p * PerPage).Take(PerPage).ToList(), p, parts);
            }
        }
    }

    public void Build(Node root, GalleryAssets assets)
    {
        if (!Loaded.TryGetValue(indexPath, out var sheet))
        {
            try
            {
                sheet = SpriteAtlas.Load(indexPath);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or JsonException or UnauthorizedAccessException)
            {
                // A damaged atlas is what this page is for finding: say what is wrong instead of closing the gallery.
                var broken = Card(root, assets, $"{atlas}: cannot be shown", 24, 1000, 1032, 540);
                Text(broken, "Reason", e.Message, 24, 24, 984, 420, 32, Ink, HorizontalAlign.Left).VerticalAlignment = VerticalAlign.Top;
                return;
            }

            Loaded[indexPath] = sheet;
        }

        const float CellW = 168f;
        const float CellH = 204f;
        // Page sizes fit one heading line for one or two pages; beyond that only their number does.
        var pagesText = sheet.Pages.Count switch
        {
            1 => $"page {sheet.Pages[0].Width}×{sheet.Pages[0].Height}",
            2 => "pages " + string.Join(", ", sheet.Pages.Select(t => $"{t.Width}×{t.Height}")),
            var n => $"{n} pages",
        };
        var card = Card(root, assets, $"{sheet.Count} sprites, {pagesText}", 24, 20, 1032, 1540);
        for (var i = 0; i < names.Count; i++)
        {
            var x = 12 + ((i % Columns) * CellW);
            var y = 1540 - 90 - ((i / Columns) + 1) * CellH;
            var tile = Picture(card, "Tile", assets.Sprite("white"), x + 4, y + 4, CellW - 8, CellH - 8, new Color(112, 118, 150));
            tile.Type = ImageType.Simple;
            if (!sheet.TryGet(names[i], out var sprite))
            {
                continue;
            }

            // Fit inside the tile without ever enlarging: a sprite is shown at its own size or smaller.
            var scale = MathF.Min(1f, MathF.Min(140f / sprite.Size.X, 132f / sprite.Size.Y));
            var w = sprite.Size.X * scale;
            var h = sprite.Size.Y * scale;
            var picture = Picture(tile.Owner, names[i], sprite, (CellW - 8 - w) / 2, 54 + ((138 - h) / 2), w, h);
            picture.Type = ImageType.Simple;
            var label = Text(tile.Owner, "Name", names[i], 4, 4, CellW - 16, 48, 22, Color.White);
            label.ShrinkToFit = true;
        }
    }

    private static List<string> SpriteNames(string index)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(index));
            return [.. doc.RootElement.GetProperty("sprites").EnumerateArray().Select(s => s.GetProperty("name").GetString() ?? string.Empty)];
        }
        catch (Exception e) when (e is JsonException or IOException or KeyNotFoundException or InvalidOperationException)
        {
            return [];
        }
    }
}
