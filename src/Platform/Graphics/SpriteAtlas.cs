/*
 * Builds a name-to-sprite table from JSON index files and answers lookups from it. Load runs Merge
 * on an empty atlas; further Merge calls append to the same page list and table. Within a Merge
 * the pages are read before the sprites, because each sprite is bound to its page's Texture as it
 * is created. A name clash makes Merge throw, while Add replaces the existing entry.
 */
using System.Numerics;
using System.Text.Json;

namespace Platform.Graphics;

/// <summary>
/// Named sprites on PNG pages, indexed by a JSON file beside them:
/// <c>{"pages":["ui.png"],"sprites":[{"name":"button","page":0,"x":0,"y":0,"w":64,"h":64,"pivot":[0.5,0.5],"border":[16,16,16,16]}]}</c>
/// (border is left, bottom, right, top in texels).
/// </summary>
public sealed class SpriteAtlas
{
    /// <summary>
    /// Ordinal makes names case-sensitive, and this comparer also supports the span lookup in
    /// TryGet; one without that support would make GetAlternateLookup throw.
    /// </summary>
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly List<Texture> pages = [];

    public IReadOnlyList<Texture> Pages => pages;

    public IReadOnlyCollection<Sprite> Sprites => sprites.Values;

    public int Count => sprites.Count;

    public static SpriteAtlas Load(string jsonPath)
    {
        var atlas = new SpriteAtlas();
        atlas.Merge(jsonPath);
        return atlas;
    }

    /// <summary>Adds the sprites of another index; a name already present is a configuration error.</summary>
    public void Merge(string jsonPath)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(jsonPath))!;
        using var doc = JsonDocument.Parse(File.ReadAllText(jsonPath));
        var root = doc.RootElement;
        // Page numbers count from zero within their own index file, so they are offset by the
        // pages already loaded: with 2 present, page 1 means pages[3].
        var firstPage = pages.Count;
        foreach (var page in Required(root, "pages", jsonPath).EnumerateArray())
        {
            pages.Add(Texture.FromFile(Path.Combine(dir, page.GetString()!)));
        }

        foreach (var s in Required(root, "sprites", jsonPath).EnumerateArray())
        {
            var name = Required(s, "name", jsonPath).GetString()!;
            var page = s.TryGetProperty("page", out var p) ? p.GetInt32() : 0;
            // The negative test matters after an earlier merge: with firstPage 2, page -1 would
            // otherwise reach pages[1], which belongs to another index.
            if (page < 0 || firstPage + page >= pages.Count)
            {
                throw new InvalidDataException($"{jsonPath}: sprite '{name}' names page {page}, which does not exist");
            }

            var source = new Rect(Num(s, "x", jsonPath), Num(s, "y", jsonPath), Num(s, "w", jsonPath), Num(s, "h", jsonPath));
            var pivot = s.TryGetProperty("pivot", out var pv) ? new Vector2(pv[0].GetSingle(), pv[1].GetSingle()) : new Vector2(0.5f, 0.5f);
            var border = s.TryGetProperty("border", out var b)
                ? new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle())
                : Vector4.Zero;
            // Sprites go in one by one, so a throw here leaves this index's pages and earlier
            // sprites in the atlas.
            if (!sprites.TryAdd(name, new Sprite(name, pages[firstPage + page], source, pivot, border)))
            {
                throw new InvalidDataException($"{jsonPath}: sprite '{name}' is defined twice");
            }
        }
    }

    /// <summary>
    /// The sprite's texture is not added to Pages.
    /// </summary>
    public void Add(Sprite sprite) => sprites[sprite.Name] = sprite;

    /// <summary>
    /// On a miss the result is false and sprite is null, despite its non-nullable type.
    /// </summary>
    public bool TryGet(string name, out Sprite sprite) => sprites.TryGetValue(name, out sprite!);

    /// <summary>Looks a name up without making a string of it (rich-text tags).</summary>
    public bool TryGet(ReadOnlySpan<char> name, out Sprite sprite) =>
        sprites.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out sprite!);

    public Sprite Get(string name) =>
        sprites.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"no sprite named '{name}' in the atlas");

    private static JsonElement Required(JsonElement e, string key, string file) =>
        e.TryGetProperty(key, out var v) ? v : throw new InvalidDataException($"{file}: missing '{key}'");

    private static float Num(JsonElement e, string key, string file) => Required(e, key, file).GetSingle();
}
