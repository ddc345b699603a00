namespace Platform.Graphics;

public enum TextureFormat
{
    Rgba8,

    /// <summary>Two bytes a pixel, grey then alpha: half the memory for white glyphs.</summary>
    GrayAlpha8,
}
