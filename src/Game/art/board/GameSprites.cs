using Platform.Graphics;

/// <summary>
/// Every sprite atlas shipped beside the program, merged into one lookup on first use, so a
/// template names a sprite without knowing which page holds it.
/// </summary>
public static class GameSprites
{
    private static SpriteAtlas? atlas;

    public static SpriteAtlas Atlas => atlas ??= Load();

    public static bool TryGet_Func(string _name, out Sprite _sprite) => Atlas.TryGet(_name, out _sprite);

    private static SpriteAtlas Load()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "sprites");
        SpriteAtlas? merged = null;
        if (Directory.Exists(folder))
        {
            foreach (var index in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
            {
                if (merged is null)
                {
                    merged = SpriteAtlas.Load(index);
                }
                else
                {
                    merged.Merge(index);
                }
            }
        }

        return merged ?? new SpriteAtlas();
    }
}
