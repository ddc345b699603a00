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
        var shipped = ShippedBold();
        var fonts = new FontTable(shipped.GetValueOrDefault("en", latin))
            .Map(string.Empty, shipped.GetValueOrDefault("en", latin), latin)
            .Map("ko", shipped.GetValueOrDefault("ko", latin), Sample(root, "kr"))
            .Map("ja", shipped.GetValueOrDefault("ja", latin), Sample(root, "jp"))
            .Map("zh-TW", shipped.GetValueOrDefault("tw", latin), Sample(root, "tc"));
        FontTable.Current = fonts;
        return new GalleryAssets(atlas, fonts);
    }

    public Sprite Sprite(string name) => Atlas.Get(name);

    /// <summary>The game's bold face per language column; with its font map unreadable the gallery still opens, in DejaVu and the samples.</summary>
    private static Dictionary<string, string> ShippedBold()
    {
        try
        {
            return LczFonts.ReadFiles_Func(LczFonts.ShippedFolder, _isBold: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or InvalidDataException or KeyNotFoundException or InvalidOperationException)
        {
            return [];
        }
    }

    /// <summary>The gallery's own subset: exactly the characters of its sample sentences.</summary>
    private static string Sample(string root, string region) => Path.Combine(root, "gallery", "fonts", $"NotoSansCJK{region}-GallerySample.otf");
}
