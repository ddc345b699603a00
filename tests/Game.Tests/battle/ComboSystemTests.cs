/*
 * Drives ComboSystem_Manager on a HeadlessHost with a window whose numbers can be worked out by
 * hand. Make builds a combo whose view and battle are one ComboRecorder, Match feeds it manual
 * matches, and the host's frames run its timer down by 1/60 s each. The checks then compare the
 * combo's own state with what the recorder wrote down. Tests that use Make create the host first.
 */
using System.Collections;
using System.Numerics;
using Pemblin;
using Platform.Loop;

namespace Game.Tests.battle;

/// <summary>The combo window, its timer and its end, on a headless host with a window of known numbers.</summary>
[Collection("Game")]
public sealed class ComboSystemTests
{
    // Five seconds, shrinking half a second every five combos down to two; later matches add one second.
    private static readonly ComboWindow Window = new(5f, 2f, 5f, 0.5f, 1f);

    /// <summary>
    /// The first two are pauses set on the combo itself; the other three are states of the board,
    /// which the combo reads through boardClass.
    /// </summary>
    public enum Hold
    {
        OptionsPause,
        TutorialPause,
        BoardClearing,
        BoardRefilling,
        PopupOpen,
    }

    /// <summary>
    /// Whole steps of five count: 9 combos give one step, 5 − 0.5 = 4.5, and 30 give six, 5 − 3 =
    /// 2. At 1000 the subtraction would go far below zero, so the floor decides.
    /// </summary>
    [Theory]
    [InlineData(0, 5f)]
    [InlineData(4, 5f)]
    [InlineData(5, 4.5f)]
    [InlineData(9, 4.5f)]
    [InlineData(10, 4f)]
    [InlineData(30, 2f)]
    [InlineData(1000, 2f)]
    public void The_ceiling_shrinks_a_step_every_few_combos_and_never_below_the_floor(int combo, float ceiling) =>
        Assert.Equal(ceiling, Window.GetCeiling_Func(combo));

    /// <summary>
    /// At combo 5 the charge gives 4.2 + 1 = 5.2, cut to the ceiling of 4.5. At 12 the ceiling is
    /// 4, so 0.1 + 1 = 1.1 stands.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 5f)] // the first match opens a full window
    [InlineData(1, 3f, 5f)] // whatever was left
    [InlineData(2, 3f, 4f)] // later ones add the charge
    [InlineData(2, 4.5f, 5f)] // up to the ceiling
    [InlineData(5, 4.2f, 4.5f)] // which has shrunk by now
    [InlineData(12, 0.1f, 1.1f)]
    public void A_match_sets_the_time_left_from_the_charge_and_the_ceiling(int combo, float before, float after) =>
        Assert.Equal(after, Window.GetRemainTime_Func(combo, before), 5);

    [Fact]
    public void A_table_without_a_shrink_step_keeps_the_full_window()
    {
        // Zero combos per step cannot be divided by, so it has to mean no shrinking; with a step
        // of five, 50 combos would be down at the floor of 2.
        var flat = Window with { decreaseCount = 0f };
        Assert.Equal(5f, flat.GetCeiling_Func(50));
    }

    [Fact]
    public void Matches_raise_the_combo_and_the_gauges_show_the_time_left_and_the_time_lost()
    {
        using var host = new HeadlessHost();
        var (combo, rec) = Make();
        for (var i = 0; i < 5; i++)
        {
            Match(combo, 2);
        }

        // No frame runs between the matches, so the fifth adds its second to 5 and is cut to 4.5.
        // Both gauges are measured against 5: 4.5 left and 0.5 lost.
        Assert.Equal(5, combo.GetCombo);
        Assert.Equal(4.5f, combo.remainTimeMax);
        Assert.Equal(4.5f, combo.remainTime);
        Assert.Equal((4.5f, 5f), rec.Remain);
        Assert.Equal((0.5f, 5f), rec.Lost);
    }

    [Theory]
    [InlineData(2, false, "")]
    [InlineData(3, false, "match 3")]
    [InlineData(4, false, "match 4")]
    [InlineData(4, true, "")]
    public void The_match_label_shows_for_three_and_four_tiles_but_not_on_the_automatic_second_match(int tiles, bool isDouble, string label)
    {
        using var host = new HeadlessHost();
        var (combo, rec) = Make();
        combo.OnMatch_Func(tiles, Vector2.Zero, isDouble, out var count, true);
        Assert.Equal(1, count);
        Assert.Equal(label, string.Join(",", rec.Labels));
    }

    [Fact]
    public void The_combo_label_shows_from_the_third_match_on_and_never_on_an_automatic_match()
    {
        using var host = new HeadlessHost();
        var (combo, rec) = Make();
        Match(combo, 2);
        Match(combo, 2);
        Assert.Empty(rec.Labels);
        // Two-tile matches keep match labels out of the list. The third match brings the combo
        // label; the automatic fourth raises the count but adds no "combo 4".
        Match(combo, 2);
        combo.OnMatch_Func(2, Vector2.Zero, true, out _, true);
        Assert.Equal(["combo 3"], rec.Labels);
        Assert.Equal(4, combo.GetCombo);
    }

    [Fact]
    public void The_timer_runs_out_on_the_frame_the_window_ends_and_hands_the_count_to_the_battle_once()
    {
        using var host = new HeadlessHost();
        var (combo, rec) = Make();
        Match(combo, 3);
        Match(combo, 2);

        // Two matches: five seconds left, 300 frames of 1/60 s.
        host.Frames(299);
        Assert.Equal(2, combo.GetCombo);
        Assert.Empty(rec.CombosDone);
        host.Step();
        Assert.Equal([2], rec.CombosDone);
        // The battle is told while GetCombo still reads 2; the count goes to 0 after that call.
        Assert.Equal([2], rec.ComboSeenAtDone);
        Assert.Equal(0, combo.GetCombo);
        Assert.Equal(0f, combo.remainTime);
        Assert.Equal((0f, 1f), rec.Remain);
        Assert.Equal((0f, 1f), rec.Lost);

        // Two more seconds show that the end is not reported again, and bestCombo outlives the
        // reset of the count.
        host.Frames(120);
        Assert.Single(rec.CombosDone);
        Assert.Equal(2, combo.bestCombo);
    }

    [Theory]
    [InlineData(Hold.OptionsPause)]
    [InlineData(Hold.TutorialPause)]
    [InlineData(Hold.BoardClearing)]
    [InlineData(Hold.BoardRefilling)]
    [InlineData(Hold.PopupOpen)]
    public void The_timer_stands_still_while_something_holds_it_and_runs_on_after(Hold hold)
    {
        using var host = new HeadlessHost();
        var (combo, rec) = Make();
        var board = new TileSystem_Manager();
        var flow = board.GetFreePlay;
        // Make gave the combo a board that it does not return, so that one is swapped for a board
        // whose state this test can set.
        combo.boardClass = board;
        Match(combo, 2);
        host.Frames(60);
        var left = combo.remainTime;
        Assert.Equal(4f, left, 3);

        SetHold(combo, board, hold, true);
        // Ten seconds is twice the full window, so a timer that ran on would have ended the combo.
        // The 240 frames after the release use up the 4 s that were left.
        host.Frames(600);
        Assert.Equal(left, combo.remainTime);
        Assert.Empty(rec.CombosDone);

        SetHold(combo, board, hold, false);
        host.Frames(240);
        Assert.Equal([1], rec.CombosDone);
        Assert.False(flow.IsTouchBlocked);
    }

    [Fact]
    public void A_new_run_clears_a_pause_left_on_by_the_last_one()
    {
        using var host = new HeadlessHost();
        var (combo, rec) = Make();
        // Both pauses are on when the run ends. If either outlived Activate_Func, the 301 frames,
        // one more than the 5 s window needs, would end nothing.
        combo.OnPause_Func(true);
        combo.OnTutorialPause_Func(true);
        combo.Deactivate_Func(false);

        combo.Activate_Func();
        Match(combo, 2);
        host.Frames(301);
        Assert.Equal([1], rec.CombosDone);
    }

    [Fact]
    public void Closing_the_options_does_not_lift_a_tutorial_pause()
    {
        using var host = new HeadlessHost();
        var (combo, _) = Make();
        // The two pauses are kept apart and IsPause holds while either is on; a single shared flag
        // would be cleared by the last call.
        combo.OnTutorialPause_Func(true);
        combo.OnPause_Func(true);
        combo.OnPause_Func(false);
        Assert.True(combo.IsPause);
    }

    [Fact]
    public void Ending_a_combo_that_is_not_running_tells_the_battle_nothing()
    {
        using var host = new HeadlessHost();
        var (combo, rec) = Make();
        combo.ComboDone_Func(ComboSystem_Manager.ComboDoneReason.MatchFail);
        ((IBoardCombo)combo).ComboDone_Func();
        Assert.Empty(rec.CombosDone);
    }

    [Fact]
    public void A_combo_ended_again_while_the_battle_hears_of_its_end_ends_once()
    {
        using var host = new HeadlessHost();
        var (combo, rec) = Make();
        // The recorder calls ComboDone_Func from inside its own callback, when the count still
        // reads 2, so a check for a zero count alone would not stop a second end.
        rec.EndAgainInside = true;
        Match(combo, 2);
        Match(combo, 2);
        combo.ComboDone_Func(ComboSystem_Manager.ComboDoneReason.TimeOut);
        Assert.Equal([2], rec.CombosDone);
        Assert.Equal(0, combo.GetCombo);
    }

    [Fact]
    public void A_shield_refills_the_window_to_its_ceiling()
    {
        using var host = new HeadlessHost();
        var (combo, rec) = Make();
        for (var i = 0; i < 10; i++)
        {
            Match(combo, 2);
        }

        // Ten matches bring the ceiling down to 4, and 90 frames take 1.5 s off the time left. The
        // refill goes back to 4, not to the opening 5.
        host.Frames(90);
        combo.OnTimeFull_Func();
        Assert.Equal(4f, combo.remainTime);
        Assert.Equal((4f, 4f), rec.Remain);
    }

    [Fact]
    public void A_failed_tap_on_the_board_ends_the_combo_and_the_board_hears_the_count()
    {
        using var host = new HeadlessHost();
        var (combo, rec) = Make();
        IBoardCombo link = combo;
        Assert.Equal(1, link.OnMatch_Func(2, Vector2.Zero, false));
        Assert.Equal(2, link.OnMatch_Func(4, Vector2.Zero, false));
        Assert.True(link.IsComboRunning);
        link.ComboDone_Func();
        Assert.False(link.IsComboRunning);
        Assert.Equal([2], rec.CombosDone);
    }

    private static void SetHold(ComboSystem_Manager combo, TileSystem_Manager board, Hold hold, bool on)
    {
        switch (hold)
        {
            case Hold.OptionsPause:
                combo.OnPause_Func(on);
                break;
            case Hold.TutorialPause:
                combo.OnTutorialPause_Func(on);
                break;
            case Hold.BoardClearing:
                SetSlot(ref board.tileClearCorData, on);
                break;
            case Hold.BoardRefilling:
                SetSlot(ref board.tileResetSpawnCorData, on);
                break;
            case Hold.PopupOpen:
                board.GetFreePlay.IsTouchBlocked = on;
                break;
        }
    }

    /// <summary>
    /// Takes the slot by ref so that start and stop work on the board's own field.
    /// </summary>
    private static void SetSlot(ref CoroutineData slot, bool on)
    {
        if (on)
        {
            slot.StartCoroutine_Func(Forever());
        }
        else
        {
            slot.StopCorountine_Func();
        }
    }

    /// <summary>
    /// Does not finish by itself, so the slot stays busy until SetSlot stops it.
    /// </summary>
    private static IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    private static void Match(ComboSystem_Manager combo, int tiles) => combo.OnMatch_Func(tiles, Vector2.Zero, false, out _, true);

    private static (ComboSystem_Manager combo, ComboRecorder rec) Make()
    {
        // Recorder and combo point at each other: the combo reports to the recorder, which reads
        // GetCombo back when a combo ends. Combo is therefore set before a match can run.
        var rec = new ComboRecorder();
        var combo = new ComboSystem_Manager(Window) { viewClass = rec, battleLink = rec, boardClass = new TileSystem_Manager() };
        rec.Combo = combo;
        combo.Init_Func();
        combo.Activate_Func();
        return (combo, rec);
    }
}
