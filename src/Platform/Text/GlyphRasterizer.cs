namespace Platform.Text;

/// <summary>
/// Where text finds its glyph baker: the platform's native layer installs one as it loads, so
/// text and layout never name that layer; a test may give a face its own baker instead.
/// </summary>
public static class GlyphRasterizer
{
    public static IGlyphRasterizer? Current { get; set; }
}
