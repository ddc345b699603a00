using Platform.Graphics;
using Platform.Scene;
using Platform.Ui;

namespace Platform.Raylib;

/// <summary>
/// Finds the art pages the scene's sprites sit on and has them decoded on workers at the size they
/// will be drawn at: those on screen side by side at once, those of hidden screens (built before
/// they open, or a wave's monsters) a few at a time ahead of their first draw. It also notes how
/// much each page is enlarged on screen (a painting stretched to fill it), so a small window keeps
/// such a page at the size that stays sharp. Only what is shown counts: a page a hidden screen
/// stretches is decoded ahead at the canvas's own size, a quarter of the memory, and is drawn from
/// that copy until its full size, started the frame the screen opens, is ready.
/// </summary>
internal sealed class PagePrefetch
{
    private const float MinStretch = 1.3f;

    // The field's puppets turn their parts and move by fractions of a texel; a half-size page
    // made them visibly softer than the full-size one at half scale, so the field counts as drawn
    // at least twice the canvas's size and keeps full-size pages down to a half-size window.
    private const float FieldSharpness = 2f;
    private const float MipmapBelow = 0.55f;

    // Hidden screens' pages decode ahead only while few pages wait to be drawn: enough for the
    // next screen or wave, never every page of the game held in memory at once.
    private const int MaxWaiting = 3;

    private readonly Dictionary<Texture, float> enlargement = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Texture> seen = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<(Texture Page, int Level)> started = [];
    private readonly List<Texture> shownFirst = [];

    /// <summary>Canvas units per texel, the most any shown sprite of the page is drawn at (1 while none was shown).</summary>
    public float EnlargementOf(Texture page) => enlargement.TryGetValue(page, out var e) ? e : 1f;

    /// <summary>The level a page is sampled at when the canvas is drawn at <paramref name="pixelsPerUnit"/>.</summary>
    public int LevelOf(Texture page, float pixelsPerUnit) => TextureLevels.For(pixelsPerUnit * EnlargementOf(page));

    /// <summary>
    /// Whether the full-size page needs its mip chain: only where its sprites are drawn well under
    /// a texel a pixel. Sampling picks the nearest level, so above that the chain is never read.
    /// </summary>
    public bool NeedsMipmaps(Texture page, float pixelsPerUnit) => pixelsPerUnit * EnlargementOf(page) < MipmapBelow;

    /// <summary>
    /// Walks the whole scene for how large each page is drawn, and starts decoding the pages on
    /// screen that are not yet on their way at their level for this scale.
    /// </summary>
    public void Scan(SceneGraph scene, float pixelsPerUnit, float worldUnitsToCanvas, PicturePreloads preloads)
    {
        shownFirst.Clear();
        Walk(scene.World, worldUnitsToCanvas);
        Walk(scene.Canvas, 1f);

        foreach (var page in shownFirst)
        {
            Start(page, pixelsPerUnit, preloads);
        }

        foreach (var page in seen)
        {
            if (preloads.PendingCount >= MaxWaiting)
            {
                break;
            }

            Start(page, pixelsPerUnit, preloads);
        }

        shownFirst.Clear();
    }

    private void Start(Texture page, float pixelsPerUnit, PicturePreloads preloads)
    {
        var level = LevelOf(page, pixelsPerUnit);
        if (page.FilePath is { } path && started.Add((page, level)))
        {
            preloads.Start(path, level);
        }
    }

    private void Walk(Node node, float worldUnitsToCanvas)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { Sprite: { Texture.FilePath: not null } sprite } image:
                    Note(node, sprite, image.Type == ImageType.Sliced && sprite.HasBorder ? image.BorderScale : Stretch(image, sprite), MinStretch);
                    break;
                case SpriteRenderer { Sprite: { Texture.FilePath: not null } sprite } world:
                    Note(node, sprite, MathF.Max(FieldSharpness, world.UnitsPerTexel * WorldScale(node) * worldUnitsToCanvas), MinStretch);
                    break;
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i], worldUnitsToCanvas);
        }
    }

    // A puppet's parts are sized by their joints' scales, not by their texel size alone.
    private static float WorldScale(Node node)
    {
        var m = node.WorldMatrix;
        return MathF.Max(MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12)), MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22)));
    }

    private static float Stretch(Image image, Sprite sprite)
    {
        var bounds = image.Rect.WorldBounds;
        return sprite.Source.Width > 0 && sprite.Source.Height > 0
            ? MathF.Max(bounds.Width / sprite.Source.Width, bounds.Height / sprite.Source.Height)
            : 1f;
    }

    private void Note(Node node, Sprite sprite, float unitsPerTexel, float minStretch)
    {
        seen.Add(sprite.Texture);
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        if (!shownFirst.Contains(sprite.Texture))
        {
            shownFirst.Add(sprite.Texture);
        }

        // A page seen only shrunk, or enlarged a little (a button's bounce), counts as made for
        // the canvas: only a real stretch is worth keeping a page at a larger size for.
        var e = float.IsFinite(unitsPerTexel) && unitsPerTexel >= minStretch ? unitsPerTexel : 1f;
        if (!enlargement.TryGetValue(sprite.Texture, out var known) || e > known)
        {
            enlargement[sprite.Texture] = e;
        }
    }
}
