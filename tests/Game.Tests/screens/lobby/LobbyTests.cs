/*
 * Plays the lobby through a booted game, from the start button and heart recovery to stage
 * browsing, reward boxes, the review count and Esc. The usual path is to boot, step two frames and
 * call PassTitle, which leads to the lobby; progress that the lobby should open with is written to
 * UserSystem_Manager before PassTitle. Lobby, Page and Hearts read static instances of the running
 * game, so they are of use only once the lobby is up. The box tests follow a claim through its
 * reward popup to the sliding strip, where the clock and the pointer's place decide when the strip
 * moves.
 */
using System.Numerics;
using Game.Testing;
using Platform.Ui;

namespace Game.Tests.Screens.Lobby;

/// <summary>The lobby's rules through the booted game: hearts for a start, the heart countdown, browsing, texts, boxes, the review count.</summary>
[Collection("Game")]
public sealed class LobbyTests
{
    /// <summary>
    /// Looked up at each use and not kept, because every test boots a game of its own.
    /// </summary>
    private static UI_LobbySystem_Manager Lobby => UI_LobbySystem_Manager.Instance!;

    private static UI_StageSelect_Manager Page => UI_StageSelect_Manager.Instance!;

    private static int Hearts => UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Heart);

    /// <summary>
    /// The number is added to the cost: with exactly the cost the run starts and 0 hearts remain,
    /// with one fewer nothing is spent and the lobby stays.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Start_with_the_cost_in_hearts_runs_and_one_short_opens_the_shortage_popup(int _extra, bool _isStarted)
    {
        using var game = OpenLobby();
        var cost = PlayerTables.Current.GetHeartConsumption();
        UserSystem_Manager.Instance.wealth.SetData_Func(WealthType.Heart, cost + _extra);

        game.Tap(LobbyTemplates.StartButtonName);
        game.Advance(1f);
        if (_isStarted)
        {
            game.RunUntil(() => IngameSystem_Manager.Instance is { IsPlay: true }, 600, "the run is in play");
        }

        Assert.Equal(_isStarted ? 0 : cost + _extra, Hearts);
        Assert.Equal(_isStarted, IngameSystem_Manager.Instance is { IsPlay: true });
        Assert.Equal(!_isStarted, Page.heartLackClass!.IsActivate);
        Assert.Equal(!_isStarted, Lobby.IsActivate);
    }

    [Fact]
    public void Pressing_start_again_before_the_cover_is_up_spends_once_and_starts_one_run()
    {
        using var game = OpenLobby();
        var before = Hearts;
        var start = game.Find(LobbyTemplates.StartButtonName).GetComponent<Button>()!;

        game.Tap(start);
        // Four requests come in before the scene changes: a pointer tap, a click on the button
        // itself, and direct calls to the page and the lobby. Only the first may spend hearts, and
        // the direct calls must answer false.
        start.SimulateClick();
        Assert.False(Page.GameStart_Func(false));
        Assert.False(Lobby.OnGameStart_Func(0, true));
        game.RunUntil(() => IngameSystem_Manager.Instance is { IsPlay: true }, 600, "the run is in play");

        Assert.Equal(before - PlayerTables.Current.GetHeartConsumption(), Hearts);
    }

    [Fact]
    public void Back_after_three_and_a_half_periods_the_first_tick_adds_three_and_the_next_shows_them_with_half_a_period_left()
    {
        using var game = TestGame.Boot();
        game.Step(2);
        var period = PlayerTables.Current.GetHeartRecoveryTime();
        UserSystem_Manager.Instance.wealth.SetData_Func(WealthType.Heart, 5);
        // Set before the title is passed, so the lobby opens onto an absence of 3.5 periods: three
        // whole ones turn 5 hearts into 8, and the half one stays on the countdown.
        UserSystem_Manager.Instance.common.SetHeartRecoveryTimeTick(TimeSystem_Manager_Now().AddSeconds(-3.5 * period));
        game.PassTitle();

        var heart = UI_Top_Manager.Instance!.elemDic[WealthType.Heart];
        Assert.Equal(8, Hearts);
        // The wealth already holds 8 while the label still shows the old 5; the label catches up
        // at a later tick, checked below.
        Assert.Equal("5/30", heart.numberLabel!.Text);

        game.Advance(0.5f);
        Assert.Equal("8/30", heart.numberLabel.Text);
        Assert.True(heart.countdownLabel!.Owner.ActiveSelf);
        // Half a period was left at the catch-up; the half second since then shows as the seconds count down.
        var half = TimeSpan.FromSeconds((period / 2.0) - 0.5);
        Assert.Equal(UI_Top_Manager.FormatCountdown_Func(half), heart.countdownLabel.Text);
    }

    /// <summary>
    /// Stage IDs count from 0. With best stage 3, going right from 3 stays at 3, and going left
    /// from 0 stays at 0. The last row has a best stage of 60, beyond the table, and stays at 50.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, 0, false, false)]
    [InlineData(3, 3, false, 3, false, true)]
    [InlineData(3, 2, false, 3, false, true)]
    [InlineData(3, 0, true, 0, true, false)]
    [InlineData(3, 1, true, 0, true, false)]
    [InlineData(60, 50, false, 50, false, true)]
    public void The_arrows_browse_only_the_stages_reached_and_never_past_the_table(int _best, int _from, bool _isLeft, int _to, bool _isRightShown, bool _isLeftShown)
    {
        using var game = TestGame.Boot();
        game.Step(2);
        UserSystem_Manager.Instance.stage.GetUserStageData.bestStageID = _best;
        UserSystem_Manager.Instance.stage.GetUserStageData.currentStageID = _best;
        game.PassTitle();
        // The page opens on the player's own stage, so the shown stage is set afterwards to begin
        // browsing elsewhere.
        UI_StageSelect_Manager.stageInfoID = _from;

        Page.CallBtn_Arrow_Func(_isLeft);

        Assert.Equal(_to, UI_StageSelect_Manager.stageInfoID);
        Assert.Equal(_isRightShown, Page.ArrowRightObj!.ActiveSelf);
        Assert.Equal(_isLeftShown, Page.ArrowLeftObj!.ActiveSelf);
        // The title counts stages from 1, so ID 3 reads "4. ".
        Assert.StartsWith((_to + 1) + ". ", Page.stageNameLabel!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Only a stage below the best one counts as cleared. The best stage itself reads its wave even
    /// at 5 of 5, and a stage gone past ignores the wave, which belongs to the best stage.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 1, 2, "Best Wave 1/5")]
    [InlineData(2, 2, 5, 2, "Best Wave 5/5")]
    [InlineData(1, 2, 3, 2, "Stage Clear!")]
    [InlineData(0, 2, 3, 2, "Stage Clear!")]
    public void The_wave_text_reads_the_best_wave_and_cleared_only_for_stages_gone_past(int _stage, int _best, int _bestWave, int _current, string _expected)
    {
        using var game = TestGame.Boot();
        var text = UI_StageSelect_Manager.GetBestWaveText_Func(_stage, 5, new BaseStageData(_best, _bestWave), _current);
        Assert.Equal(_expected, text);
    }

    /// <summary>
    /// The bonus is cut to one decimal, not rounded: 1.29 gives 1.2, and 2.05 gives 2.0, whose
    /// trailing zero is dropped.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, "x5", "Gold Bonus x1")]
    [InlineData(2.5f, 1.29f, "x2.5", "Gold Bonus x1.2")]
    [InlineData(3f, 2.05f, "x3", "Gold Bonus x2")]
    public void Cost_and_gold_bonus_read_in_their_shortest_form(float _cost, float _goldRate, string _costText, string _bonusText)
    {
        Assert.Equal(_costText, UI_StageSelect_Manager.GetCostText_Func(_cost));
        Assert.Equal(_bonusText, UI_StageSelect_Manager.GetGoldBonusText_Func("Gold Bonus", _goldRate));
    }

    [Fact]
    public void Opening_the_second_box_of_opened_ready_ready_slides_half_way_then_shows_one_box_further()
    {
        using var game = OpenLobbyOnOpenedReadyReady();
        var strip = Page.lobbyRewardClass!;
        Assert.Equal(["StageBox_0_1", "StageBox_0_2", "StageBox_1_2", "StageBox_1_5", "StageBox_2_3"], strip.lobbyBoxArray.Select(b => b.key));
        Assert.Equal(
            [UI_Lobby_Box.BOX_STATE.OPENED, UI_Lobby_Box.BOX_STATE.READY, UI_Lobby_Box.BOX_STATE.READY, UI_Lobby_Box.BOX_STATE.NONE, UI_Lobby_Box.BOX_STATE.NONE],
            strip.lobbyBoxArray.Select(b => b.state));
        var gems = UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gem);

        // The first box is already opened, so clicking it must leave the gems alone; the second, a
        // ready one, adds 5.
        strip.lobbyBoxArray[0].CallBtn_Box_Func();
        Assert.Equal(gems, UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gem));
        strip.lobbyBoxArray[1].CallBtn_Box_Func();
        Assert.Equal(gems + 5, UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gem));

        // The strip slides once the reward popup is closed.
        game.Tap("Btn_Next");
        game.Advance(0.25f);
        var x = strip.gridRtrf!.AnchoredPosition.X;
        // A quarter second in, the strip must have started moving left but not yet be past half of
        // its travel.
        Assert.InRange(x, -strip.GetTravel_Func() * 0.5f, -1f);

        game.Advance(0.5f);
        // At the end the strip does not stay shifted: it returns to 0 and the five slots take the
        // next keys, so StageBox_0_1 drops out and StageBox_2_6 comes in.
        Assert.Equal(0f, strip.gridRtrf.AnchoredPosition.X);
        Assert.Equal(["StageBox_0_2", "StageBox_1_2", "StageBox_1_5", "StageBox_2_3", "StageBox_2_6"], strip.lobbyBoxArray.Select(b => b.key));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_claim_the_boxes_stay_under_a_pointer_on_the_strip_until_it_leaves_or_rests(bool _isLeaving)
    {
        using var game = OpenLobbyOnOpenedReadyReady();
        var strip = Page.lobbyRewardClass!;
        var second = ((RectNode)strip.lobbyBoxArray[1].bodyObj!).WorldBounds.Center;
        var third = ((RectNode)strip.lobbyBoxArray[2].bodyObj!).WorldBounds.Center;
        strip.lobbyBoxArray[1].CallBtn_Box_Func();

        // The popup is closed with the pointer on the strip, over the next box: that box stays put.
        game.Host.MovePointer(third);
        game.Step();
        // Calls the popup's handler directly, since tapping its button would move the pointer off
        // the strip.
        UI_RewardPopup_Manager.Instance!.CallBtn_Next();
        // At 0.8 of the wait the slide must still be held back; the resting case then adds 0.3,
        // reaching 1.1 of the wait.
        game.Advance(UI_Lobby_Reward_Script.SlideWaitSeconds * 0.8f);
        Assert.True(strip.IsSlidePending);
        Assert.Equal(0f, strip.gridRtrf!.AnchoredPosition.X);
        Assert.Equal("StageBox_1_2", strip.lobbyBoxArray[2].key);
        Assert.True(((RectNode)strip.lobbyBoxArray[2].bodyObj!).ContainsWorldPoint(third));

        if (_isLeaving)
        {
            // This point lies off the strip, so the slide is released after one frame without the
            // rest of the wait.
            game.Host.MovePointer(new Vector2(540f, 1700f));
            game.Step();
        }
        else
        {
            game.Advance(UI_Lobby_Reward_Script.SlideWaitSeconds * 0.3f);
        }

        Assert.False(strip.IsSlidePending);
        game.Advance(UI_Lobby_Reward_Script.ScrollTime + 0.1f);
        Assert.Equal("StageBox_0_2", strip.lobbyBoxArray[0].key);
        // Guards the setup: if two boxes shared a centre, the pointer would not really have been
        // over the next box.
        Assert.NotEqual(second, third);
    }

    [Fact]
    public void A_shut_box_says_which_stage_and_wave_open_it_and_grants_nothing()
    {
        using var game = OpenLobby();
        var strip = Page.lobbyRewardClass!;
        var shut = strip.lobbyBoxArray.First(b => b.state == UI_Lobby_Box.BOX_STATE.NONE);
        var toasts = new Screens.Popups.PopupRig.RecordingToasts();
        // Replaces the box's presenter with one that records keys, so the refusal can be checked
        // without a toast on screen.
        shut.toastPresenter = toasts;
        var gold = UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gold);

        shut.CallBtn_Box_Func();

        Assert.Equal([UI_Lobby_Box.LczLocked], toasts.Keys);
        Assert.False(UI_RewardPopup_Manager.Instance!.IsActivate);
        Assert.Equal(gold, UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gold));
        Assert.False(UserSystem_Manager.Instance.common.IsRewardedStageBox(shut.key));
        // Stage numbers are stored from 0 and read out from 1, hence the added 1; wave numbers are
        // used as they are.
        var text = StageUiKit.Lcz(UI_Lobby_Box.LczLocked, shut.data!.stageNum + 1, shut.data.waveNum);
        Assert.Matches(@"stage \d+, wave \d+", text);
    }

    /// <summary>
    /// One turn moves the strip 120 units. Three turns would make 360 but stop at the travel of
    /// 220, a turn back at the start stays at 0, and one turn each way cancels out.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1f }, -120f)]
    [InlineData(new[] { -1f, -1f, -1f }, -220f)]
    [InlineData(new[] { 1f }, 0f)]
    [InlineData(new[] { -1f, 1f }, 0f)]
    public void The_wheel_over_a_box_moves_the_strip_sideways_within_its_ends(float[] _turns, float _x)
    {
        using var game = OpenLobby();
        var strip = Page.lobbyRewardClass!;
        Assert.Equal(220f, strip.GetTravel_Func());
        var over = ((RectNode)strip.lobbyBoxArray[2].bodyObj!).WorldBounds.Center;

        foreach (var turn in _turns)
        {
            game.Host.TurnWheel(turn, over);
            game.Step();
        }

        Assert.Equal(_x, strip.gridRtrf!.AnchoredPosition.X, 0.01f);
    }

    /// <summary>
    /// The rows start the slide from rest, from the far end (two turns would make 240, held at
    /// 220), and with a drag laid over it.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-2f, false)]
    [InlineData(0f, true)]
    public void A_slide_goes_only_forwards_from_where_the_wheel_left_it_and_a_drag_under_it_does_not_outlive_it(float _turns, bool _isDragged)
    {
        using var game = OpenLobbyOnOpenedReadyReady();
        var strip = Page.lobbyRewardClass!;
        var grid = strip.gridRtrf!;
        var over = ((RectNode)strip.lobbyBoxArray[3].bodyObj!).WorldBounds.Center;
        if (_turns != 0f)
        {
            game.Host.TurnWheel(_turns, over);
            game.Step();
        }

        var start = grid.AnchoredPosition.X;
        strip.lobbyBoxArray[1].CallBtn_Box_Func();

        // The strip slides once the reward popup is closed (by its button's own handler, so no
        // touch of the test's lands on the strip).
        UI_RewardPopup_Manager.Instance!.CallBtn_Next();
        game.Step();

        // The wheel left the pointer on the strip: the slide waits for it to rest there.
        if (!_isDragged)
        {
            game.Advance(UI_Lobby_Reward_Script.SlideWaitSeconds);
        }

        if (_isDragged)
        {
            game.Host.PressPointer(over);
            game.Step();
            game.Host.MovePointer(over + new Vector2(-150f, 0f));
            game.Step();
        }

        var last = grid.AnchoredPosition.X;
        for (var frame = 0; frame < 20; frame++)
        {
            game.Step();
            // The upper bound is the smaller of the starting place and the previous frame's, so a
            // single step backwards fails. It would also refuse the return to 0 at the slide's
            // end, so these 20 frames must fall within the slide.
            Assert.InRange(grid.AnchoredPosition.X, -strip.GetTravel_Func(), MathF.Min(start, last));
            last = grid.AnchoredPosition.X;
        }

        game.Advance(UI_Lobby_Reward_Script.ScrollTime);
        Assert.Equal("StageBox_0_2", strip.lobbyBoxArray[0].key);
        Assert.Equal(0f, grid.AnchoredPosition.X);
        // The pointer is still held from before. Moving and releasing it now must not shift the
        // strip, as the slide has ended that drag.
        if (_isDragged)
        {
            game.Host.MovePointer(over + new Vector2(-100f, 0f));
            game.Step();
            game.Host.ReleasePointer();
            game.Step();
            Assert.Equal(0f, grid.AnchoredPosition.X);
        }

        // A fresh turn afterwards moves the strip by the usual 120, so the slide has left it
        // usable.
        game.Host.TurnWheel(-1f, over);
        game.Step();
        Assert.Equal(-120f, grid.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void A_box_opened_just_before_leaving_the_lobby_is_granted_and_kept()
    {
        // Both boots are given this one store, so what the first game saved is what the second
        // loads.
        var store = new Platform.Storage.MemoryPreferenceStore();
        int gold;
        // The block disposes the first game before the second boots, as both are reached through
        // the same static instances.
        using (var game = TestGame.Boot(store: store))
        {
            game.Step(2);
            UserSystem_Manager.Instance.stage.SetBestWaveID_Func(1);
            game.PassTitle();
            gold = UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gold);
            var box = Page.lobbyRewardClass!.lobbyBoxArray.First(b => b.key == "StageBox_0_1");

            game.Tap(box.Owner.Children.First().Children.First(c => c.Name == "Btn").GetComponent<Button>()!);
            // The lobby closes right after the tap, with no time for the popup or the slide, so
            // the grant and its saving cannot depend on either.
            Lobby.Deactivate_Func(false);
            game.Host.Quit();
        }

        using var again = TestGame.Boot(store: store);
        Assert.True(UserSystem_Manager.Instance.common.IsRewardedStageBox("StageBox_0_1"));
        Assert.True(UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gold) >= gold + 60);
    }

    /// <summary>
    /// Only a victory lowers the count. Going from 1 to 0 brings the review in place of the
    /// welcome, a count already at -1 stays there, and a defeat leaves 1 as it is.
    /// </summary>
    [Theory]
    [InlineData(UI_StageResult_Script.IngameResult.Victory, 1, 0, false)]
    [InlineData(UI_StageResult_Script.IngameResult.Victory, 3, 2, true)]
    [InlineData(UI_StageResult_Script.IngameResult.Victory, -1, -1, true)]
    [InlineData(UI_StageResult_Script.IngameResult.Defeat, 1, 1, true)]
    public void A_victory_counts_down_to_the_review_which_then_takes_the_lobby_welcome_s_place(UI_StageResult_Script.IngameResult _result, int _count, int _after, bool _isWelcomed)
    {
        using var game = OpenLobby();
        UserSystem_Manager.Instance.common.SetReviewConditionCnt_Func(_count);
        var welcomed = 0;
        // Subscribed after the lobby has opened, so only the welcome of the second activation
        // below is counted.
        Lobby.lobbyEnterDoneObs.Subscribe_Func(() => welcomed++);

        Lobby.Activate_Func(_result, false);

        Assert.Equal(_after, UserSystem_Manager.Instance.common.GetReviewConditionCnt_Func());
        Assert.Equal(_isWelcomed ? 1 : 0, welcomed);
    }

    [Fact]
    public void Esc_with_nothing_open_opens_the_options_only_while_the_lobby_is_shown()
    {
        using var game = OpenLobby();
        game.Host.PressKey(Platform.Input.Key.Escape);
        game.Step();
        Assert.True(Lobby.ui_Option!.IsActivate);
        game.Host.PressKey(Platform.Input.Key.Escape);
        game.Step();
        Assert.False(Lobby.ui_Option.IsActivate);

        // The options are closed again before the lobby goes, so the last check tells whether Esc
        // can open them anew.
        Lobby.Deactivate_Func(false);
        game.Host.PressKey(Platform.Input.Key.Escape);
        game.Step();
        Assert.False(Lobby.ui_Option.IsActivate);
    }

    private static DateTime TimeSystem_Manager_Now() => Pemblin.TimeSystem_Manager.Instance.Now;

    /// <summary>
    /// Leaves the player's data as booted. The caller owns the returned game and must dispose it.
    /// </summary>
    private static TestGame OpenLobby()
    {
        var game = TestGame.Boot();
        game.Step(2);
        game.PassTitle();
        return game;
    }

    // The lobby of a player past stage 1's second wave who has opened its first box: the strip reads opened, ready, ready, shut, shut.
    private static TestGame OpenLobbyOnOpenedReadyReady()
    {
        var game = TestGame.Boot();
        game.Step(2);
        // Stage ID 1 with best wave 2 makes StageBox_0_1, 0_2 and 1_2 reachable, while 1_5 and 2_3
        // are still ahead. All three values are set before PassTitle, so the strip is first built
        // from them.
        UserSystem_Manager.Instance.stage.SetStageID_Func(1);
        UserSystem_Manager.Instance.stage.SetBestWaveID_Func(2);
        UserSystem_Manager.Instance.common.SetStageRewardBoxKey("StageBox_0_1");
        game.PassTitle();
        return game;
    }
}
