using Pemblin.FrameWork;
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
        // The game's own bold faces, one family per language as on every screen of the game;
        // DejaVu only stands in for a sign the subsets lack, the sample subsets for a character
        // of the gallery's sentences that the game's texts never use.
        var latin = Path.Combine(root, "assets", "fonts", "latin", "DejaVuSans-Bold.ttf");
        var shipped = LczFonts.ReadFiles_Func(LczFonts.ShippedFolder, _isBold: true);
        var fonts = new FontTable(shipped["en"])
            .Map(string.Empty, shipped["en"], latin)
            .Map("ko", shipped["ko"], Sample(root, "kr"))
            .Map("ja", shipped["ja"], Sample(root, "jp"))
            .Map("zh-TW", shipped["tw"], Sample(root, "tc"));
        FontTable.Current = fonts;
        return new GalleryAssets(atlas, fonts);
    }

    public Sprite Sprite(string name) => Atlas.Get(name);

    /// <summary>The gallery's own subset: exactly the characters of its sample sentences.</summary>
    private static string Sample(string root, string region) => Path.Combine(root, "gallery", "fonts", $"NotoSansCJK{region}-GallerySample.otf");

}
