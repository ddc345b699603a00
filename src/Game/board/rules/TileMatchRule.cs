using Pemblin.TileSystem;

/// <summary>
/// The puzzle rule over a grid and its colour lists, with no scene and no clock: which empty cell a
/// tap would match on, and which tiles a tap on a cell sees and removes.
/// </summary>
public static class TileMatchRule
{
    /// <summary>The four searches of a tap, in the order their tiles are collected.</summary>
    public static readonly DirectionType[] TouchDirections = [DirectionType.Left, DirectionType.Right, DirectionType.Up, DirectionType.Down];

    /// <summary>
    /// One empty cell where a tap would find two tiles of one colour, or the empty position. Every
    /// pair of a colour is tried: on one line with only empty cells between them their middle cell
    /// matches; on two lines the corner between them does. Later finds of the same first tile
    /// overwrite earlier ones, and the first tile that yields any find ends the search.
    /// </summary>
    public static TilePosData FindMatchable_Func(TileSystem _grid, Dictionary<TileType, List<Tile_Script>> _listDic)
    {
        var pos = TilePosData.GetEmpty_Func();
        foreach (var color in TileColorOrder.Colors)
        {
            if (!pos.IsEmpty)
            {
                break;
            }

            var list = _listDic[color];
            var n = list.Count;
            if (n < 2)
            {
                continue;
            }

            for (var i = 0; i < n - 1 && pos.IsEmpty; i++)
            {
                for (var j = 1; j < n; j++)
                {
                    if (TryPair(_grid, list[i], list[j], out var found))
                    {
                        pos = found;
                    }
                }
            }
        }

        return pos;
    }

    /// <summary>Appends the nearest tile of each direction from the cell to its colour's scratch list; returns how many were found.</summary>
    public static int CollectNearest_Func(TileSystem _grid, int _x, int _y, Dictionary<TileType, List<Tile_Script>> _scratchDic)
    {
        var found = 0;
        foreach (var dir in TouchDirections)
        {
            if (_grid.TryGetTile_Func<Tile_Script>(_x, _y, dir, TileGroupKey.Tile, out var tile) && tile is not null)
            {
                _scratchDic[tile.tileType].Add(tile);
                found++;
            }
        }

        return found;
    }

    /// <summary>Tiles a tap removes: the sum of every colour seen at least twice (0, 2, 3 or 4).</summary>
    public static int CountMatch_Func(Dictionary<TileType, List<Tile_Script>> _scratchDic)
    {
        var count = 0;
        foreach (var color in TileColorOrder.Colors)
        {
            var size = _scratchDic[color].Count;
            if (size >= 2)
            {
                count += size;
            }
        }

        return count;
    }

    /// <summary>
    /// A tap on (x, y): the nearest tile each way, every colour seen at least twice removed (the
    /// colour's tiles from the last found to the first, each after the path cells leading to it, walked
    /// outwards), or, when nothing matches, every tile seen shakes. The scratch lists come back empty.
    /// </summary>
    public static void Tap_Func(TileSystem _grid, int _x, int _y, Dictionary<TileType, List<Tile_Script>> _scratchDic, TileTapResult _result)
    {
        _result.Clear_Func();
        if (!_grid.CheckInOfRange_Func(_x, _y) || _grid.TryGetTile_Func<Tile_Script>(_x, _y, TileGroupKey.Tile, out _))
        {
            _result.isIgnored = true;
            return;
        }

        CollectNearest_Func(_grid, _x, _y, _scratchDic);
        _result.matchCount = CountMatch_Func(_scratchDic);
        foreach (var color in TileColorOrder.Colors)
        {
            var list = _scratchDic[color];
            if (_result.matchCount > 1 && list.Count >= 2)
            {
                for (var i = list.Count - 1; i >= 0; i--)
                {
                    AddPath(_grid, _x, _y, list[i], _result.guideList);
                    _result.matchedList.Add(list[i]);
                }
            }
            else if (_result.matchCount <= 1)
            {
                _result.failedList.AddRange(list);
            }

            list.Clear();
        }
    }

    /// <summary>True when a tap on the empty cell would match; the brute-force answer the search must agree with.</summary>
    public static bool IsCellMatchable_Func(TileSystem _grid, int _x, int _y)
    {
        if (!_grid.CheckInOfRange_Func(_x, _y) || _grid.TryGetTile_Func<Tile_Script>(_x, _y, TileGroupKey.Tile, out _))
        {
            return false;
        }

        Span<TileType> seen = stackalloc TileType[4];
        var count = 0;
        foreach (var dir in TouchDirections)
        {
            if (_grid.TryGetTile_Func<Tile_Script>(_x, _y, dir, TileGroupKey.Tile, out var tile) && tile is not null)
            {
                for (var k = 0; k < count; k++)
                {
                    if (seen[k] == tile.tileType)
                    {
                        return true;
                    }
                }

                seen[count++] = tile.tileType;
            }
        }

        return false;
    }

    private static void AddPath(TileSystem grid, int x, int y, Tile_Script tile, List<TilePosData> path)
    {
        var from = new TilePosData(x, y);
        var dir = from.GetDir_Func(tile.GetTilePosX, tile.GetTilePosY);
        var pos = TilePosData.GetPos_Func(from, dir);
        while (dir != DirectionType.None && (pos.x != tile.GetTilePosX || pos.y != tile.GetTilePosY) && grid.CheckInOfRange_Func(pos))
        {
            path.Add(pos);
            pos = TilePosData.GetPos_Func(pos, dir);
        }
    }

    private static bool TryPair(TileSystem grid, Tile_Script a, Tile_Script b, out TilePosData pos)
    {
        pos = default;
        if (a.GetTilePosX == b.GetTilePosX && Math.Abs(a.GetTilePosY - b.GetTilePosY) > 1)
        {
            var dir = a.GetTilePosY < b.GetTilePosY ? DirectionType.Up : DirectionType.Down;
            if (IsNearest(grid, a.GetTilePosX, a.GetTilePosY, dir, b))
            {
                pos = new TilePosData(a.GetTilePosX, (a.GetTilePosY + b.GetTilePosY) / 2);
                return true;
            }

            return false;
        }

        if (a.GetTilePosY == b.GetTilePosY && Math.Abs(a.GetTilePosX - b.GetTilePosX) > 1)
        {
            var dir = a.GetTilePosX < b.GetTilePosX ? DirectionType.Right : DirectionType.Left;
            if (IsNearest(grid, a.GetTilePosX, a.GetTilePosY, dir, b))
            {
                pos = new TilePosData((a.GetTilePosX + b.GetTilePosX) / 2, a.GetTilePosY);
                return true;
            }

            return false;
        }

        var any = false;
        if (TryCorner(grid, a, b, out var first))
        {
            pos = first;
            any = true;
        }

        if (TryCorner(grid, b, a, out var second))
        {
            pos = second;
            any = true;
        }

        return any;
    }

    // The cell in S's column and U's row matches when, seen from it, S is the nearest tile
    // vertically and U the nearest horizontally.
    private static bool TryCorner(TileSystem grid, Tile_Script s, Tile_Script u, out TilePosData pos)
    {
        pos = new TilePosData(s.GetTilePosX, u.GetTilePosY);
        if (grid.TryGetTile_Func<Tile_Script>(pos, TileGroupKey.Tile, out _))
        {
            return false;
        }

        var vertical = s.GetTilePosY > pos.y ? DirectionType.Up : DirectionType.Down;
        var horizontal = u.GetTilePosX > pos.x ? DirectionType.Right : DirectionType.Left;
        return IsNearest(grid, pos.x, pos.y, vertical, s) && IsNearest(grid, pos.x, pos.y, horizontal, u);
    }

    private static bool IsNearest(TileSystem grid, int x, int y, DirectionType dir, Tile_Script expected) =>
        grid.TryGetTile_Func<Tile_Script>(x, y, dir, TileGroupKey.Tile, out var tile) && ReferenceEquals(tile, expected);
}
