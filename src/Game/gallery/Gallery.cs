/// <summary>The widget gallery: every toolkit part on its own page, for people and for window tests.</summary>
public static class Gallery
{
    /// <summary>
    /// The order here is the order in which pages are listed. One page class may appear several
    /// times, told apart by its arguments. This field must stay above WithAtlases: static fields
    /// initialise from top to bottom, and spreading a null array would throw.
    /// </summary>
    private static readonly IGalleryPage[] AllPages =
    [
        new ButtonsPage(),
        new TextPage(),
        new LanguagesPage(),
        new ImagesPage(),
        new TweensPage(),
        new ScrollPage(),
        new AnimatorPage(),
        new ParticlesPage(),
        new EffectsPage(),
        new ShadersPage(),
        new AudioPage(),
        new BoardPage(),
        new WorldPage(),
        new BattlePage(),
        new HudPage(),
        new ToastPage(),
        new DialoguePage(),
        new UpgradePage(),
        new OptionsPage("options", "Options", OptionsPage.Shown.Options),
        new OptionsPage("options-languages", "Options: languages", OptionsPage.Shown.Languages),
        new OptionsPage("terms-privacy", "Terms: privacy page", OptionsPage.Shown.Privacy),
        new ShopPage("shop", "Shop", Pemblin.FrameWork.LanguageCode.English),
        new ShopPage("shop-ja", "Shop (Japanese)", Pemblin.FrameWork.LanguageCode.Japanese),
        new ShopPage("shop-sheet", "Store sheet", Pemblin.FrameWork.LanguageCode.English, true),
        new ShopPage("shop-sheet-ja", "Store sheet (Japanese)", Pemblin.FrameWork.LanguageCode.Japanese, true),
        new ShopPage("shop-ko", "Shop (Korean)", Pemblin.FrameWork.LanguageCode.Korean),
        new ShopPage("shop-sheet-ko", "Store sheet (Korean)", Pemblin.FrameWork.LanguageCode.Korean, true),
        new PopupsPage(),
    ];

    /// <summary>After the widget pages, a page or more for every atlas found beside the program.</summary>
    private static readonly IGalleryPage[] WithAtlases = [.. AllPages, .. AtlasPage.ForEveryAtlas()];

    /// <summary>
    /// Reading the names initialises the whole list, so every page object is constructed even when
    /// only the names are wanted.
    /// </summary>
    public static IEnumerable<string> PageNames => WithAtlases.Select(p => p.Name);

    /// <summary>
    /// The match is exact and case-sensitive, so "Shop" does not find a page named "shop".
    /// </summary>
    public static bool HasPage(string name) => WithAtlases.Any(p => p.Name == name);

    /// <summary>
    /// Callers get the same page instances each time, so state a page keeps in its fields lasts
    /// between showings.
    /// </summary>
    internal static IReadOnlyList<IGalleryPage> Pages => WithAtlases;
}
