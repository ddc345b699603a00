/*
 * Boots the whole game on memory or file stores and checks when the record is written, what each
 * write holds and what a later boot makes of it. The tests change state through the managers'
 * static Instance, let time pass with Step and Advance, then compare the store's write count or
 * the parsed save. Because the managers are reached statically, a restart test disposes one game
 * before booting the next, and the shared collection keeps these tests from running beside others
 * in it.
 */
using Game.Testing;
using Platform.Storage;

namespace Game.Tests.Player;

[Collection("Game")]
public class SaveSystemTests
{
    [Fact]
    public void Ten_deferred_saves_within_a_second_write_once_now_and_at_most_once_more()
    {
        using var game = TestGame.Boot();
        var store = (MemoryPreferenceStore)game.Store;
        // Four seconds let the writes of the boot settle, so the first request below is not held
        // back by an earlier one.
        game.Advance(4f);
        var before = store.WriteCount;
        var save = SaveSystem_Manager.Instance!;

        save.Save_Func();
        game.Step();
        Assert.Equal(before + 1, store.WriteCount);
        // Nine more requests, 9 × 6 = 54 steps in all, fall inside the interval after the first
        // write and must be merged into a single later one.
        for (var i = 1; i < 10; i++)
        {
            save.Save_Func();
            game.Step(6);
        }

        Assert.Equal(before + 1, store.WriteCount);
        game.Advance(3.5f);
        Assert.Equal(before + 2, store.WriteCount);
        // A little more time shows that the merged write left no request waiting.
        game.Advance(0.4f);
        Assert.Equal(before + 2, store.WriteCount);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("resume")]
    [InlineData("quit")]
    public void Pause_resume_and_quit_stamp_the_record_and_write_it_at_once(string what)
    {
        using var game = TestGame.Boot();
        var store = (MemoryPreferenceStore)game.Store;
        game.Advance(4f);
        // A resume needs a pause before it. That pause writes too, so it comes before the stage
        // change and before the writes are counted.
        if (what == "resume")
        {
            game.Host.Pause();
        }

        UserSystem_Manager.Instance.stage.SetStageID_Func(7);
        // Moving the clock makes the stamp checked below differ from one left by an earlier write.
        game.Clock.Advance(TimeSpan.FromSeconds(5));
        // No step runs between this count and the check, so the one extra write must come from the
        // host call itself and not from a timed save.
        var writes = store.WriteCount;
        switch (what)
        {
            case "pause":
                game.Host.Pause();
                break;
            case "resume":
                game.Host.Resume();
                break;
            default:
                game.Host.Quit();
                break;
        }

        Assert.Equal(writes + 1, store.WriteCount);
        var saved = SaveText.RecordOf(game);
        Assert.Equal(game.Clock.LocalNow, saved.lastOffTime.GetTime);
        Assert.Equal(7, saved.userStageData.currentStageID);
    }

    [Fact]
    public void Every_value_survives_a_restart_on_the_same_store()
    {
        string written;
        IPreferenceStore store;
        DateTime end;
        using (var game = TestGame.Boot())
        {
            store = game.Store;
            var user = UserSystem_Manager.Instance;
            user.common.SetBgm_Func(false);
            user.common.SetSfx_Func(false);
            user.common.SetLanguage_Func(22);
            user.common.BuyNoAds();
            user.common.AddBoughtShopProduct("Shop_Gem_1");
            user.common.AddBoughtShopProduct("Shop_Gem_1");
            user.common.SetReviewConditionCnt_Func(-1);
            user.common.SetTermsAgreed_Func();
            user.common.SetRevivalCnt_Func(2);
            user.common.AddDailyGemRewardRemainCount();
            user.common.SetDailyGemRewardCooltime();
            user.common.SetHeartRecoveryTimeTick(new DateTime(2026, 3, 14, 9, 0, 0));
            user.common.SetHeartRewardResetTimeTick(new DateTime(2026, 3, 13, 9, 0, 0));
            user.common.SetHeartRewardCount(true, 1);
            user.common.SetHeartRewardCount(false, 2);
            user.common.SetOfflineRewardTime(new DateTime(2026, 3, 14, 8, 0, 0));
            user.common.SetOfflineBonusRemainCount(1);
            user.common.SetStageRewardBoxKey("Box_1");
            user.wealth.TryGetItemControl_Func(Pemblin.FrameWork.UserSystem_Manager.WealthControl.Earn, WealthType.Gold, 1234);
            user.wealth.TryGetItemControl_Func(Pemblin.FrameWork.UserSystem_Manager.WealthControl.Spend, WealthType.Heart, 5);
            user.wealth.SetGoldInc(2f);
            user.wealth.SetAddMaxHeart(10);
            user.upgrade.SetLv_Func(StatType.Atk, 9);
            user.upgrade.SetCategoryLv_Func(UpgradeCategory.Defence, 1);
            // The current stage goes up to 12 and back to 3, then wave 4 is reached. The best
            // stage must stay at 12 with wave 4 while the current one is 3, which shows that the
            // two are stored apart.
            user.stage.SetStageID_Func(12);
            user.stage.SetStageID_Func(3);
            user.stage.SetBestWaveID_Func(4);
            user.eventSystem.SetClearTutorial_Func("Tuto_1");
            user.log.SetAddPlayTime_Func(75);
            game.Advance(1f);
            game.Host.Quit();
            // Taken after the quit, so the text includes the stamp and play time that quitting
            // puts into the record.
            written = SaveText.Of(game);
            end = game.Clock.LocalNow;
        }

        // The restart is at the moment of the quit: a clock earlier than the save would re-base its stamps.
        using var again = TestGame.Boot(end, store: store);
        // The whole record is compared as text, so loading and booting must not alter any saved
        // value; the checks after it go through the managers to show that they use the loaded
        // data.
        Assert.Equal(written, RecordJson.Serialize(UserSystem_Manager.Instance.userData));
        var user2 = UserSystem_Manager.Instance;
        Assert.Equal(22, user2.common.GetLanguageType_Func());
        Assert.Equal(1234, user2.wealth.GetQuantity_Func(WealthType.Gold));
        // Raising the maximum by 10 gives no hearts: 5 were spent from the table's maximum, and
        // the count stays there while the limit grows.
        Assert.Equal(PlayerTables.Current.GetHeartMax() - 5, user2.wealth.GetQuantity_Func(WealthType.Heart));
        Assert.Equal(PlayerTables.Current.GetHeartMax() + 10, user2.wealth.GetMaxHeart());
        Assert.Equal(9, user2.upgrade.GetUpgradeLv_Func(StatType.Atk));
        Assert.Equal(1, user2.upgrade.GetUpgradeCategoryUnlockLv_FUnc(UpgradeCategory.Defence));
        Assert.Equal(new BaseStageData(12, 4), user2.stage.GetBestStage_Func());
        Assert.Equal(3, user2.stage.GetCurrentStageID_Func());
        Assert.True(user2.eventSystem.IsClearTutorial_Func("Tuto_1"));
        Assert.True(user2.common.IsBoughtShopProduct("Shop_Gem_1"));
        Assert.False(user2.common.IsBoughtShopProduct("Shop_Gem_2"));
        Assert.InRange(user2.log.GetPlayTime_Func(), 75 + 1, 75 + 2); // the 75 added and the second played
    }

    [Fact]
    public void With_saving_switched_off_a_stored_record_is_ignored_but_saves_still_write()
    {
        var data = TestData.With(d => d.define_C!.isSaveActivate = false);
        var store = SaveText.StoreWith("{\"userStageData\":{\"currentStageID\":9}}");
        using var game = TestGame.Boot(store: store, data: data);
        // The expected stage comes from the default record, and stage 9 in the store must not show
        // through.
        var start = Test_UserData.CreateDefault_Func().stageID;
        Assert.Equal(start, UserSystem_Manager.Instance.stage.GetCurrentStageID_Func());
        game.Step();
        Assert.Equal(start, SaveText.RecordOf(game).userStageData.currentStageID);
        // The flag was switched off for this game's data only; the shipped data that other tests
        // read must still have it on.
        Assert.True(DataBase_Manager.Shipped.GetDefine_C.isSaveActivate);
    }

    [Fact]
    public void A_game_on_the_file_store_restarts_where_it_stopped_even_with_a_damaged_main_file()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pemblin-tests", Guid.NewGuid().ToString("N"));
        try
        {
            using (var game = TestGame.Boot(store: new FilePreferenceStore(folder)))
            {
                UserSystem_Manager.Instance.stage.SetStageID_Func(6);
                // The step writes stage 6 and the quit below writes stage 8, so the main file ends
                // with 8 and the backup with the save before it, 6.
                game.Step();
                UserSystem_Manager.Instance.stage.SetStageID_Func(8);
                game.Host.Quit();
            }

            // This game is only read, with no step or quit: one more save would move stage 8 into
            // the backup, and the last check expects 6 there.
            using (var game = TestGame.Boot(store: new FilePreferenceStore(folder)))
            {
                Assert.Equal(8, UserSystem_Manager.Instance.stage.GetCurrentStageID_Func());
            }

            // A main file torn by something outside the game: the backup, one save older, is used.
            var store = new FilePreferenceStore(folder);
            // The text stops in the middle of a string, so it cannot be parsed as JSON.
            File.WriteAllText(store.FilePath, "{\"!P@e#m$b%l^i&n*\":\"{\\\"playt");
            using (var game = TestGame.Boot(store: new FilePreferenceStore(folder)))
            {
                Assert.Equal(6, UserSystem_Manager.Instance.stage.GetCurrentStageID_Func());
                // The damaged file is kept under a new name, once, and not simply overwritten.
                Assert.Single(Directory.GetFiles(folder, "*.unreadable-*"));
            }
        }
        finally
        {
            // The folder may be missing if the first boot failed; deleting it then would throw and
            // hide the real failure.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }

    // A kill in the moment after a payment must not take it back: each is written the moment it
    // is made, not at the next timed save.
    [Theory]
    [InlineData("run")]
    [InlineData("box")]
    public void What_a_run_pays_or_a_reward_credits_is_in_the_save_the_moment_it_is_made(string what)
    {
        var store = new MemoryPreferenceStore();
        using var game = TestGame.Boot(store: store);
        game.Step(2);
        game.PassTitle();
        var user = UserSystem_Manager.Instance;
        int gold;
        if (what == "run")
        {
            var bot = new StageBot(game, 0);
            game.RunUntil(() => bot.Ingame.IsPlay, 600, "the run opens");
            StageSystem_Manager.Instance!.AddRewardGold_Func(321, true);
            bot.Ingame.OnResult_Func(UI_StageResult_Script.IngameResult.Victory);
            game.RunUntil(() => bot.Ingame.resultClass is { IsActivate: true }, 600, "the result shows");
            game.Advance(1f);

            // The save has just been written: any timed save would come a full interval later.
            user.wealth.TryGetItemControl_Func(Pemblin.FrameWork.UserSystem_Manager.WealthControl.Earn, WealthType.Gem, 1);
            game.Step();
            // The expected gold is what the wallet holds plus the run's total, read before the
            // exit because leaving the result screen is what pays it.
            gold = user.wealth.GetQuantity_Func(WealthType.Gold) + StageSystem_Manager.Instance.GetResultData.totalGold;
            bot.Ingame.resultClass!.CallBtn_Exit_Func();
        }
        else
        {
            user.wealth.TryGetItemControl_Func(Pemblin.FrameWork.UserSystem_Manager.WealthControl.Earn, WealthType.Gem, 1);
            game.Step();
            // The box is expected to add 60 gold to what the wallet holds now.
            gold = user.wealth.GetQuantity_Func(WealthType.Gold) + 60;
            // The key is recorded before the popup credits the reward, so the save made at that
            // moment must hold both the gold and the mark that the box was taken.
            user.common.SetStageRewardBoxKey("StageBox_0_1");
            UI_RewardPopup_Manager.Instance!.Activate_Func(DataBase_Manager.Instance.GetStageBox.GetDataDic["StageBox_0_1"].GetRewardGroupDatas());
        }

        Assert.Equal(gold, user.wealth.GetQuantity_Func(WealthType.Gold));
        // No step has run since the payment, so a timed save cannot have put the gold here.
        var saved = SaveText.RecordOf(game);
        Assert.Equal(gold, saved.userWealthDataGroup.userWealthDataList.Single(w => w.wealthType == WealthType.Gold).quantity);
        if (what == "box")
        {
            Assert.Contains("StageBox_0_1", saved.userStageRewardBoxData.rewardedKeyList);
        }
    }
}
