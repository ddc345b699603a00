namespace Pemblin.TileSystem;

/// <summary>A cell of the board: column x, row y, (0, 0) bottom-left; (−1, −1) is "no cell".</summary>
public readonly struct TilePosData : IEquatable<TilePosData>
{
    public readonly int x;
    public readonly int y;

    public TilePosData(int _x, int _y)
    {
        x = _x;
        y = _y;
    }

    public int X => x;

    public int Y => y;

    /// <summary>Either coordinate at −1 means no cell, so a half-cleared position never reads as a real one.</summary>
    public bool IsEmpty => x == -1 || y == -1;

    public static TilePosData GetEmpty_Func() => new(-1, -1);

    /// <summary>The neighbour one step away; no range check, so callers ask the grid.</summary>
    public static TilePosData GetPos_Func(TilePosData _pos, DirectionType _dirType) => GetPos_Func(_pos.x, _pos.y, _dirType);

    public static TilePosData GetPos_Func(Tile_Class _tileClass, DirectionType _dirType) =>
        GetPos_Func(_tileClass.GetTilePosX, _tileClass.GetTilePosY, _dirType);

    public static TilePosData GetPos_Func(int _x, int _y, DirectionType _dirType) => _dirType switch
    {
        DirectionType.Left => new(_x - 1, _y),
        DirectionType.Right => new(_x + 1, _y),
        DirectionType.Up => new(_x, _y + 1),
        DirectionType.Down => new(_x, _y - 1),
        _ => new(_x, _y),
    };

    public static implicit operator string(TilePosData _pos) => _pos.ToString();

    public static bool operator ==(TilePosData _a, TilePosData _b) => _a.Equals(_b);

    public static bool operator !=(TilePosData _a, TilePosData _b) => !_a.Equals(_b);

    public bool Equals(TilePosData _other) => x == _other.x && y == _other.y;

    public override bool Equals(object? _obj) => _obj is TilePosData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(x, y);

    public override string ToString() => "(" + x + ", " + y + ")";
}
