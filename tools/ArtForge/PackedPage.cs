namespace ArtForge;

/// <summary>One atlas page: its size and the sprites placed on it.</summary>
public sealed record PackedPage(int Width, int Height, IReadOnlyList<PackedSprite> Places);
