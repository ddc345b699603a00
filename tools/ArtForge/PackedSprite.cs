namespace ArtForge;

/// <summary>Where one sprite sits on its page (top-left corner, pixels).</summary>
public sealed record PackedSprite(RasterSprite Sprite, int X, int Y);
