/*
 * Wires a real board to a ComboSystem_Manager and checks the link both ways: a pointer tap raises
 * the combo, and the combo's timeout brings the board's hint back. The combo is initialised and
 * activated before SetLinks_Func hands it to the filled board.
 */
using System.Numerics;
using Game.Testing;
using Pemblin.TileSystem;

namespace Game.Tests.battle;

/// <summary>The combo fed by the real board: taps raise it, and its end brings the board's hint straight back.</summary>
[Collection("Game")]
public sealed class ComboOnBoardTests
{
    [Fact]
    public void A_tap_raises_the_combo_and_its_timeout_rearms_the_hint_at_once()
    {
        using var game = TestGame.Boot();
        UI_Title_Script.StepAside_Func(game.Host.Scene.Canvas);
        var board = BoardStandalone.Open_Func(game.Host.Scene.Canvas, 5);
        game.RunUntil(() => board.GetTileCount > 0 && !board.IsTileReseting, 600, "the first fill");
        var rec = new ComboRecorder();
        var combo = new ComboSystem_Manager(new ComboWindow(1f, 0.5f, 5f, 0.1f, 0.5f)) { viewClass = rec, battleLink = rec, boardClass = board };
        rec.Combo = combo;
        combo.Init_Func();
        combo.Activate_Func();
        var free = board.GetFreePlay;
        board.SetLinks_Func(free, combo, free, free);
        var hint = board.hintSystemClass!;

        Tap(game, board, board.GetMatchablePosData);
        Assert.Equal(1, combo.GetCombo);
        Assert.False(hint.IsShowing);

        game.RunUntil(() => combo.GetCombo == 0, 600, "the combo runs out");
        Assert.Equal([1], rec.CombosDone);
        var endedAt = game.Host.Time.Time;
        game.RunUntil(() => hint.IsShowing, 10, "the hint comes back");
        // The hint has to show within ten frames of the end and in under half of hintIntervalMax,
        // so a full wait started afresh would fail here.
        Assert.True(game.Host.Time.Time - endedAt < hint.hintIntervalMax / 2f);
    }

    private static void Tap(TestGame game, TileSystem_Manager board, TilePosData cell)
    {
        // Half a cell is added to hit the centre: cell (2, 3) is touched at (2.5, 3.5) ×
        // pivotAdjustValue from the pivot.
        var point = board.pivotRtrf!.Position + ((new Vector2(cell.x, cell.y) + new Vector2(0.5f)) * board.pivotAdjustValue);
        game.Host.PressPointer(point);
        game.Step();
        game.Host.ReleasePointer();
        game.Step();
    }
}
