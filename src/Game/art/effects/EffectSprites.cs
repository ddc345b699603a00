using Platform.Graphics;

/// <summary>
/// The pictures effects draw with: the fx atlas beside the program, or the gallery's sprites while
/// the fx atlas is absent. Loaded once per process; a missing picture draws as a plain quad
/// rather than stopping an effect.
/// </summary>
public static class EffectSprites
{
    private static readonly Lazy<SpriteAtlas?> Atlas = new(Load, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The sprite named <paramref name="_name"/>, else <paramref name="_fallback"/>, else none.</summary>
    public static Sprite? Get_Func(string _name, string _fallback)
    {
        if (Atlas.Value is not { } atlas)
        {
            return null;
        }

        return atlas.TryGet(_name, out var sprite) || atlas.TryGet(_fallback, out sprite) ? sprite : null;
    }

    private static SpriteAtlas? Load()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "sprites");
        foreach (var file in new[] { "fx.json", "gallery.json" })
        {
            var path = Path.Combine(folder, file);
            if (!File.Exists(path))
            {
                continue;
            }

            try
            {
                return SpriteAtlas.Load(path);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or System.Text.Json.JsonException)
            {
                Pemblin.Debug_C.Error_Func("Effect sprites not loaded from " + path + ": " + e.Message);
            }
        }

        return null;
    }
}
