/*
 * Checks when the daily counters start over: at boot, for a record last left on an earlier date,
 * and at midnight while the game runs. Each test boots its own game, either on a stored record
 * from AwayRecord or at a chosen clock time, then reads the counters through UserSystem_Manager.
 * Day-passed callbacks are counted to show that one date change causes one reset.
 */
using System.Globalization;
using Game.Testing;

namespace Game.Tests.Player;

[Collection("Game")]
public class DayChangeTests
{
    /// <summary>
    /// The ticks are formatted with the invariant culture so the JSON number does not depend on the
    /// machine's settings.
    /// </summary>
    private static string AwayRecord(DateTime lastOff) =>
        "{\"lastOffTime\":{\"tick\":" + lastOff.Ticks.ToString(CultureInfo.InvariantCulture) + "},\"userCommonData\":{\"revivalCnt\":2,\"dailyGemRewardCount\":4}}";

    [Fact]
    public void Starting_after_two_days_away_resets_the_daily_counters_once()
    {
        using var game = TestGame.Boot(store: SaveText.StoreWith(AwayRecord(TestGame.DefaultStart.AddDays(-2))));
        var common = UserSystem_Manager.Instance.common;
        Assert.Equal(0, common.GetRevivalCnt_Func());
        Assert.Equal(Common.DailyGemRewardMax, common.GetDailyGemRewardRemainCount());

        var passed = 0;
        common.Subscribe_DayPassed_Func(() => passed++);
        // The 1 set here would drop back to 0 if the 25 seconds that follow reset the day again.
        common.SetRevivalCnt_Func(1);
        game.Advance(25f);
        Assert.Equal(1, common.GetRevivalCnt_Func());
        Assert.Equal(0, passed);
    }

    [Fact]
    public void The_same_day_keeps_the_counters()
    {
        // Nine hours back must still be the same date, so this needs a DefaultStart at nine in the
        // morning or later.
        using var game = TestGame.Boot(store: SaveText.StoreWith(AwayRecord(TestGame.DefaultStart.AddHours(-9))));
        Assert.Equal(2, UserSystem_Manager.Instance.common.GetRevivalCnt_Func());
    }

    [Fact]
    public void Midnight_while_running_resets_within_half_a_second()
    {
        using var game = TestGame.Boot(new DateTime(2026, 3, 14, 23, 59, 58));
        var common = UserSystem_Manager.Instance.common;
        common.SetRevivalCnt_Func(2);
        var passed = 0;
        common.Subscribe_DayPassed_Func(() => passed++);
        // Stops at 23:59:59.9, a tenth of a second before the date changes, to show that nothing
        // resets early.
        game.Advance(1.9f);
        Assert.Equal(2, common.GetRevivalCnt_Func());

        game.RunUntil(() => common.GetRevivalCnt_Func() == 0, 60, "the midnight reset");
        Assert.InRange(game.Clock.LocalNow, new DateTime(2026, 3, 15), new DateTime(2026, 3, 15, 0, 0, 0, 520));
        game.Advance(15f);
        Assert.Equal(1, passed);
    }

    private sealed class Common
    {
        public const int DailyGemRewardMax = UserSystem_Manager.Common.DailyGemRewardMax;
    }
}
