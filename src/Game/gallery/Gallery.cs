/// <summary>The widget gallery: every toolkit part on its own page, for people and for window tests.</summary>
public static class Gallery
{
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
    ];

    public static IEnumerable<string> PageNames => AllPages.Select(p => p.Name);

    public static bool HasPage(string name) => AllPages.Any(p => p.Name == name);

    internal static IReadOnlyList<IGalleryPage> Pages => AllPages;
}
