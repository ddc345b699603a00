/*
 * Boots a whole game for each test, opens the board on it and checks what taps, resets, hints and
 * toasts do over simulated time. OpenFilled steps the title aside, opens the stage and waits for
 * the first fill; Tap then turns a cell into a screen point and sends a press and a release
 * through the host, a frame each. Tests move time only with Step, Advance and RunUntil, so a tile
 * reset has to be waited out before the next tap can count. The allocation test calls the board's
 * touch method directly instead of using the pointer.
 */
using System.Numerics;
using Game.Testing;
using Pemblin.TileSystem;

namespace Game.Tests.board;

/// <summary>The board in a booted game, played through the pointer as a player plays it.</summary>
[Collection("Game")]
public sealed class BoardFlowTests
{
    private const int Stage = 5;

    [Fact]
    public void A_fill_then_taps_on_matchable_cells_remove_tiles_as_the_rule_says()
    {
        using var game = TestGame.Boot();
        var board = OpenFilled(game);
        Assert.True(board.GetTileCount > 0);

        for (var tap = 1; tap <= 10; tap++)
        {
            // An earlier tap may have started a reset, and the board offers no dependable
            // matchable cell until that has ended.
            game.RunUntil(() => !board.IsTileReseting, 600, "the board is ready for a tap");
            var cell = board.GetMatchablePosData;
            Assert.False(cell.IsEmpty);
            var before = board.GetTileCount;
            var matchesBefore = board.GetMatchCount;

            Tap(game, board, cell);

            Assert.Equal(matchesBefore + 1, board.GetMatchCount);
            // A successful tap takes at least a pair and at most four tiles.
            Assert.InRange(board.GetLastTap.matchCount, 2, 4);
            // If this tap set off a reset, the tile count is already changing for another reason,
            // so the plain subtraction holds only without one.
            if (!board.IsTileReseting)
            {
                Assert.Equal(before - board.GetLastTap.matchCount, board.GetTileCount);
            }
        }
    }

    [Fact]
    public void A_button_over_the_board_takes_its_tap_and_the_board_sees_nothing()
    {
        using var game = TestGame.Boot();
        var board = OpenFilled(game);
        var cell = board.GetMatchablePosData;
        var point = CellPoint(board, cell);
        // A 60 by 60 node centred on the very point that Tap will press, so the pointer meets the
        // button before the board.
        var node = new Platform.Ui.RectNode("Over").Place(Vector2.Zero, new Vector2(60f), point, new Vector2(0.5f));
        node.SetParent(game.Host.Scene.Canvas);
        node.AddComponent<Platform.Ui.Image>();
        var clicks = 0;
        node.AddComponent<Platform.Ui.Button>().Clicked += () => clicks++;

        Tap(game, board, cell);

        Assert.Equal(1, clicks);
        Assert.Equal(0, board.GetMatchCount);
        // With the button switched off the same tap reaches the board, which proves that the
        // button alone held it back and that the cell was a good one.
        node.SetActive(false);
        Tap(game, board, cell);
        Assert.Equal(1, board.GetMatchCount);
    }

    [Fact]
    public void A_tap_that_sees_four_colours_fails_and_ends_the_combo()
    {
        using var game = TestGame.Boot();
        var board = OpenFilled(game);
        var free = board.GetFreePlay;
        // Looks for an empty cell that matches nothing but still sees at least one tile, so that
        // the failed tap has tiles to put in failedList.
        var cell = FindCell(board, static (b, x, y) => IsEmpty(b, x, y) && !TileMatchRule.IsCellMatchable_Func(b, x, y) && NearestCount(b, x, y) > 0);
        var before = board.GetTileCount;

        Tap(game, board, cell);

        Assert.Equal(0, board.GetLastTap.matchCount);
        Assert.NotEmpty(board.GetLastTap.failedList);
        Assert.Equal(before, board.GetTileCount);
        Assert.Equal(1, free.Fails);
        Assert.Equal(1, free.ComboEnds);

        // Said in words over the cell, where the eyes are.
        Assert.True(board.missLabel!.Owner.ActiveInHierarchy);
        Assert.Equal("Miss!", board.missLabel.Text);
        // Cells are 100 apart and the label sits 70 above its cell: cell (3, 2) puts it at (300,
        // 270).
        Assert.Equal(new Vector2(cell.x * 100f, (cell.y * 100f) + 70f), board.missLabel.Owner.LocalPosition);
        // Half as long again as the label's showing time, so it must be gone whichever frame it
        // started on.
        game.Advance(TileSystem_Manager.MissShowSeconds * 1.5f);
        Assert.False(board.missLabel.Owner.ActiveInHierarchy);
    }

    /// <summary>
    /// The same press is ignored 0.05 s and 0.3 s after the match and taken after 0.6 s, so the
    /// limit lies between the last two.
    /// </summary>
    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.3f, true)]
    [InlineData(0.6f, false)]
    public void A_second_press_that_would_miss_on_a_cell_just_matched_is_the_same_click_until_a_moment_has_passed(float _after, bool _isIgnored)
    {
        using var game = TestGame.Boot();
        var board = OpenFilled(game);
        var free = board.GetFreePlay;
        var cell = board.GetMatchablePosData;
        Tap(game, board, cell);
        Assert.Equal(1, board.GetMatchCount);
        // A precondition of the test: if the cell could match again, the second press would be a
        // match and not the would-be miss under study.
        Assert.False(TileMatchRule.IsCellMatchable_Func(board, cell.x, cell.y), "the seeded board's first match leaves its cell unmatchable");

        // The first Tap has already used two frames since its press, so taking them off puts the
        // second press _after seconds behind the first.
        game.Advance(_after - (2 * game.Host.FrameSeconds));
        Tap(game, board, cell);

        // Taken, the press is a second match or a miss; ignored, it is neither.
        Assert.Equal(_isIgnored ? 0 : 1, free.Fails + board.GetMatchCount - 1);
        // A miss ends the combo and a match does not, so for a press that was taken the combo ends
        // must equal the fails.
        Assert.Equal(_isIgnored ? 0 : free.Fails, free.ComboEnds);
    }

    [Fact]
    public void Taps_while_the_hero_fights_say_to_wait_once_a_battle()
    {
        using var game = TestGame.Boot();
        var board = OpenFilled(game);
        var toasts = new Screens.Popups.PopupRig.RecordingToasts();
        // The recorder stands in for the board's toast presenter and keeps the text keys, so
        // repeated toasts can be counted.
        board.toastPresenter = toasts;
        var free = board.GetFreePlay;
        var cell = board.GetMatchablePosData;

        free.IsBattlePhase = true;
        for (var i = 0; i < 3; i++)
        {
            Tap(game, board, cell);
        }

        // Three taps in one battle give one toast, and none of them counts as a match.
        Assert.Equal(["Lo_BattlePhase_Wait"], toasts.Keys);
        Assert.Equal(0, board.GetMatchCount);

        // The next battle says it again.
        free.IsBattlePhase = false;
        // One frame passes with the battle phase off, which separates the two battles before the
        // phase is set again.
        game.Step();
        free.IsBattlePhase = true;
        Tap(game, board, cell);
        Assert.Equal(2, toasts.Keys.Count);
    }

    [Fact]
    public void A_reset_shows_its_notice_counts_down_and_refills()
    {
        using var game = TestGame.Boot();
        var board = OpenFilled(game);

        board.OnTileReset_Func(false);
        game.RunUntil(() => board.GetTileCount == 0, 600, "the old tiles are gone");
        Assert.Equal(DataText.GetText_Func("Lo_Noti_TileReseting"), board.noticeTitleLabel!.Text);
        Assert.Equal(DataText.GetText_Func("Lo_Noti_NotMatchingTile"), board.noticeDescLabel!.Text);
        Assert.NotEmpty(board.noticeTitleLabel.Text);
        var countdown = new List<string>();
        // The condition does double duty: on each check it also notes the countdown text, skipping
        // empty and repeated ones, until the first new tile appears.
        game.RunUntil(
            () =>
            {
                var t = board.noticeTimeLabel!.Text;
                if (t.Length > 0 && (countdown.Count == 0 || countdown[^1] != t))
                {
                    countdown.Add(t);
                }

                return board.GetTileCount > 0;
            },
            600,
            "the refill begins");
        game.RunUntil(() => !board.IsTileReseting, 600, "the refill ends");

        Assert.Equal("0.0", countdown[^1]);
        // Five or more different texts show that the time really ticks down and does not jump from
        // its start to 0.0.
        Assert.True(countdown.Count >= 5, string.Join(" ", countdown));
        Assert.Equal(string.Empty, board.noticeTitleLabel!.Text);
        Assert.False(board.GetMatchablePosData.IsEmpty);
    }

    [Fact]
    public void Matching_the_last_two_tiles_refills_the_board()
    {
        using var game = TestGame.Boot();
        var board = OpenFilled(game);
        var cell = board.GetMatchablePosData;
        var seen = new TileTapResult();
        // Asks the rule what a tap here would match, into a result of the test's own; the tiles
        // stay on the board for the real tap below.
        TileMatchRule.Tap_Func(board, cell.x, cell.y, TileColorOrder.NewListDic_Func(), seen);
        foreach (var list in board.activateTileClassListDic.Values)
        {
            // Walks a copy, because resetting a tile may take it out of the list being read.
            foreach (var tile in list.ToArray())
            {
                if (!seen.matchedList.Contains(tile))
                {
                    tile.OnReset_Func();
                }
            }
        }

        Tap(game, board, cell);

        // The clear finds nothing left to clear and ends at once; the refill must still come.
        Assert.Equal(0, board.GetTileCount);
        // Both conditions are needed: the count rises as soon as the refill begins, while the
        // reset flag drops only when it is finished.
        game.RunUntil(() => board.GetTileCount > 0 && !board.IsTileReseting, 600, "the refill after an emptied board");
        Assert.False(board.GetMatchablePosData.IsEmpty);
    }

    [Fact]
    public void The_hint_shows_on_the_matchable_cell_after_the_quiet_time()
    {
        using var game = TestGame.Boot();
        var board = OpenFilled(game);
        var hint = board.hintSystemClass!;

        // Stops half a second short of the quiet time; the next second carries the clock half a
        // second past it.
        game.Advance(hint.hintIntervalMax - 0.5f);
        Assert.False(hint.IsShowing);
        game.Advance(1f);

        Assert.True(hint.IsShowing);
        var cell = board.GetMatchablePosData;
        Assert.Equal(new Vector2(cell.x * 100f, cell.y * 100f), hint.GetHintRtrf!.LocalPosition);
    }

    [Fact]
    public void The_second_tap_matches_again_and_pays_its_gold_once()
    {
        using var game = TestGame.Boot();
        var board = OpenFilled(game);
        // A chance of 1 makes the second tap certain, so the test does not hang on a random draw.
        board.doubleMatchingPer = 1f;
        board.doubleMatchingGold = 7;
        var gold = Gold();

        Tap(game, board, board.GetMatchablePosData);
        game.Advance(0.5f);

        Assert.Equal(2, board.GetMatchCount);
        // Exactly 7 more: the second match pays its gold once and the first match adds none.
        Assert.Equal(gold + 7, Gold());
    }

    [Fact]
    public void Deactivating_in_the_middle_of_a_reset_leaves_nothing_behind()
    {
        using var game = TestGame.Boot();
        var board = OpenFilled(game);
        board.doubleMatchingPer = 1f;
        board.doubleMatchingGold = 7;
        Tap(game, board, board.GetMatchablePosData);
        board.OnTileReset_Func(false);
        // Three frames in, the reset is under way and the second tap may still be pending, so
        // deactivating has both to cancel.
        game.Step(3);
        var gold = Gold();

        board.Deactivate_Func(false);
        // Five seconds give any leftover delay time to fire; late gold, a refill or a hint would
        // break the checks below.
        game.Advance(5f);

        Assert.Equal(0, board.GetTileCount);
        Assert.False(board.IsTileReseting);
        Assert.True(board.GetMatchablePosData.IsEmpty);
        Assert.False(board.hintSystemClass!.IsShowing);
        Assert.False(board.hintSystemClass.hintCorData.IsActivate);
        Assert.Equal(gold, Gold());
        Assert.Equal(0, board.tileElemGroupTrf!.ChildCount);
    }

    [Fact]
    public void Taps_falls_markers_and_the_hint_allocate_nothing_once_the_pools_are_warm()
    {
        using var game = TestGame.Boot();
        var board = OpenFilled(game);
        // Shuts off the save system's reserve part, so its work cannot fall inside the measured
        // stretch.
        SaveSystem_Manager.Instance?.reserveSystem?.Deactivate_Func();

        // Warm-up: every pooled tile has played its hit once (an animator binds its clips on first
        // use), the marker pool has grown to the longest path, one refill has run.
        Func<bool> ready = () => !board.IsTileReseting && !board.GetMatchablePosData.IsEmpty;
        PlayTaps(game, board, ready, 40);
        board.OnTileReset_Func(false);
        game.RunUntil(() => !board.IsTileReseting, 1200, "the warm-up refill");

        // The counter covers this thread alone and is read again before the assertion, so neither
        // other threads nor Assert add to the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayTaps(game, board, ready, 6);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    // The wait's condition is made once by the caller, so the measure sees only the game.
    private static void PlayTaps(TestGame game, TileSystem_Manager board, Func<bool> ready, int taps)
    {
        for (var i = 0; i < taps; i++)
        {
            game.RunUntil(ready, 1200, "a matchable board");
            board.OnTouch_Func(board.GetMatchablePosData.x, board.GetMatchablePosData.y, false);
            // A full second per tap lets falls, markers and the second tap play out, and puts
            // their cost inside the measure.
            game.Advance(1f);
        }
    }

    private static int Gold() => UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gold);

    private static TileSystem_Manager OpenFilled(TestGame game)
    {
        // The board takes the screen as a run does: the title and its click step aside.
        UI_Title_Script.StepAside_Func(game.Host.Scene.Canvas);

        var board = BoardStandalone.Open_Func(game.Host.Scene.Canvas, Stage);
        game.RunUntil(() => board.GetTileCount > 0 && !board.IsTileReseting, 600, "the first fill");
        return board;
    }

    /// <summary>
    /// Adding half a cell aims at the middle and not the corner: with a pitch of 100, cell (2, 1)
    /// lies 250 right of and 150 above the pivot.
    /// </summary>
    private static Vector2 CellPoint(TileSystem_Manager board, TilePosData cell) =>
        board.pivotRtrf!.Position + ((new Vector2(cell.x, cell.y) + new Vector2(0.5f)) * board.pivotAdjustValue);

    /// <summary>
    /// Press and release each get a frame of their own, so the game sees the pointer down before it
    /// sees it up.
    /// </summary>
    private static void Tap(TestGame game, TileSystem_Manager board, TilePosData cell)
    {
        var point = CellPoint(board, cell);
        game.Host.PressPointer(point);
        game.Step();
        game.Host.ReleasePointer();
        game.Step();
    }

    private static bool IsEmpty(TileSystem grid, int x, int y) => !grid.TryGetTile_Func<Tile_Script>(x, y, TileGroupKey.Tile, out _);

    /// <summary>
    /// Counts the touch directions in which a look from the cell meets a tile; 0 means that a tap
    /// there sees nothing.
    /// </summary>
    private static int NearestCount(TileSystem grid, int x, int y) =>
        TileMatchRule.TouchDirections.Count(d => grid.TryGetTile_Func<Tile_Script>(x, y, d, TileGroupKey.Tile, out _));

    /// <summary>
    /// Scans row by row from (0, 0) and returns the first hit, so the same board gives the same
    /// cell. It throws when nothing fits, because an empty position would make the later tap
    /// meaningless.
    /// </summary>
    private static TilePosData FindCell(TileSystem grid, Func<TileSystem, int, int, bool> predicate)
    {
        for (var y = 0; y < grid.FieldSizeY_Max; y++)
        {
            for (var x = 0; x < grid.FieldSizeX_Max; x++)
            {
                if (predicate(grid, x, y))
                {
                    return new TilePosData(x, y);
                }
            }
        }

        throw new InvalidOperationException("no such cell on this board");
    }
}
