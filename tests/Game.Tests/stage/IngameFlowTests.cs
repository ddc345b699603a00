/*
 * Boots the game, opens a stage through StageBot and waits for IsPlay, then calls the run's
 * manager directly to check phases, shields, outcomes, stage progress and revivals. Saved
 * progress, such as the current stage or the revivals used, is set before the bot is created. The
 * fail and revival calls go through IBattleFlow, and one test swaps in RecordingHud to see what
 * the shields show.
 */
using Game.Testing;

namespace Game.Tests.stage;

/// <summary>The run's states and phases, shields, the one outcome and the revival, in a booted game.</summary>
[Collection("Game")]
public sealed class IngameFlowTests
{
    [Fact]
    public void The_first_match_prepare_of_a_run_is_silent_and_a_repeated_phase_tells_nobody()
    {
        using var game = TestGame.Boot();
        var bot = new StageBot(game, 2);
        var heard = new List<IngameSystem_Manager.PhaseType>();
        // Subscribes before the run opens. A later subscription would miss the first phase change,
        // and the empty list would then prove nothing.
        bot.Ingame.Subscribe_PhaseChanged_Func(heard.Add);
        var board = bot.Board;

        game.RunUntil(() => bot.Ingame.IsPlay, 600, "the run opens");
        Assert.Equal(IngameSystem_Manager.PhaseType.MatchPrepare, bot.Ingame.GetPhaseType);
        Assert.Empty(heard);
        // Tells the battle clip by its length: the check fails only if the board is animating with
        // a clip as long as that one.
        Assert.False(board.anim!.IsPlaying && board.anim.Length == board.battleClip!.Length);

        bot.Ingame.OnPhase_Func(IngameSystem_Manager.PhaseType.MatchPrepare);
        Assert.Empty(heard);
        bot.Ingame.OnPhase_Func(IngameSystem_Manager.PhaseType.Battle);
        bot.Ingame.OnPhase_Func(IngameSystem_Manager.PhaseType.Battle);
        // Two identical calls leave one entry, so subscribers hear changes of phase and not calls.
        Assert.Equal([IngameSystem_Manager.PhaseType.Battle], heard);
        Assert.True(bot.Ingame.IsBattlePhase);
    }

    /// <summary>
    /// A spent shield animates the slot equal to the count left: 3 becomes 2 and slot 2 animates.
    /// Spending the last one also sets slot 1 without animation before slot 0 animates.
    /// </summary>
    [Theory]
    [InlineData(0, 3, false, false, 0, "")]
    [InlineData(1, 3, false, true, 0, "1 now, 0 animated")]
    [InlineData(3, 3, false, true, 2, "2 animated")]
    [InlineData(2, 3, true, true, 2, "")] // a check spends and shows nothing
    [InlineData(0, 0, true, false, 0, "")]
    public void A_shield_absorbs_a_failed_tap_while_one_is_left(int count, int max, bool justCheck, bool expected, int left, string shown)
    {
        using var game = TestGame.Boot();
        var bot = new StageBot(game, 2);
        game.RunUntil(() => bot.Ingame.IsPlay, 600, "the run opens");
        var hud = new RecordingHud();
        // Swapped in once the run has opened, so the list holds only what the shield call below
        // reports.
        bot.Ingame.uI_Ingame_Manager = hud;
        var hero = bot.Ingame.characterSystem_Manager!.heroClass!;
        // Written straight to the hero, so each row starts from its own numbers whatever the
        // hero's normal shields are.
        hero.shieldCurrentCount = count;
        hero.shieldMaxCount = max;

        Assert.Equal(expected, bot.Ingame.TryUseShield_Func(justCheck));
        Assert.Equal(left, hero.shieldCurrentCount);
        Assert.Equal(shown, string.Join(", ", hud.Shields));
    }

    /// <summary>
    /// After the victory, a defeat is tried by three routes: the battle's fail call, a second
    /// result and the hero's give-up. None may overwrite the stored outcome, and a finished run may
    /// not offer a revival either.
    /// </summary>
    [Fact]
    public void A_run_keeps_its_first_outcome_and_ignores_a_later_death_or_give_up()
    {
        using var game = TestGame.Boot();
        var bot = new StageBot(game, 2);
        game.RunUntil(() => bot.Ingame.IsPlay, 600, "the run opens");

        bot.Ingame.OnResult_Func(UI_StageResult_Script.IngameResult.Victory);
        ((IBattleFlow)bot.Ingame).OnFailResult_Func();
        bot.Ingame.OnResult_Func(UI_StageResult_Script.IngameResult.Defeat);
        bot.Ingame.characterSystem_Manager!.OnGiveUp_Func();

        Assert.Equal(UI_StageResult_Script.IngameResult.Victory, bot.Ingame.runResult);
        Assert.Equal(IngameSystem_Manager.IngameState.Result, bot.Ingame.GetIngameState);
        Assert.False(((IBattleFlow)bot.Ingame).TryActivateRevival_Func());
        Assert.Contains(game.VisibleTexts(), t => t.Contains("Stage Clear!", StringComparison.Ordinal));
    }

    [Fact]
    public void A_give_up_reaches_the_result_with_the_danger_glow_off_and_no_give_up_popup_over_it()
    {
        using var game = TestGame.Boot();
        var bot = new StageBot(game, 2);
        game.RunUntil(() => bot.Ingame.IsPlay, 600, "the run opens");
        var hud = UI_Ingame_Manager.Instance!;
        hud.OnDanger_Func(0.1f);
        game.Step(10);
        // Makes sure the glow is running first. Otherwise the null check after the give-up would
        // pass without anything having been switched off.
        Assert.NotNull(hud.dangerClass!.dangerCorData);

        game.Host.PressKey(Platform.Input.Key.Escape);
        game.Step();
        game.Tap("Yes");
        game.RunUntil(() => bot.IsResult, 600, "the give-up's result");
        // Extra steps after the result appears, so that a glow or popup returning a few frames
        // late is still caught.
        game.Step(10);

        Assert.Equal(UI_StageResult_Script.IngameResult.Defeat, bot.Ingame.runResult);
        Assert.Null(hud.dangerClass.dangerCorData);
        Assert.False(hud.dangerClass.Owner.ActiveInHierarchy);
        // Tries both ways in, the option call and the Escape key. Neither may open the popup once
        // the result is showing.
        hud.OnOption_Func();
        game.Host.PressKey(Platform.Input.Key.Escape);
        game.Step();
        Assert.False(hud.uI_IngameOption_Manager!.IsOpen);
    }

    /// <summary>
    /// The player stands at stage 7 and replays stage 2. Taking the cleared stage plus one would
    /// throw the player back to 3.
    /// </summary>
    [Fact]
    public void An_older_stage_cleared_again_leaves_the_current_stage_where_it_is()
    {
        using var game = TestGame.Boot();
        UserSystem_Manager.Instance.stage.SetStageID_Func(7);
        var bot = new StageBot(game, 2);
        game.RunUntil(() => bot.Ingame.IsPlay, 600, "the run opens");

        bot.Ingame.OnResult_Func(UI_StageResult_Script.IngameResult.Victory);

        Assert.Equal(7, UserSystem_Manager.Instance.stage.GetCurrentStageID_Func());
    }

    [Fact]
    public void Clearing_the_last_stage_keeps_the_player_on_the_last_stage()
    {
        using var game = TestGame.Boot();
        // Stage ids start at 0, so the last is the row count less one. Moving on from it would
        // point at a stage the table doesn't have.
        var last = DataBase_Manager.Instance.GetStage.dataArr.Length - 1;
        UserSystem_Manager.Instance.stage.SetStageID_Func(last);
        var bot = new StageBot(game, last);
        game.RunUntil(() => bot.Ingame.IsPlay, 600, "the run opens");

        bot.Ingame.OnResult_Func(UI_StageResult_Script.IngameResult.Victory);

        Assert.Equal(last, UserSystem_Manager.Instance.stage.GetCurrentStageID_Func());
        Assert.Equal(last, UserSystem_Manager.Instance.stage.GetBestStage_Func().stageID);
    }

    [Theory]
    [InlineData(0, 0, false)] // the first stage is below the revival stage
    [InlineData(1, 0, true)]
    [InlineData(1, 99, false)] // today's revivals are used up
    public void A_death_is_offered_a_revival_from_the_revival_stage_within_the_days_allowance(int stage, int usedToday, bool offered)
    {
        using var game = TestGame.Boot();
        // Caps the row's 99 at the table's daily maximum, so the row means "all used" whatever
        // that maximum is; 0 stays 0.
        UserSystem_Manager.Instance.common.SetRevivalCnt_Func(Math.Min(usedToday, DataBase_Manager.Instance.GetStage.revivalCntMax));
        var bot = new StageBot(game, stage);
        game.RunUntil(() => bot.Ingame.IsPlay, 600, "the run opens");

        Assert.Equal(offered, ((IBattleFlow)bot.Ingame).TryActivateRevival_Func());
        Assert.Equal(offered, UI_Revival_Manager.Instance!.IsActivate);
        // The answer, the popup and the touch block must agree. Touches blocked without a popup
        // would leave the player stuck, and a popup without the block would let taps reach the
        // run.
        Assert.Equal(offered, bot.Ingame.IsTouchBlocked);
    }

    [Fact]
    public void A_revived_hero_is_not_offered_a_second_revival_and_a_late_answer_revives_nobody()
    {
        using var game = TestGame.Boot();
        var gems = DataBase_Manager.Instance.GetStage.revivalNeedCost;
        // Earns exactly one revival's price, so a balance of 0 afterwards shows that it was
        // charged once and in full.
        UserSystem_Manager.Instance.wealth.TryGetItemControl_Func(Pemblin.FrameWork.UserSystem_Manager.WealthControl.Earn, WealthType.Gem, gems);
        var bot = new StageBot(game, 1);
        game.RunUntil(() => bot.Ingame.IsPlay, 600, "the run opens");
        var revival = UI_Revival_Manager.Instance!;
        var flow = (IBattleFlow)bot.Ingame;

        Assert.True(flow.TryActivateRevival_Func());
        game.Tap("Btn_Gem");
        Assert.False(revival.IsActivate);
        Assert.Equal(1, UserSystem_Manager.Instance.common.GetRevivalCnt_Func());
        Assert.Equal(0, UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gem));

        // The stage and popup are the same as in the first offer, but this hero has already been
        // revived in this run.
        Assert.False(flow.TryActivateRevival_Func());
        // Answers a popup that is already closed. The day's count staying at 1 shows that the late
        // answer had no effect.
        revival.OnRevival_Func(1f);
        Assert.Equal(1, UserSystem_Manager.Instance.common.GetRevivalCnt_Func());
    }

    /// <summary>
    /// No gems are earned after the boot, so the price can't be paid. The popup must stay open for
    /// another choice, and the day's count must not rise for a revival that didn't happen.
    /// </summary>
    [Fact]
    public void Too_few_gems_leave_the_popup_open_and_spend_nothing()
    {
        using var game = TestGame.Boot();
        var bot = new StageBot(game, 1);
        game.RunUntil(() => bot.Ingame.IsPlay, 600, "the run opens");
        var revival = UI_Revival_Manager.Instance!;
        Assert.True(((IBattleFlow)bot.Ingame).TryActivateRevival_Func());

        game.Tap("Btn_Gem");

        Assert.True(revival.IsActivate);
        Assert.Equal(0, UserSystem_Manager.Instance.common.GetRevivalCnt_Func());
    }

    /// <summary>
    /// Takes the place of the real HUD and records only shield calls; its other methods do nothing.
    /// </summary>
    private sealed class RecordingHud : IIngameHud
    {
        public List<string> Shields { get; } = [];

        /// <summary>
        /// An empty sequence, not null, so code that loops over it simply finds no steps.
        /// </summary>
        public IEnumerable<IngameSystem_Manager.IActivateDone> GetActivateDoneArr => [];

        public void Activate_Func(int _stageID, int _waveCnt)
        {
        }

        public void ActivateDone_Func(int _step)
        {
        }

        /// <summary>
        /// Writes the slot and the manner as one text, so slot 2 with animation becomes "2
        /// animated", the form used in the theory rows.
        /// </summary>
        public void OnShieldUse_Func(int _slot, bool _isAnim) => Shields.Add(_slot + (_isAnim ? " animated" : " now"));

        public void OnBossWarning_Func(string _bossName)
        {
        }

        public void OnResult_Func()
        {
        }

        public void Deactivate_Func(bool _isInit)
        {
        }
    }
}
