/*
 * Checks TimeSystem_Manager against a clock the tests control: the current time, calendar steps,
 * the midnight notice, timers and play time. Time moves in two ways: game.Advance and Step run
 * frames, in which timers and notices fire, while game.Clock.Advance only shifts the clock, so its
 * effect on them shows once frames run again. Instance follows the host that is current, which
 * matters when two games are alive on one thread.
 */
using Game.Testing;
using Pemblin;
using Platform.Services;

namespace Game.Tests.Foundation;

[Collection("Game")]
public class TimeSystemTests
{
    [Fact]
    public void Now_is_device_local_time_without_network_time_and_network_time_when_it_has_some()
    {
        var network = new FakeNetworkTime();
        using var game = TestGame.Boot(new DateTime(2026, 5, 1, 12, 0, 0), services: new HostServices { NetworkTime = network });
        Assert.Equal(new DateTime(2026, 5, 1, 12, 0, 0), TimeSystem_Manager.Instance.Now);
        Assert.Equal(1, network.Starts);

        network.Utc = new DateTime(2026, 5, 1, 1, 30, 0, DateTimeKind.Utc);
        // Network time is given in UTC and Now is local: 01:30 becomes 10:30, nine hours ahead.
        Assert.Equal(new DateTime(2026, 5, 1, 10, 30, 0), TimeSystem_Manager.Instance.Now);

        network.Failed = true;
        _ = TimeSystem_Manager.Instance.Now;
        _ = TimeSystem_Manager.Instance.Now;
        // Each read of Now after a failed sync asks for a new one, so two reads make two requests.
        // The count also shows that none was made before the failure.
        Assert.Equal(2, network.SyncRequests);
    }

    [Fact]
    public void Pass_and_remain_times_are_never_negative()
    {
        using var game = TestGame.Boot(new DateTime(2026, 5, 1, 12, 0, 0));
        DateTimeTick past = new DateTime(2026, 5, 1, 11, 0, 0);
        DateTimeTick future = new DateTime(2026, 5, 1, 12, 0, 30);

        Assert.Equal(TimeSpan.FromHours(1), past.GetPassTime);
        Assert.Equal(0, past.GetRemainTime.Ticks);
        Assert.Equal(TimeSpan.Zero, future.GetPassTime);
        Assert.Equal(TimeSpan.FromSeconds(30).Ticks, future.GetRemainTime.Ticks);
        // A default tick is 0, so the time passed since then is the whole tick count of now.
        Assert.Equal(new DateTime(2026, 5, 1, 12, 0, 0).Ticks, default(DateTimeTick).GetPassTime.Ticks);

        var stamp = default(DateTimeTick);
        stamp.SetNow_Func();
        Assert.Equal("05/01/2026 12:00:00", stamp.GetTimeStr);
        Assert.Equal(new DateTimeTick(638396640000000000), new DateTime(2024, 1, 1));
    }

    /// <summary>
    /// In the second row the time is exactly midnight, and the answer is the following midnight,
    /// not the present moment.
    /// </summary>
    [Theory]
    [InlineData("2026-05-01T23:59:59.9", "2026-05-02T00:00:00")]
    [InlineData("2026-05-02T00:00:00", "2026-05-03T00:00:00")]
    [InlineData("2026-12-31T23:59:00", "2027-01-01T00:00:00")]
    public void Midnight_is_the_start_of_the_next_date(string now, string expected)
    {
        using var game = TestGame.Boot(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), TimeSystem_Manager.Instance.GetMidNight_Func());
    }

    [Fact]
    public void Calendar_helpers_count_from_now()
    {
        // 2026-06-01 is a Monday.
        using var game = TestGame.Boot(new DateTime(2026, 6, 1, 15, 0, 0));
        var clock = TimeSystem_Manager.Instance;
        // Asked for its own weekday, Monday gives the one seven days on and not today. The results
        // are dates without the 15:00.
        Assert.Equal(new DateTime(2026, 6, 8), clock.GetNextDayOfWeek_Func(DayOfWeek.Monday));
        Assert.Equal(new DateTime(2026, 6, 3), clock.GetNextDayOfWeek_Func(DayOfWeek.Wednesday));
        Assert.Equal(new DateTime(2026, 6, 7), clock.GetNextDayOfWeek_Func(DayOfWeek.Sunday));
        Assert.Equal(new DateTime(2026, 7, 1), clock.GetNextBeginningOfMonth_Func());
        Assert.Equal(new DateTime(2026, 6, 3, 15, 0, 0), clock.GetAfterDay_Func(2));
        // With true the result moves on to the next midnight: two days on is 3 June 15:00, which
        // becomes 4 June 00:00.
        Assert.Equal(new DateTime(2026, 6, 4), clock.GetAfterDay_Func(2, true));
        Assert.Equal(TimeSpan.FromHours(9), clock.GetRemainMidNight_Func());
    }

    [Fact]
    public void Midnight_notice_comes_within_half_a_second_and_once_for_a_jump_over_several()
    {
        using var game = TestGame.Boot(new DateTime(2026, 5, 1, 23, 59, 59, 800));
        var notices = 0;
        TimeSystem_Manager.Instance.Subscribe_Midnight_Func(() => notices++);

        // Midnight is 200 ms away, so after 190 ms there must be no notice yet.
        game.Advance(0.19f);
        Assert.Equal(0, notices);
        // 31 frames are half a second at 60 frames a second, plus one.
        game.RunUntil(() => notices > 0, 31, "the midnight notice");
        Assert.Equal(1, notices);

        game.Clock.Advance(TimeSpan.FromDays(3));
        // Long enough for several half-second checks, so a notice for each of the three midnights,
        // or a repeated one, would show in the count.
        game.Advance(1.5f);
        Assert.Equal(2, notices);

        // The clock going back never produces a notice.
        game.Clock.Advance(TimeSpan.FromDays(-10));
        game.Advance(1.5f);
        Assert.Equal(2, notices);
    }

    [Fact]
    public void Timers_call_by_period_and_one_routine_runs_per_period()
    {
        using var game = TestGame.Boot();
        var clock = TimeSystem_Manager.Instance;
        var fast = new List<DateTime>();
        var slow = new List<DateTime>();
        Action<DateTime> onFast = fast.Add;
        Action<DateTime> onSlow = slow.Add;

        var before = game.Host.Routines.Count;
        clock.Subscribe_OnTimer_Func(onFast);
        // Subscribing calls back at once by default; passing false, as below, leaves that first
        // call out.
        Assert.Single(fast);
        // The default period already has a routine, so the new callback joins it.
        Assert.Equal(before, game.Host.Routines.Count);

        // A period no game system uses, so this subscription starts its own routine.
        clock.Subscribe_OnTimer_Func(onSlow, false, 7000);
        // The same callback again for the same period: it must add neither a routine nor a second
        // call.
        clock.Subscribe_OnTimer_Func(onSlow, false, 7000);
        Assert.Empty(slow);
        Assert.Equal(before + 1, game.Host.Routines.Count);

        game.Advance(10.5f);
        // One call on subscribing plus 10.5 s / 0.5 s = 21 ticks. The 7000 ms timer fires once in
        // that time, since its second tick would come at 14 s.
        Assert.Equal(1 + 21, fast.Count);
        Assert.Single(slow);
        Assert.True(clock.IsSubscribe_OnTimer_Func(onSlow, 7000));

        clock.Unsubscribe_OnTimer_Func(onFast);
        game.Advance(2f);
        Assert.Equal(22, fast.Count);
        Assert.False(clock.IsSubscribe_OnTimer_Func(onFast));
        // A period nobody has subscribed to gives false and does not throw.
        Assert.False(clock.IsSubscribe_OnTimer_Func(onFast, 1234));
    }

    [Fact]
    public void Play_time_counts_from_the_last_reset()
    {
        using var game = TestGame.Boot();
        var clock = TimeSystem_Manager.Instance;
        game.Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(TimeSpan.FromMinutes(5).Ticks, clock.GetPlayTime.Ticks);
        clock.ResetPlayTime_Func();
        Assert.Equal(0, clock.GetPlayTime.Ticks);
        game.Clock.Advance(TimeSpan.FromMinutes(-1));
        // The clock now stands before the reset, and play time stops at 0 instead of going
        // negative.
        Assert.Equal(0, clock.GetPlayTime.Ticks);
    }

    [Fact]
    public void Each_game_on_a_thread_ticks_its_own_timer_while_an_earlier_one_is_still_alive()
    {
        // A test thread may still hold an earlier game (a restart check keeps both, an undisposed
        // one is simply left): the clock must belong to the game that is running, not the first.
        using var earlier = TestGame.Boot();
        using var game = TestGame.Boot();
        var ticks = 0;
        TimeSystem_Manager.Instance.Subscribe_OnTimer_Func(_ => ticks++, false);
        // Ticks fall at 0.5 s and 1 s; the extra hundredth makes sure the second one is reached.
        game.Advance(1.01f);
        Assert.Equal(2, ticks);

        // From here on Instance is the earlier game's manager, so the next subscription goes to
        // its timer.
        earlier.Host.MakeCurrent();
        var earlierTicks = 0;
        TimeSystem_Manager.Instance.Subscribe_OnTimer_Func(_ => earlierTicks++, false);
        earlier.Step(31);
        // 31 frames pass half a second once, giving the earlier game one tick. The later game ran
        // no frames, so its count stays at 2.
        Assert.Equal((1, 2), (earlierTicks, ticks));
    }

    private sealed class FakeNetworkTime : INetworkTimeSource
    {
        /// <summary>
        /// Starts without a time, which makes Now fall back on the device clock until a test sets
        /// one.
        /// </summary>
        public DateTime Utc { get; set; } = INetworkTimeSource.NoTime;

        public bool Failed { get; set; }

        public int Starts { get; private set; }

        public int SyncRequests { get; private set; }

        public bool IsLastSyncFailed => Failed;

        public DateTime UtcNow => Utc;

        public void Start() => Starts++;

        /// <summary>
        /// Only counts: Failed stays as the test set it, so a request does not end the failure.
        /// </summary>
        public void RequestSync() => SyncRequests++;
    }

}
