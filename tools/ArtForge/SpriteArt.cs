using System.Numerics;

namespace ArtForge;

/// <summary>One painted sprite with its atlas facts: pivot (fraction from bottom-left) and 9-slice border (left, bottom, right, top).</summary>
internal sealed record SpriteArt(string Name, Paint Paint, Vector2 Pivot, Vector4 Border);
