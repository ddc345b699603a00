namespace ArtForge;

/// <summary>One rasterised sprite: straight-alpha RGBA rows, top row first.</summary>
public sealed record RasterSprite(string Name, int Width, int Height, byte[] Pixels);
