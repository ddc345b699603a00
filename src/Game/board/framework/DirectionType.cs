namespace Pemblin.TileSystem;

/// <summary>A step on the board; the opposite direction is the negated value.</summary>
public enum DirectionType
{
    Left = -2,
    Down = -1,
    None = 0,
    Up = 1,
    Right = 2,
}
