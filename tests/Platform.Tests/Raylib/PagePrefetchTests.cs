/*
 * Checks how PagePrefetch.Scan turns the size at which a page's sprites are drawn into the level
 * that LevelOf reports, and how PicturePreloads holds decodes by path and level. Level 0 is full
 * size and each level above it halves the page. The scan tests put a sprite of a real PNG file on
 * a canvas node, scan host.Scene without stepping the host, then ask for the level. The last test
 * drives PicturePreloads alone.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Loop;
using Platform.Raylib;
using Platform.Ui;

namespace Platform.Tests.Raylib;

/// <summary>
/// Pages are sampled at the size they are drawn at: a page stretched over the screen keeps its
/// full size in a half-size window, one drawn a texel a unit (or only bounced a little) halves,
/// and pages of hidden screens are found too, at the canvas's own size until they are shown.
/// </summary>
public sealed class PagePrefetchTests : IDisposable
{
    /// <summary>
    /// The random part keeps test instances that run side by side out of each other's folders.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "pq-prefetch-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host = new();

    public PagePrefetchTests()
    {
        Directory.CreateDirectory(folder);
    }

    /// <summary>
    /// The sprite is 100 texels wide, so 150 units at 0.5 pixels per unit give 75 pixels, too many
    /// for a 50 texel half: level 0. At 120 units the 60 pixels are still let through at level 1.
    /// The hidden 150 case ignores its stretch and follows the 0.5 alone.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, true, 0.5f, 1)]
    [InlineData(150f, 150f, true, 0.5f, 0)]
    [InlineData(150f, 150f, false, 0.5f, 1)]
    [InlineData(120f, 120f, true, 0.5f, 1)]
    [InlineData(50f, 50f, true, 0.25f, 2)]
    [InlineData(150f, 150f, true, 1f, 0)]
    public void A_page_s_level_follows_how_large_its_sprites_are_drawn(float width, float height, bool shown, float pixelsPerUnit, int level)
    {
        var page = Page("page");
        var node = new RectNode("Picture").Place(Vector2.Zero, new Vector2(width, height), Vector2.Zero, Vector2.Zero);
        node.SetParent(host.Scene.Canvas);
        node.AddComponent<Image>().Sprite = new Sprite("art", page, new Rect(0, 0, 100, 100));
        node.SetActive(shown);
        var prefetch = new PagePrefetch();
        using var preloads = new PicturePreloads();

        prefetch.Scan(host.Scene, pixelsPerUnit, 100f, preloads);

        Assert.Equal(level, prefetch.LevelOf(page, pixelsPerUnit));
    }

    [Fact]
    public void A_hidden_stretched_page_keeps_its_full_size_once_shown()
    {
        var page = Page("painting");
        var node = new RectNode("Painting").Place(Vector2.Zero, new Vector2(150f, 150f), Vector2.Zero, Vector2.Zero);
        node.SetParent(host.Scene.Canvas);
        node.AddComponent<Image>().Sprite = new Sprite("art", page, new Rect(0, 0, 100, 100));
        node.SetActive(false);
        var prefetch = new PagePrefetch();
        using var preloads = new PicturePreloads();

        prefetch.Scan(host.Scene, 0.5f, 100f, preloads);
        Assert.Equal(1, prefetch.LevelOf(page, 0.5f));
        node.SetActive(true);
        prefetch.Scan(host.Scene, 0.5f, 100f, preloads);
        // Hiding the page again must not undo what was learnt while it was shown: the level stays
        // 0 after the next scan.
        node.SetActive(false);
        prefetch.Scan(host.Scene, 0.5f, 100f, preloads);

        Assert.Equal(0, prefetch.LevelOf(page, 0.5f));
        // Nothing but Scan was given the preloads, so both decodes come from it: level 1 for the
        // hidden page and level 0 once it was shown stretched.
        using var ahead = preloads.Take(page.FilePath!, 1);
        using var full = preloads.Take(page.FilePath!, 0);
        Assert.NotNull(ahead);
        Assert.NotNull(full);
    }

    [Fact]
    public void A_page_on_screen_frees_its_decodes_at_other_sizes()
    {
        var path = Page("page").FilePath!;
        using var preloads = new PicturePreloads();
        preloads.Start(path, 0);
        preloads.Start(path, 1);
        preloads.Start(path, 2);

        // The second argument is the level to keep, not the one to drop.
        preloads.Forget(path, 1);

        Assert.Null(preloads.Take(path, 0));
        Assert.Null(preloads.Take(path, 2));
        // A taken picture belongs to the caller, who disposes it.
        using var kept = preloads.Take(path, 1);
        Assert.NotNull(kept);
    }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Writes a real file, because decodes are started from the path; a texture made by FromFile
    /// carries that path in FilePath.
    /// </summary>
    private Texture Page(string name)
    {
        var path = Path.Combine(folder, name + ".png");
        File.WriteAllBytes(path, Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAYAAABytg0kAAAAE0lEQVR4nGP4z8DwHwyBNIhgAAA/0gX7yxemzgAAAABJRU5ErkJggg=="));
        return Texture.FromFile(path);
    }
}
