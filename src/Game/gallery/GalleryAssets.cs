using Platform.Graphics;
using Platform.Text;

/// <summary>What the gallery draws with: the sprite atlas and a font per language, found beside the program.</summary>
internal sealed class GalleryAssets
{
    private GalleryAssets(SpriteAtlas atlas, FontTable fonts)
    {
        Atlas = atlas;
        Fonts = fonts;
    }

    public SpriteAtlas Atlas { get; }

    public FontTable Fonts { get; }

    public static GalleryAssets Load()
    {
        var root = AppContext.BaseDirectory;
        var atlas = SpriteAtlas.Load(Path.Combine(root, "assets", "sprites", "gallery.json"));
        var latin = Path.Combine(root, "assets", "fonts", "latin", "DejaVuSans-Bold.ttf");
        var fonts = new FontTable(latin)
            .Map("ko", Cjk(root, "kr"), latin)
            .Map("ja", Cjk(root, "jp"), latin)
            .Map("zh-TW", Cjk(root, "tc"), latin);
        FontTable.Current = fonts;
        return new GalleryAssets(atlas, fonts);
    }

    public Sprite Sprite(string name) => Atlas.Get(name);

    /// <summary>The shipped CJK subset when the game has one, else the gallery's own sample subset.</summary>
    private static string Cjk(string root, string region)
    {
        var shipped = Path.Combine(root, "assets", "fonts", "cjk", $"NotoSansCJK{region}-Subset.otf");
        return File.Exists(shipped) ? shipped : Path.Combine(root, "gallery", "fonts", $"NotoSansCJK{region}-GallerySample.otf");
    }
}
