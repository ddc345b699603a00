using Pemblin;

namespace Game.Tests.Player;

public class ClockRuleTests
{
    private static readonly DateTime Last = new(2026, 3, 14, 10, 0, 0);

    /// <summary>
    /// One look at the clock: the mark (hours after the last look; null = a save from before the
    /// mark), the clock now (hours after the last look), the real seconds the game measured, and
    /// what the look leaves: the mark (hours after the last look) and the hours absorbed.
    /// </summary>
    [Theory]
    [InlineData(null, 2.0, 0.0, 2.0, 0.0)]
    [InlineData(0.0, 5.0, 0.0, 5.0, 0.0)]
    [InlineData(24.0, -24.0, 0.0, 24.0, 0.0)]
    [InlineData(24.0, 24.0, 0.0, 24.0, 24.0)]
    [InlineData(24.0, 30.0, 0.0, 30.0, 24.0)]
    [InlineData(24.0, 1.0, 3600.0, 25.0, 0.0)]
    [InlineData(24.0, 24.0, 3600.0, 25.0, 23.0)]
    [InlineData(87660.0, 0.0, 0.0, 48.0, 0.0)]
    [InlineData(87660.0, 10.0, 0.0, 58.0, 10.0)]
    public void Time_inside_the_mark_counts_only_as_far_as_real_time_ran_and_the_mark_leads_by_two_days_at_most(double? markHours, double nowHours, double realSeconds, double markAfterHours, double absorbedHours)
    {
        DateTimeTick mark = markHours is { } hours ? Last.AddHours(hours) : default;
        var reading = ClockRule.Read(mark, Last, realSeconds, Last.AddHours(nowHours));
        Assert.Equal((Last.AddHours(markAfterHours), TimeSpan.FromHours(absorbedHours)), (reading.mark.GetTime, reading.absorbed));
    }

    [Fact]
    public void Shifting_moves_set_stamps_on_by_the_absorbed_time_never_past_now_and_leaves_unset_ones_unset()
    {
        var now = Last.AddDays(1);
        var record = new UserData { lastOffTime = Last };
        record.userHeartData.heartRecoveryTimeTick = Last.AddHours(-2);
        record.userOfflineRewardData.rewardTimeTick = Last.AddHours(20);

        Assert.True(ClockRule.Shift(record, TimeSpan.FromHours(23), now));
        Assert.Equal(Last.AddHours(23), record.lastOffTime.GetTime);
        Assert.Equal(Last.AddHours(21), record.userHeartData.heartRecoveryTimeTick.GetTime);
        Assert.Equal(now, record.userOfflineRewardData.rewardTimeTick.GetTime);
        Assert.Equal(0, record.userHeartData.heartRewardResetTimeTick.tick);
        Assert.False(ClockRule.Shift(record, TimeSpan.Zero, now));
    }
}
