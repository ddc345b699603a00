using System.Globalization;

namespace Pemblin;

/// <summary>
/// A point in local wall-clock time as 100-nanosecond ticks since 0001-01-01 00:00:00; 0 is a time
/// never set. Saved as an object with the one member <c>tick</c>.
/// </summary>
public struct DateTimeTick : IEquatable<DateTimeTick>
{
    public long tick;

    public DateTimeTick(DateTime _time)
    {
        tick = _time.Ticks;
    }

    public DateTimeTick(TimeSpan _span)
    {
        tick = _span.Ticks;
    }

    public DateTimeTick(long _tick)
    {
        tick = _tick;
    }

    public readonly DateTime GetTime => new(tick);

    /// <summary>How long ago this was; zero for a time in the future.</summary>
    public readonly TimeSpan GetPassTime
    {
        get
        {
            var now = TimeSystem_Manager.Instance.Now;
            return tick <= now.Ticks ? new TimeSpan(now.Ticks - tick) : TimeSpan.Zero;
        }
    }

    /// <summary>How long until this, as a calendar time whose ticks are the duration; tick 0 once passed.</summary>
    public readonly DateTime GetRemainTime
    {
        get
        {
            var now = TimeSystem_Manager.Instance.Now;
            return now.Ticks <= tick ? new DateTime(tick - now.Ticks) : new DateTime(0);
        }
    }

    public readonly string GetTimeStr => GetTime.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);

    public static implicit operator DateTimeTick(DateTime _time) => new(_time);

    public static implicit operator DateTimeTick(TimeSpan _span) => new(_span);

    public static implicit operator DateTimeTick(long _tick) => new(_tick);

    public static implicit operator DateTime(DateTimeTick _tick) => _tick.GetTime;

    public static bool operator ==(DateTimeTick a, DateTimeTick b) => a.tick == b.tick;

    public static bool operator !=(DateTimeTick a, DateTimeTick b) => a.tick != b.tick;

    public void SetNow_Func() => tick = TimeSystem_Manager.Instance.Now.Ticks;

    public readonly bool Equals(DateTimeTick other) => tick == other.tick;

    public override readonly bool Equals(object? obj) => obj is DateTimeTick other && Equals(other);

    public override readonly int GetHashCode() => tick.GetHashCode();

    public override readonly string ToString() => GetTimeStr;
}
