/*
 * Plays runs through simulated pointer input and checks what the player keeps: the stage reached,
 * the gold and the revival count. StageBot plays until a result, or misses until the revival popup
 * opens. Where the save matters, the game is quit and disposed and another is booted on the same
 * MemoryPreferenceStore, so the values must come from the store. Gold won in a run stays in the
 * stage's result data until Exit pays it into the player's wealth.
 */
using Game.Testing;

namespace Game.Tests.stage;

/// <summary>Whole runs played through the pointer, and the record a fresh start reads back from the store.</summary>
[Collection("Game")]
public sealed class StageBotTests
{
    // Below the popup's panel, where only the dim backdrop takes the tap.
    private static readonly System.Numerics.Vector2 BackdropPoint = new(540f, 200f);

    [Fact]
    public void A_bot_that_taps_matchable_cells_wins_the_first_stage_with_the_starting_stats()
    {
        var store = new Platform.Storage.MemoryPreferenceStore();
        int goldBefore, runGold;
        using (var game = TestGame.Boot(store: store))
        {
            goldBefore = UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gold);
            var bot = new StageBot(game, 0);
            bot.PlayToResult(60 * 60 * 10);

            Assert.Equal(UI_StageResult_Script.IngameResult.Victory, bot.Ingame.runResult);
            runGold = StageSystem_Manager.Instance!.GetResultData.totalGold;
            Assert.True(runGold > 0);
            Assert.Contains(game.VisibleTexts(), t => t.Contains("Stage Clear!", StringComparison.Ordinal));

            // The gold is the player's only after the exit, and only once however often Exit is pressed.
            Assert.Equal(goldBefore, UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gold));
            // The button is kept in a variable so that it can be clicked again after the tap has
            // started the exit. Paying twice would give goldBefore + 2 * runGold.
            var exit = game.Find("Btn_Exit").GetComponent<Platform.Ui.Button>()!;
            game.Tap(exit);
            exit.SimulateClick();
            game.RunUntil(() => UI_LobbySystem_Manager.Instance!.IsActivate, 600, "the lobby after the exit");
            game.Advance(1f);
            Assert.Equal(goldBefore + runGold, UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gold));
            game.Host.Quit();
        }

        using var again = TestGame.Boot(store: store);
        Assert.Equal(1, UserSystem_Manager.Instance.stage.GetCurrentStageID_Func());
        Assert.Equal(1, UserSystem_Manager.Instance.stage.GetBestStage_Func().stageID);
        Assert.Equal(goldBefore + runGold, UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gold));
    }

    [Fact]
    public void A_bot_that_only_misses_loses_the_second_stage_and_declines_the_revival()
    {
        var store = new Platform.Storage.MemoryPreferenceStore();
        using (var game = TestGame.Boot(store: store))
        {
            // The first stage offers no revival, so this test needs stage 1.
            UserSystem_Manager.Instance.stage.SetStageID_Func(1);
            var bot = new StageBot(game, 1);
            var revival = UI_Revival_Manager.Instance!;
            bot.MissUntil(() => revival.IsActivate, 60 * 60 * 10);
            Assert.False(bot.IsResult);

            // Before the countdown ends a backdrop tap only shortens it; after it, one tap declines.
            var waitBefore = revival.waitTime;
            game.TapAt(BackdropPoint);
            Assert.True(revival.IsActivate);
            // The tap must take about a second off the countdown; 0.9 leaves a little slack.
            Assert.True(revival.waitTime < waitBefore - 0.9f);
            game.RunUntil(() => revival.waitTime <= 0f, 60 * 15, "the countdown runs out");
            Assert.Contains("0.00", game.VisibleTexts());
            game.TapAt(BackdropPoint);

            Assert.False(revival.IsActivate);
            Assert.Equal(UI_StageResult_Script.IngameResult.Defeat, bot.Ingame.runResult);
            Assert.Contains(game.VisibleTexts(), t => t.Contains("Clover Hill", StringComparison.Ordinal));
            // An offer that was declined does not count against the day's revivals.
            Assert.Equal(0, UserSystem_Manager.Instance.common.GetRevivalCnt_Func());
            game.Tap("Btn_Exit");
            game.Advance(1.5f);
            game.Host.Quit();
        }

        using var again = TestGame.Boot(store: store);
        Assert.Equal(1, UserSystem_Manager.Instance.stage.GetCurrentStageID_Func());
        Assert.Equal(0, UserSystem_Manager.Instance.common.GetRevivalCnt_Func());
    }

    [Fact]
    public void The_result_advertisement_doubles_the_gold_counting_up_a_step_a_frame_and_the_exit_pays_the_doubled_sum()
    {
        using var game = TestGame.Boot();
        var goldBefore = UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gold);
        var bot = new StageBot(game, 0);
        bot.PlayToResult(60 * 60 * 10);
        var result = bot.Ingame.resultClass!;
        var before = StageSystem_Manager.Instance!.GetResultData.totalGold;
        // The expected figures come from the game's own rule, asked before the advertisement
        // because the total changes afterwards. The test therefore checks that the screen and the
        // payout follow the rule, not that the rule's figures are right.
        var (after, step, repeats) = StageResultRule.GetDoubledGold_Func(before, DataBase_Manager.Instance.GetDefine.GetData_Func(TableDataKey_C.Define_RESULTADS_GOLDRATE), DataBase_Manager.Instance.GetStage.adIncreaseCnt);

        // Closing the sponsor card early changes nothing and leaves the button usable.
        game.Tap("Btn_Double");
        game.Advance(1f);
        game.Tap("Close");
        game.Advance(0.5f);
        Assert.Equal(before, StageSystem_Manager.Instance.GetResultData.totalGold);
        Assert.True(game.Find("Btn_Double").GetComponent<Platform.Ui.Button>()!.Interactable);

        game.Tap("Btn_Double");
        var shown = new List<int>();
        // The loop ends once the shown gold reaches the doubled sum, or after 480 frames at the
        // latest; in that case the checks below fail.
        for (var frame = 0; frame < 60 * 8 && (shown.Count == 0 || shown[^1] != after); frame++)
        {
            game.Step();
            // Keeps a number only when it changes, so frames in which the old gold is still on
            // screen add nothing to the list.
            if (shown.Count == 0 ? result.GetShownGold != before : result.GetShownGold != shown[^1])
            {
                shown.Add(result.GetShownGold);
            }
        }

        Assert.Equal(after, StageSystem_Manager.Instance.GetResultData.totalGold);
        Assert.Equal(after, shown[^1]);
        // The shown gold climbs by equal steps and its last change lands on the sum itself. With
        // 10 before, a step of 3, 4 repeats and 20 after, the list is 13, 16, 19, 20. Two steps in
        // one frame would leave a gap and fail.
        Assert.Equal(Enumerable.Range(1, repeats - 1).Select(i => before + (i * step)).Append(after), shown);
        Assert.False(result.adBtnObj!.Owner.ActiveSelf);

        game.Tap("Btn_Exit");
        game.Advance(1.5f);
        // The exit pays the doubled total in place of the first one, not on top of it.
        Assert.Equal(goldBefore + after, UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gold));
    }
}
