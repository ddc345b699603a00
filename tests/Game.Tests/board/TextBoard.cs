/*
 * Turns a drawn or computed cell layout into a live TileSystem for board tests, and turns the
 * outcome of a tap back into the same kind of text. Parse and FromCells both run Init_Func and
 * then Activate_Func on a new grid, then put a tile in two places: its grid cell and the list of
 * its colour. The two must agree, because callers hand both to the match check. Render only reads
 * the grid and a TileTapResult, so a test compares plain strings.
 */
using System.Text;
using Pemblin.TileSystem;

namespace Game.Tests.board;

/// <summary>
/// A board drawn in text, top row first, rows split by " / ": a letter per colour (".ROYGBPNK"), '.'
/// for an empty cell and '@' for the empty cell a test taps.
/// </summary>
internal sealed class TextBoard
{
    private TextBoard(TileSystem grid, Dictionary<TileType, List<Tile_Script>> lists, TilePosData tap)
    {
        Grid = grid;
        Lists = lists;
        Tap = tap;
    }

    public TileSystem Grid { get; }

    public Dictionary<TileType, List<Tile_Script>> Lists { get; }

    public TilePosData Tap { get; }

    /// <summary>
    /// "R.@.R" gives a grid 5 wide and 1 high, a Red list holding (0, 0) then (4, 0), and Tap at
    /// (2, 0). Without an '@', Tap stays the empty position.
    /// </summary>
    public static TextBoard Parse(string text)
    {
        var rows = text.Split('/', StringSplitOptions.TrimEntries);
        var height = rows.Length;
        // The first row sets the width: a shorter row below it throws on indexing, and extra
        // letters in a longer one are not read.
        var width = rows[0].Length;
        var grid = new TileSystem();
        grid.Init_Func();
        grid.Activate_Func(width, height);
        var lists = TileColorOrder.NewListDic_Func();
        var tap = TilePosData.GetEmpty_Func();

        // Placed row by row from the bottom, as the board fills, so list order matches a real fill.
        for (var y = 0; y < height; y++)
        {
            // Text runs top down while y grows upwards, so with three rows y 0 reads rows[2].
            var row = rows[height - 1 - y];
            for (var x = 0; x < width; x++)
            {
                var c = row[x];
                if (c == '@')
                {
                    tap = new TilePosData(x, y);
                }
                else if (c != '.')
                {
                    Place(grid, lists, c, x, y);
                }
            }
        }

        return new TextBoard(grid, lists, tap);
    }

    /// <summary>
    /// Cells are indexed [x, y] with y 0 at the bottom, so an array literal reads differently from
    /// a drawing. Tiles go in by the same row order as in Parse, which keeps the colour lists in
    /// the same order.
    /// </summary>
    public static TextBoard FromCells(int width, int height, TileType[,] cells)
    {
        var grid = new TileSystem();
        grid.Init_Func();
        grid.Activate_Func(width, height);
        var lists = TileColorOrder.NewListDic_Func();
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (cells[x, y] != TileType.None)
                {
                    var tile = Tile_Script.CreateModel_Func(cells[x, y], x, y, grid);
                    grid.SetTile_Func(tile);
                    lists[cells[x, y]].Add(tile);
                }
            }
        }

        return new TextBoard(grid, lists, TilePosData.GetEmpty_Func());
    }

    /// <summary>The board after a tap: removed tiles gone, path cells '+', shaking tiles in lower case.</summary>
    public string Render(TileTapResult result)
    {
        var sb = new StringBuilder();
        for (var y = Grid.FieldSizeY_Max - 1; y >= 0; y--)
        {
            if (sb.Length > 0)
            {
                sb.Append(" / ");
            }

            for (var x = 0; x < Grid.FieldSizeX_Max; x++)
            {
                var pos = new TilePosData(x, y);
                // A matched tile counts as gone even if the grid still holds it; its cell then
                // falls through to the path and tap tests.
                if (Grid.TryGetTile_Func<Tile_Script>(x, y, TileGroupKey.Tile, out var tile) && tile is not null
                    && !result.matchedList.Contains(tile))
                {
                    // The enum value divided by ten is the index into Letters.
                    var letter = TileMatrixData.Letters[(int)tile.tileType / 10];
                    sb.Append(result.failedList.Contains(tile) ? char.ToLowerInvariant(letter) : letter);
                }
                else if (result.guideList.Contains(pos))
                {
                    sb.Append('+');
                }
                else
                {
                    sb.Append(pos == Tap ? '@' : '.');
                }
            }
        }

        return sb.ToString();
    }

    private static void Place(TileSystem grid, Dictionary<TileType, List<Tile_Script>> lists, char letter, int x, int y)
    {
        // A mistyped letter stops the test here instead of leaving a silent hole in the board.
        if (!TileMatrixData.TryFromLetter_Func(letter, out var type) || type == TileType.None)
        {
            throw new ArgumentException($"'{letter}' is not a tile letter");
        }

        var tile = Tile_Script.CreateModel_Func(type, x, y, grid);
        grid.SetTile_Func(tile);
        lists[type].Add(tile);
    }
}
