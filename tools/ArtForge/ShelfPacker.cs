namespace ArtForge;

/// <summary>
/// Places sprites on pages in rows ("shelves"), tallest first. Each sprite keeps a gap of padding
/// around it, so filtering and edge extrusion never reach a neighbour.
/// </summary>
public static class ShelfPacker
{
    public const int MaxPageSize = 2048;

    public const int HeightStep = 64;

    /// <summary>
    /// Packs onto as few pages as fit, each page the smallest that holds its sprites. Sprites are sorted by height, then name, so the layout depends only on the sources.
    /// </summary>
    public static IReadOnlyList<PackedPage> Pack(IReadOnlyList<RasterSprite> sprites, int padding)
    {
        foreach (var s in sprites)
        {
            if (s.Width + (2 * padding) > MaxPageSize || s.Height + (2 * padding) > MaxPageSize)
            {
                throw new InvalidDataException($"sprite '{s.Name}' ({s.Width}×{s.Height}) does not fit on a {MaxPageSize}×{MaxPageSize} page");
            }
        }

        var queue = sprites.OrderByDescending(s => s.Height).ThenBy(s => s.Name, StringComparer.Ordinal).ToList();
        var pages = new List<PackedPage>();
        while (queue.Count > 0)
        {
            // Try each width and keep the smallest page that takes every remaining sprite; if none
            // does, the widest page takes what it can and the rest go on to the next page.
            PackedPage? best = null;
            for (var width = 64; width <= MaxPageSize; width *= 2)
            {
                var page = Shelve(queue, width, padding);
                if (page.Places.Count == queue.Count && (best is null || Better(page, best)))
                {
                    best = page;
                }
            }

            best ??= Shelve(queue, MaxPageSize, padding);
            pages.Add(best);
            var placed = best.Places.Select(p => p.Sprite).ToHashSet();
            queue.RemoveAll(placed.Contains);
        }

        return pages;
    }

    /// <summary>Less area wins; at equal area the squarer page does, as tall thin pages waste texture memory on some drivers.</summary>
    private static bool Better(PackedPage a, PackedPage b)
    {
        var areaA = (long)a.Width * a.Height;
        var areaB = (long)b.Width * b.Height;
        return areaA != areaB ? areaA < areaB : Math.Max(a.Width, a.Height) < Math.Max(b.Width, b.Height);
    }

    private static PackedPage Shelve(List<RasterSprite> queue, int width, int padding)
    {
        var places = new List<PackedSprite>();
        int x = padding, y = padding, shelf = 0;
        foreach (var s in queue)
        {
            if (s.Width + (2 * padding) > width)
            {
                continue;
            }

            if (x + s.Width + padding > width)
            {
                x = padding;
                y += shelf + padding;
                shelf = 0;
            }

            if (y + s.Height + padding > MaxPageSize)
            {
                continue;
            }

            places.Add(new PackedSprite(s, x, y));
            x += s.Width + padding;
            shelf = Math.Max(shelf, s.Height);
        }

        var used = places.Count == 0 ? 1 : places.Max(p => p.Y + p.Sprite.Height) + padding;
        // Widths stay powers of two; heights round up to a multiple of 64 rather than doubling,
        // so a page that just spills past a power of two does not carry an empty half.
        var height = Math.Min(MaxPageSize, (used + HeightStep - 1) / HeightStep * HeightStep);

        return new PackedPage(width, height, places);
    }
}
