/*
 * Puts up a fixed backdrop, header and footer and swaps one page at a time into the space between
 * them. Open makes the node on the host's canvas and calls Build, which loads the assets, wires
 * the buttons and ends in Show. Later page changes from the buttons go through Show too, which
 * needs the assets and labels that Build has set.
 */
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;
using Platform.Ui;
using static GalleryKit;

/// <summary>Shows one gallery page at a time with its title and buttons to step through the pages.</summary>
public sealed class GalleryScreen : Behaviour
{
    private GalleryAssets? assets;
    private RectNode? page;
    private Label? title;
    private Label? counter;
    private int index;

    public string CurrentPage => Gallery.Pages[index].Name;

    /// <summary>Builds the gallery on the host's canvas, opened at the named page.</summary>
    public static GalleryScreen Open(IHost host, string pageName)
    {
        var root = new RectNode("Gallery").Stretch();
        root.SetParent(host.Scene.Canvas);
        var screen = root.AddComponent<GalleryScreen>();
        screen.Build(pageName);
        return screen;
    }

    public void Show(int pageIndex)
    {
        // Wraps in both directions, since C# keeps the sign of a remainder: with 5 pages, -1 gives
        // -1, then 4, the last page, and 5 gives 0.
        index = ((pageIndex % Gallery.Pages.Count) + Gallery.Pages.Count) % Gallery.Pages.Count;
        page?.Destroy();
        page = new RectNode("Page").Stretch(0, 180, 0, 170);
        page.SetParent(Owner);
        // Index 1 puts the page right after the background, ahead of the header and footer in the
        // child order.
        page.SetSiblingIndex(1);
        var p = Gallery.Pages[index];
        p.Build(page, assets!);
        title!.Text = p.Title;
        counter!.Text = $"{index + 1} / {Gallery.Pages.Count}";
    }

    private void Build(string pageName)
    {
        assets = GalleryAssets.Load();
        var background = Picture(Owner, "Background", assets.Sprite("white"), 0, 0, 1080, 1920, new Color(58, 52, 102));
        background.Type = ImageType.Simple;
        var header = Picture(Owner, "Header", assets.Sprite("white"), 0, 1750, 1080, 170, new Color(38, 33, 72));
        header.Type = ImageType.Simple;
        title = Text(header.Owner, "Title", string.Empty, 40, 20, 1000, 130, 76, Gold);
        title.OutlineColor = new Color(120, 60, 20);
        title.OutlineWidth = 4f;
        title.ShadowColor = new Color(0, 0, 0, 120);
        title.ShadowOffset = new System.Numerics.Vector2(4, -7);
        var footer = Picture(Owner, "Footer", assets.Sprite("white"), 0, 0, 1080, 170, new Color(38, 33, 72));
        footer.Type = ImageType.Simple;
        var prev = Button(footer.Owner, assets, "Prev", "◀ Prev", 30, 30, 300, 110);
        var next = Button(footer.Owner, assets, "Next", "Next ▶", 750, 30, 300, 110);
        counter = Text(footer.Owner, "Counter", string.Empty, 340, 30, 400, 110, 48, Cream);
        prev.Clicked += () => Show(index - 1);
        next.Clicked += () => Show(index + 1);
        var found = Gallery.Pages.ToList().FindIndex(p => p.Name == pageName);
        // FindIndex gives -1 for an unknown name, which Max turns into 0, so the gallery opens at
        // its first page.
        Show(Math.Max(0, found));
    }
}
