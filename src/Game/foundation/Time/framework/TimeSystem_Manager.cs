/*
 * Polls for midnight and runs periodic timers as frame-by-frame routines, and turns the current
 * time into durations and calendar dates. Construct_Func comes first: it replaces the observer
 * lists, so earlier subscriptions would be lost, then starts the routines that notify them. Times
 * come from the virtual Now, so an override moves dates, midnight and timer values together, while
 * the waits between checks use unscaled frame time.
 */
using System.Collections;
using Pemblin.Observer;
using Platform.Loop;
using Platform.Scene;

namespace Pemblin.TimeSystem;

/// <summary>
/// The clock service: <see cref="Now"/>, the midnight notice and periodic timers. Its routines run
/// for the life of the application.
/// </summary>
public class TimeSystem_Manager : Behaviour
{
    public const int DefaultTimerMilSec = 500;

    /// <summary>
    /// A microsecond short of half a second, so frame times that add up to a hair under 0.5 still
    /// trigger the check on that frame, not the next.
    /// </summary>
    private const double MidnightCheckSeconds = 0.5 - 1e-6;

    public Observer_Action midnightObs = new();
    public DateTimeTick playTimeTick;
    public Dictionary<int, Observer_Action<DateTime>> timerObsDic = [];

    private DateTime midnightTime;

    /// <summary>The device's local time.</summary>
    public virtual DateTime Now
    {
        get
        {
            var clock = Runtime.Host.Services.Clock;
            return DateTime.SpecifyKind(clock.UtcNow + clock.LocalOffset, DateTimeKind.Unspecified);
        }
    }

    /// <summary>
    /// A duration held in a DateTime: 90 seconds of play reads as 0001-01-01 00:01:30. The floor of
    /// zero covers a clock set back behind playTimeTick, as negative ticks make the constructor
    /// throw.
    /// </summary>
    public DateTime GetPlayTime => new(Math.Max(0, Now.Ticks - playTimeTick.tick));

    public void ResetPlayTime_Func()
    {
        playTimeTick = Now;
        if (Debug_C.IsLogType_Func(PrintLogType.Common))
        {
            Debug_C.Log_Func("ResetPlayTime_Func) this.playTimeTick : " + playTimeTick.GetTimeStr);
        }
    }

    public DateTime GetMidNight_Func() => Pemblin_Library.GetMidNight_Func(Now);

    public TimeSpan GetRemainMidNight_Func() => GetMidNight_Func() - Now;

    public DateTime GetNextDayOfWeek_Func(DayOfWeek _dayOfWeek = DayOfWeek.Monday) => Pemblin_Library.GetNextDayOfWeek_Func(Now, _dayOfWeek);

    public DateTime GetNextBeginningOfMonth_Func() => Pemblin_Library.GetNextBeginningOfMonth_Func(Now);

    public DateTime GetAfterDay_Func(int _days, bool _isMidnight = false) => Pemblin_Library.GetAfterDay_Func(Now, _days, _isMidnight);

    public void Subscribe_Midnight_Func(Action _del) => midnightObs.Subscribe_Func(_del);

    public bool TrySubscribe_Midnight_Func(Action _del)
    {
        if (midnightObs.IsSubscribed_Func(_del))
        {
            return false;
        }

        midnightObs.Subscribe_Func(_del);
        return true;
    }

    public void Unsubscribe_Midnight_Func(Action _del) => midnightObs.Unsubscribe_Func(_del);

    /// <summary>
    /// The interval is the key: subscribers with the same _milSec share one routine, and
    /// unsubscribing needs that same value. With _isCallback the delegate also runs at once, so a
    /// display need not wait for the next tick.
    /// </summary>
    public void Subscribe_OnTimer_Func(Action<DateTime> _del, bool _isCallback = true, int _milSec = DefaultTimerMilSec)
    {
        GetOrStartTimer(_milSec).Subscribe_Func(_del);
        if (_isCallback)
        {
            _del(Now);
        }
    }

    public bool IsSubscribe_OnTimer_Func(Action<DateTime> _del, int _milSec = DefaultTimerMilSec) =>
        timerObsDic.TryGetValue(_milSec, out var obs) && obs.IsSubscribed_Func(_del);

    public void Unsubscribe_OnTimer_Func(Action<DateTime> _del, int _milSec = DefaultTimerMilSec)
    {
        if (timerObsDic.TryGetValue(_milSec, out var obs))
        {
            obs.Unsubscribe_Func(_del);
        }
    }

    /// <summary>Builds the service; called once when the single instance is created.</summary>
    protected void Construct_Func()
    {
        midnightObs = new Observer_Action();
        timerObsDic = [];
        StartRoutine(Midnight_Cor());
        GetOrStartTimer(DefaultTimerMilSec);
        playTimeTick = Now;
    }

    private Observer_Action<DateTime> GetOrStartTimer(int milSec)
    {
        // Nothing here removes an entry or ends its routine, so a timer left without subscribers
        // keeps ticking and is reused by the next one.
        if (!timerObsDic.TryGetValue(milSec, out var obs))
        {
            obs = new Observer_Action<DateTime>();
            timerObsDic.Add(milSec, obs);
            StartRoutine(Timer_Cor(milSec, obs));
        }

        return obs;
    }

    private IEnumerator Midnight_Cor()
    {
        midnightTime = GetMidNight_Func();
        while (true)
        {
            // The stored midnight is replaced only once Now has passed it, so a clock jump over
            // several days gives one notice per check, not one per day.
            if (midnightTime < Now)
            {
                midnightTime = GetMidNight_Func();
                midnightObs.Notify_Func();
            }

            var next = Runtime.Time.UnscaledTime + MidnightCheckSeconds;
            while (Runtime.Time.UnscaledTime < next)
            {
                yield return null;
            }
        }
    }

    private IEnumerator Timer_Cor(int milSec, Observer_Action<DateTime> obs)
    {
        var interval = milSec * 0.001;
        while (true)
        {
            // Notifies before the first wait. The next due time is counted from the current frame,
            // so a long frame delays later ticks rather than causing a burst.
            obs.Notify_Func(Now);

            // Waiting inline rather than through a wait routine keeps the clock free of per-tick garbage.
            var next = Runtime.Time.UnscaledTime + interval - 1e-6;
            while (Runtime.Time.UnscaledTime < next)
            {
                yield return null;
            }
        }
    }
}
