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
            .Map("ko", Sample(root, "kr"), Shipped(root, "ko"), latin)
            .Map("ja", Sample(root, "jp"), Shipped(root, "ja"), latin)
            .Map("zh-TW", Sample(root, "tc"), Shipped(root, "tw"), latin);
        FontTable.Current = fonts;
        return new GalleryAssets(atlas, fonts);
    }

    public Sprite Sprite(string name) => Atlas.Get(name);

    /// <summary>The gallery's own subset: exactly the characters of its sample sentences.</summary>
    private static string Sample(string root, string region) => Path.Combine(root, "gallery", "fonts", $"NotoSansCJK{region}-GallerySample.otf");

    /// <summary>The game's subset of the same script, for anything the samples lack (skipped when absent).</summary>
    private static string Shipped(string root, string region) => Path.Combine(root, "assets", "fonts", "cjk", $"NotoSansCJK-{region}-Bold.otf");
}
