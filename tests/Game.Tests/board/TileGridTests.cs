/*
 * Pins down the grid's geometry: which cells are inside, how a directional search walks, who owns
 * a cell, and how distances, directions and clamped coordinates come out. Tests that need tiles
 * draw them through TextBoard.Parse, while the range and clamp tests activate a bare TileSystem of
 * a given size. In all of them x grows to the right and y grows upwards from 0 at the bottom row.
 */
using Pemblin.TileSystem;

namespace Game.Tests.board;

public sealed class TileGridTests
{
    /// <summary>
    /// Five columns and seven rows make 0 to 4 and 0 to 6 the valid indexes, so (4, 6) is the last
    /// cell inside and x 5 is the first one out.
    /// </summary>
    [Theory]
    [InlineData(5, 0, false)]
    [InlineData(0, -1, false)]
    [InlineData(4, 6, true)]
    [InlineData(0, 0, true)]
    public void Range_checks_on_a_five_by_seven_board(int x, int y, bool inside)
    {
        var grid = new TileSystem();
        grid.Init_Func();
        grid.Activate_Func(5, 7);

        Assert.Equal(inside, grid.CheckInOfRange_Func(x, y));
    }

    // The search walks over empty cells to the first tile, finds nothing past the edge, and a start
    // outside the board finds nothing rather than reading outside the columns.
    [Theory]
    [InlineData("R.@.B", 2, 0, DirectionType.Left, "(0, 0)")]
    [InlineData("R.@.B", 2, 0, DirectionType.Right, "(4, 0)")]
    [InlineData("@...B", 0, 0, DirectionType.Left, "")]
    [InlineData("R / @", 0, 1, DirectionType.Up, "")]
    [InlineData("R.@.B", 2, 0, DirectionType.None, "")]
    [InlineData("R.@.B", 9, 0, DirectionType.Left, "")]
    [InlineData("R.@.B", -3, 0, DirectionType.Right, "")]
    [InlineData("R.@.B", 2, 5, DirectionType.Down, "")]
    public void The_nearest_tile_search(string board, int x, int y, DirectionType dir, string expected)
    {
        // In "R / @" the start (0, 1) is the Red's own cell, and searching Up still finds nothing,
        // so the start cell does not count as a hit.
        var b = TextBoard.Parse(board);

        var found = b.Grid.TryGetTile_Func<Tile_Script>(x, y, dir, TileGroupKey.Tile, out var tile);

        // An empty expected string stands for "not found", so one column of the data checks both
        // the return value and the tile.
        Assert.Equal(expected.Length > 0, found);
        Assert.Equal(expected, tile is null ? string.Empty : tile.GetTilePosData.ToString());
    }

    /// <summary>
    /// SetTile_Func must ignore an occupied cell and a position off the board (x 7 on a board 3
    /// wide) without throwing. Removal must go by the tile itself and not by its coordinates: the
    /// refused Blue also says (0, 0), and clearing that cell would lose the Red.
    /// </summary>
    [Fact]
    public void A_second_tile_in_a_cell_is_refused_and_removing_it_leaves_the_first()
    {
        var b = TextBoard.Parse("R..");
        var first = b.Lists[TileType.Red][0];
        var second = Tile_Script.CreateModel_Func(TileType.Blue, 0, 0, b.Grid);
        var outside = Tile_Script.CreateModel_Func(TileType.Blue, 7, 0, b.Grid);

        b.Grid.SetTile_Func(second);
        b.Grid.SetTile_Func(outside);
        b.Grid.RemoveTile_Func(second, false);

        Assert.True(b.Grid.TryGetTile_Func<Tile_Script>(0, 0, TileGroupKey.Tile, out var held));
        Assert.Same(first, held);
        // The group's own list is checked too, since a refused tile could be kept out of the cell
        // and still be listed.
        Assert.True(b.Grid.TryGetTile_Func(TileGroupKey.Tile, out var listed));
        Assert.Equal([first], listed!);
    }

    /// <summary>
    /// Side measures x and Exid measures y: from (1, 2) to (4, 0) that is 3 and 2, both without
    /// sign. None measures nothing and gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 4, 0, WayType.Side, 3)]
    [InlineData(1, 2, 4, 0, WayType.Exid, 2)]
    [InlineData(1, 2, 4, 0, WayType.None, 0)]
    public void Distance_along_an_axis(int ax, int ay, int bx, int by, WayType way, int expected) =>
        Assert.Equal(expected, TileSystem.GetDistance_Func(new(ax, ay), new(bx, by), way));

    /// <summary>
    /// Only the chosen axis is looked at. (2, 2) to (2, 5) has no difference in x, so Side fails
    /// with None, while Exid sees y rise and answers Up.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2, 5, WayType.Side, DirectionType.None, false)]
    [InlineData(2, 2, 2, 5, WayType.Exid, DirectionType.Up, true)]
    [InlineData(4, 2, 1, 2, WayType.Side, DirectionType.Left, true)]
    [InlineData(4, 2, 1, 2, WayType.None, DirectionType.None, false)]
    public void Direction_along_an_axis(int ax, int ay, int bx, int by, WayType way, DirectionType dir, bool result)
    {
        Assert.Equal(result, TileSystem.TryGetDirType_Func(new(ax, ay), new(bx, by), way, out var got));
        Assert.Equal(dir, got);
    }

    /// <summary>
    /// The cast 7 shows that a value outside the four directions gives None and does not throw.
    /// </summary>
    [Theory]
    [InlineData(DirectionType.Left, DirectionType.Right)]
    [InlineData(DirectionType.Up, DirectionType.Down)]
    [InlineData(DirectionType.None, DirectionType.None)]
    [InlineData((DirectionType)7, DirectionType.None)]
    public void Reverse_direction(DirectionType dir, DirectionType expected) => Assert.Equal(expected, dir.GetReverseDirType_Func());

    /// <summary>
    /// The axis with the larger absolute difference wins: (1, 3) is Up and (-4, 1) is Left. A tie
    /// such as (2, -2) has no winner and gives None.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, DirectionType.None)]
    [InlineData(0, 0, 1, 3, DirectionType.Up)]
    [InlineData(0, 0, 2, -2, DirectionType.None)]
    [InlineData(0, 0, -4, 1, DirectionType.Left)]
    public void Dominant_direction(int fx, int fy, int tx, int ty, DirectionType expected) =>
        Assert.Equal(expected, new TilePosData(fx, fy).GetDir_Func(tx, ty));

    /// <summary>
    /// One coordinate of -1 is enough to make a position empty; (0, 0) is a real cell.
    /// </summary>
    [Theory]
    [InlineData(-1, 4, true)]
    [InlineData(3, -1, true)]
    [InlineData(0, 0, false)]
    public void Empty_positions(int x, int y, bool empty) => Assert.Equal(empty, new TilePosData(x, y).IsEmpty);

    /// <summary>
    /// The return value tells whether the index was already valid, and the out value is usable
    /// either way: on a width of 4, -2 becomes 0 and 9 becomes 3.
    /// </summary>
    [Fact]
    public void Valid_field_clamps()
    {
        var grid = new TileSystem();
        grid.Init_Func();
        grid.Activate_Func(4, 3);

        Assert.False(grid.TryGetVaildFieldX_Func(-2, out var low));
        Assert.Equal(0, low);
        Assert.False(grid.TryGetVaildFieldX_Func(9, out var high));
        Assert.Equal(3, high);
        Assert.True(grid.TryGetVaildFieldY_Func(2, out var inside));
        Assert.Equal(2, inside);
    }
}
