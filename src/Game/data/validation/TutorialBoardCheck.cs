/// <summary>Whether a hand-made board offers a tap: an empty cell whose nearest tiles in the four directions hold one colour twice.</summary>
public static class TutorialBoardCheck
{
    public static bool HasMatchableCell_Func(TileMatrixData _board)
    {
        for (var x = 0; x < _board.maxX; x++)
        {
            for (var y = 0; y < _board.maxY; y++)
            {
                if (_board.GetDate_Func(x, y).dataKey == TileType.None && CountMatched_Func(_board, x, y) >= 2)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Tiles a tap on the cell would remove: every colour seen at least twice among the four nearest.</summary>
    public static int CountMatched_Func(TileMatrixData _board, int _x, int _y)
    {
        Span<TileType> seen = stackalloc TileType[4];
        seen[0] = Nearest(_board, _x, _y, -1, 0);
        seen[1] = Nearest(_board, _x, _y, 1, 0);
        seen[2] = Nearest(_board, _x, _y, 0, -1);
        seen[3] = Nearest(_board, _x, _y, 0, 1);
        var removed = 0;
        for (var i = 0; i < 4; i++)
        {
            if (seen[i] == TileType.None)
            {
                continue;
            }

            var same = 0;
            for (var j = 0; j < 4; j++)
            {
                same += seen[j] == seen[i] ? 1 : 0;
            }

            removed += same >= 2 ? 1 : 0;
        }

        return removed;
    }

    private static TileType Nearest(TileMatrixData board, int x, int y, int dx, int dy)
    {
        for (x += dx, y += dy; x >= 0 && y >= 0 && x < board.maxX && y < board.maxY; x += dx, y += dy)
        {
            var type = board.GetDate_Func(x, y).dataKey;
            if (type != TileType.None)
            {
                return type;
            }
        }

        return TileType.None;
    }
}
