namespace Pemblin.TileSystem;

/// <summary>Direction helpers.</summary>
public static class TileSystemExtention
{
    public static DirectionType GetReverseDirType_Func(this DirectionType _dirType) =>
        (int)_dirType is >= -2 and <= 2 ? (DirectionType)(-(int)_dirType) : DirectionType.None;

    /// <summary>The step from one cell towards another along the longer axis; None on a tie or no distance.</summary>
    public static DirectionType GetDir_Func(this TilePosData _from, TilePosData _to) => GetDir_Func(_from, _to.x, _to.y);

    public static DirectionType GetDir_Func(this TilePosData _from, int _toX, int _toY)
    {
        var dx = _toX - _from.x;
        var dy = _toY - _from.y;
        if (dx == 0 && dy == 0)
        {
            return DirectionType.None;
        }

        if (Math.Abs(dy) > Math.Abs(dx))
        {
            return dy > 0 ? DirectionType.Up : DirectionType.Down;
        }

        if (Math.Abs(dy) == Math.Abs(dx))
        {
            return DirectionType.None;
        }

        return dx > 0 ? DirectionType.Right : DirectionType.Left;
    }
}
