using Game.Testing;
using Control = Pemblin.FrameWork.UserSystem_Manager.WealthControl;

namespace Game.Tests.Player;

[Collection("Game")]
public class ClockJumpTests
{
    [Fact]
    public void Jumps_back_and_forward_never_go_negative_stay_capped_repeat_nothing_and_lose_nothing()
    {
        using var game = TestGame.Boot();
        var user = UserSystem_Manager.Instance;
        user.upgrade.dataControl.AddUserUpgradeData_Func(new UserUpgradeData(UpgradeCategory.Utility, StatType.OfflineMaxTime, 1));
        user.upgrade.dataControl.AddUserUpgradeData_Func(new UserUpgradeData(UpgradeCategory.Utility, StatType.OfflineGoldBonus, 1));
        user.wealth.TryGetItemControl_Func(Control.Earn, WealthType.Gold, 500);
        user.wealth.SetData_Func(WealthType.Heart, 4);
        user.stage.SetStageID_Func(3);
        var cap = OfflineGoldFor(PlayerTables.GetStatValue(StatType.OfflineMaxTime));
        _ = user.common.GetOfflineRewardTime();
        _ = HeartRule.Recover_Func(user.wealth.GetMaxHeart());
        var days = 0;
        user.common.Subscribe_DayPassed_Func(() => days++);
        game.Advance(1f);

        // Back a day: nothing counts down below zero and nothing earned goes away.
        game.Clock.Advance(TimeSpan.FromDays(-1));
        game.Advance(11f);
        AssertSound(user);
        Assert.Equal(0, days);
        Assert.Equal(500, user.wealth.GetQuantity_Func(WealthType.Gold));
        Assert.Equal(4, HeartRule.Recover_Func(user.wealth.GetMaxHeart()).heart);
        Assert.Equal(0, OnceSystem_Manager.Instance.GetOfflineGold_Func());
        Assert.Equal(3, user.stage.GetBestStage_Func().stageID);

        // Ten years on: one day change, a full bar, and offline gold no more than its cap.
        game.Clock.Advance(TimeSpan.FromDays(3653));
        game.Advance(11f);
        AssertSound(user);
        Assert.Equal(1, days);
        Assert.Equal(user.wealth.GetMaxHeart(), HeartRule.Recover_Func(user.wealth.GetMaxHeart()).heart);
        Assert.Equal(cap, OnceSystem_Manager.Instance.GetOfflineGold_Func());
        Assert.True(OfflineRewardRule.TryClaim_Func(out var claimed, out _));
        Assert.Equal(cap, claimed);

        // Back and forth again and again: the claimed stretch and the counted day stay counted.
        user.common.AddDailyGemRewardRemainCount();
        for (var i = 0; i < 3; i++)
        {
            game.Clock.Advance(TimeSpan.FromDays(-2));
            game.Advance(11f);
            game.Clock.Advance(TimeSpan.FromDays(2));
            game.Advance(11f);
            AssertSound(user);
        }

        Assert.Equal(1, days);
        Assert.Equal(Common.DailyGemRewardMax - 1, user.common.GetDailyGemRewardRemainCount());
        Assert.InRange(OnceSystem_Manager.Instance.GetOfflineGold_Func(), 0, OfflineGoldFor(70f));

        // Forward once more: time really passed, so the reward accrues again, within its cap.
        game.Clock.Advance(TimeSpan.FromDays(3653));
        game.Advance(11f);
        AssertSound(user);
        Assert.Equal(2, days);
        Assert.Equal(cap, OnceSystem_Manager.Instance.GetOfflineGold_Func());
        Assert.Equal(500, user.wealth.GetQuantity_Func(WealthType.Gold));
        Assert.True(RecordSaved(game));
    }

    private static int OfflineGoldFor(float seconds) =>
        PlayerTables.GetOfflineGold(UserSystem_Manager.Instance.stage.GetBestStage_Func().stageID, PlayerTables.GetStatValue(StatType.OfflineGoldBonus), seconds);

    private static bool RecordSaved(TestGame game) => Platform.Storage.RecordJson.TryDeserialize<UserData>(SaveText.Of(game), out _, out _);

    private static void AssertSound(UserSystem_Manager user)
    {
        Assert.InRange(user.common.GetDailyGemRewardRemainCount(), 0, Common.DailyGemRewardMax);
        Assert.InRange(user.common.GetOfflineBonusRemainCount(), 0, 3);
        Assert.True(user.wealth.GetQuantity_Func(WealthType.Heart) >= 0);
        Assert.True(user.common.GetRevivalCnt_Func() >= 0);
        Assert.InRange(user.common.GetOfflineRewardSeconds_Func(), 0f, PlayerTables.GetStatValue(StatType.OfflineMaxTime));
    }

    private sealed class Common
    {
        public const int DailyGemRewardMax = UserSystem_Manager.Common.DailyGemRewardMax;
    }
}
