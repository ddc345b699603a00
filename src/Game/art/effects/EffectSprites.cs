using Platform.Graphics;

/// <summary>
/// The pictures effects draw with: the fx atlas beside the program, loaded once per process. A
/// picture that is missing draws as a plain quad rather than stopping an effect, and the log says
/// once that the atlas could not be read.
/// </summary>
public static class EffectSprites
{
    private static readonly Lazy<SpriteAtlas?> Atlas = new(Load, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The fx sprite named <paramref name="_name"/>, or none.</summary>
    public static Sprite? Get_Func(string _name) =>
        Atlas.Value is { } atlas && atlas.TryGet(_name, out var sprite) ? sprite : null;

    private static SpriteAtlas? Load()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "sprites", "fx.json");
        try
        {
            return SpriteAtlas.Load(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            Pemblin.Debug_C.Error_Func("Effect sprites not loaded from " + path + ": " + e.Message);
            return null;
        }
    }
}
