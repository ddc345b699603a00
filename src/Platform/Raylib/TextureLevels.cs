namespace Platform.Raylib;

/// <summary>
/// Which size of the art a frame samples: level 0 is the art as made for the 1080 × 1920 canvas,
/// each level above it half the size of the one before. A window showing the canvas at half size or
/// less gets half-size pages, so each screen pixel reads about one texel and needs no mip chain.
/// </summary>
internal static class TextureLevels
{
    public const int Deepest = 2;

    /// <summary>The level for a frame drawn at <paramref name="pixelsPerUnit"/> window pixels per canvas unit.</summary>
    public static int For(float pixelsPerUnit)
    {
        var level = 0;

        // A hair of slack: 540 / 1080 must choose the half-size level, not miss it by rounding.
        while (level < Deepest && pixelsPerUnit * (1 << (level + 1)) <= 1.001f)
        {
            level++;
        }

        return level;
    }

    /// <summary>A page's size at a level, never below one texel; odd sizes round down as the native halving does.</summary>
    public static (int Width, int Height) Size(int width, int height, int level) =>
        (Math.Max(1, width >> level), Math.Max(1, height >> level));
}
