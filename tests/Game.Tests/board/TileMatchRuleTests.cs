/*
 * Checks the tap rule and the search for a cell worth tapping, using boards drawn by TextBoard. A
 * tap looks from an empty cell to the nearest tile in the four directions and removes the colours
 * it meets at least twice. FindMatchable_Func answers from the grid and the colour lists together,
 * so it is compared both with hand-drawn boards and with trying all cells of random ones. The last
 * test covers the choice of match sound.
 */
namespace Game.Tests.board;

public sealed class TileMatchRuleTests
{
    // Tap the '@'; after: removed tiles vanish, path cells show '+', shaking tiles turn lower case.
    [Theory]
    [InlineData("R.@.R", 2, ".+@+.")]
    [InlineData("..R.. / ..... / R.@.B / ..... / .....", 2, "..... / ..+.. / .+@.B / ..... / .....")]
    [InlineData("..R.. / ..... / R.@.B / ..B.. / .....", 4, "..... / ..+.. / .+@+. / ..... / .....")]
    [InlineData("..R.. / ..... / R.@.R / ..... / ..B..", 3, "..... / ..+.. / .+@+. / ..... / ..B..")]
    [InlineData("..R.. / ..... / O.@.Y / ..... / ..B..", 0, "..r.. / ..... / o.@.y / ..... / ..b..")]
    [InlineData("..... / ..... / ..@.. / ..... / .....", 0, "..... / ..... / ..@.. / ..... / .....")]
    [InlineData("R.R@R", 2, "R..@.")] // the nearest Red each way counts, not the farther one
    public void A_tap_removes_every_colour_seen_twice(string board, int expectedCount, string expected)
    {
        // With three Reds and one Blue around the tap, the count is 3 and the Blue stays in upper
        // case: tiles shake only when nothing matched. A path is marked only towards removed
        // tiles.
        var b = TextBoard.Parse(board);
        var result = new TileTapResult();
        var scratch = TileColorOrder.NewListDic_Func();

        TileMatchRule.Tap_Func(b.Grid, b.Tap.x, b.Tap.y, scratch, result);

        Assert.Equal(expectedCount, result.matchCount);
        Assert.Equal(expected, b.Render(result));
        // The scratch lists must come back empty, or tiles left from one tap would be counted in
        // the next one that reuses them.
        Assert.All(scratch.Values, static l => Assert.Empty(l));
    }

    /// <summary>
    /// An ignored tap differs from a failed one: it sets isIgnored and makes no tile shake.
    /// </summary>
    [Theory]
    [InlineData("R.R", 0, 0)] // an occupied cell
    [InlineData("R.R", 5, 0)] // outside the board
    [InlineData("R.R", -1, 0)]
    public void A_tap_on_a_tile_or_off_the_board_is_ignored(string board, int x, int y)
    {
        var b = TextBoard.Parse(board);
        var result = new TileTapResult();

        TileMatchRule.Tap_Func(b.Grid, x, y, TileColorOrder.NewListDic_Func(), result);

        Assert.True(result.isIgnored);
        Assert.Empty(result.failedList);
    }

    /// <summary>
    /// In the first board the Reds stand at y 4 and y 0, so the middle is (0, 2). In the second
    /// they stand at (3, 2) and (0, 0); both (0, 2) and (3, 0) would match, and the expected answer
    /// fixes which one is returned.
    /// </summary>
    [Theory]
    [InlineData("R.... / ..... / ..... / ..... / R....", "(0, 2)")] // one column, nothing between: the middle
    [InlineData("...R / .... / R...", "(3, 0)")] // two corners: the second test wins
    [InlineData("R.BR", "")] // the Blue sits between: nothing
    [InlineData("RR.. / ....", "")] // adjacent tiles leave no cell between them
    [InlineData("RB / BR", "")] // a full board has no empty cell
    [InlineData("R..B / .... / B..R", "")] // each pair's corners hold the other colour
    public void The_matchable_check_finds_the_documented_cell(string board, string expected)
    {
        var b = TextBoard.Parse(board);

        var pos = TileMatchRule.FindMatchable_Func(b.Grid, b.Lists);

        Assert.Equal(expected, pos.IsEmpty ? string.Empty : pos.ToString());
        if (!pos.IsEmpty)
        {
            Assert.True(TileMatchRule.IsCellMatchable_Func(b.Grid, pos.x, pos.y));
        }
    }

    /// <summary>
    /// The seed is fixed, so a failing board number means the same board on the next run. Adding,
    /// removing or reordering a draw changes the boards that follow.
    /// </summary>
    [Fact]
    public void The_matchable_check_agrees_with_trying_every_cell_on_random_boards()
    {
        var random = new Random(20261224);
        var withCell = 0;
        var without = 0;
        for (var n = 0; n < 4000; n++)
        {
            // The upper bound of Next is exclusive: widths run from 1 to 10, heights from 1 to 14
            // and colours from 1 to 8.
            var width = random.Next(1, 11);
            var height = random.Next(1, 15);
            var colors = random.Next(1, 9);
            // The share of empty cells is drawn once per board, which spreads the boards from
            // nearly full to nearly bare.
            var empty = random.NextDouble();
            var cells = new TileType[width, height];
            for (var x = 0; x < width; x++)
            {
                for (var y = 0; y < height; y++)
                {
                    cells[x, y] = random.NextDouble() < empty ? TileType.None : TileColorOrder.At(random.Next(colors));
                }
            }

            var b = TextBoard.FromCells(width, height, cells);
            var expected = false;
            // The slow answer: one matchable cell settles it, so both loops stop at the first.
            for (var x = 0; x < width && !expected; x++)
            {
                for (var y = 0; y < height && !expected; y++)
                {
                    expected = TileMatchRule.IsCellMatchable_Func(b.Grid, x, y);
                }
            }

            var pos = TileMatchRule.FindMatchable_Func(b.Grid, b.Lists);
            // Only the existence of a cell is compared, because the two searches may settle on
            // different cells; the one returned is then tested by itself.
            Assert.Equal(expected, !pos.IsEmpty);
            if (!pos.IsEmpty)
            {
                Assert.True(TileMatchRule.IsCellMatchable_Func(b.Grid, pos.x, pos.y), $"{pos} on board {n}");
                withCell++;
            }
            else
            {
                without++;
            }
        }

        // Both answers must have been exercised, or the comparison proves nothing.
        Assert.True(withCell > 500 && without > 500, $"{withCell} with a cell, {without} without");
    }

    /// <summary>
    /// The limits belong to the upper sound: 0.332 still gives the first, 0.333 the second and
    /// 0.666 the third. A draw of exactly 1 stays with the third.
    /// </summary>
    [Theory]
    [InlineData(0f, "TileMatch_1")]
    [InlineData(0.332f, "TileMatch_1")]
    [InlineData(0.333f, "TileMatch_2")]
    [InlineData(0.665f, "TileMatch_2")]
    [InlineData(0.666f, "TileMatch_3")]
    [InlineData(1f, "TileMatch_3")]
    public void The_match_sound_follows_the_draw(float draw, string expected) =>
        Assert.Equal(Pemblin.FrameWork.SfxType.Named[expected], BoardSounds.GetMatchSfx_Func(draw));
}
