using System.Globalization;
using System.Text;

namespace Pemblin;

/// <summary>Time texts and calendar helpers.</summary>
public static partial class Pemblin_Library
{
    /// <summary>
    /// A time of day (or a duration) as text. Hours fold into minutes when <paramref name="isIncludeMinuteToHour"/>
    /// is set, and minutes then into seconds when <paramref name="isIncludeSecondToMinute"/> is set; every
    /// number has at least two digits.
    /// </summary>
    public static string ToString_Time_Func(
        DateTime value,
        bool isIncludeMinuteToHour = false,
        bool isIncludeMilliSecond = false,
        bool isIncludeHour = true,
        bool isIncludeSecondToMinute = false) =>
        FormatTime(value.Hour, value.Minute, value.Second, value.Millisecond, isIncludeMinuteToHour, isIncludeMilliSecond, isIncludeHour, isIncludeSecondToMinute);

    public static string ToString_HMS_Func(DateTime value, bool isIncludeMilliSecond = false, bool isIncludeHour = true) =>
        ToString_Time_Func(value, false, isIncludeMilliSecond, isIncludeHour, false);

    public static string ToString_HMS_Func(TimeSpan value, bool isIncludeHour = true, bool isIncludeMilliSecond = false) =>
        FormatTime(value.Hours, value.Minutes, value.Seconds, value.Milliseconds, false, isIncludeMilliSecond, isIncludeHour, false);

    public static string ToString_MS_Func(DateTime value, bool isIncludeMilliSecond = false, bool isIncludeSecondToMinute = false) =>
        ToString_Time_Func(value, true, isIncludeMilliSecond, false, isIncludeSecondToMinute);

    /// <summary>00:00 of the day after <paramref name="t"/>.</summary>
    public static DateTime GetMidNight_Func(DateTime t) => t.Date.AddDays(1);

    public static DateTime GetAfterDay_Func(DateTime t, int days, bool isMidnight = false)
    {
        var after = t.AddDays(days);
        return isMidnight ? GetMidNight_Func(after) : after;
    }

    /// <summary>00:00 of the next given weekday strictly after t's date (a week ahead on that weekday itself).</summary>
    public static DateTime GetNextDayOfWeek_Func(DateTime t, DayOfWeek dayOfWeek = DayOfWeek.Monday)
    {
        var d = (int)t.DayOfWeek;
        var target = (int)dayOfWeek;
        var add = d < target ? target - d : target - d + 7;
        return t.Date.AddDays(add);
    }

    public static DateTime GetNextBeginningOfMonth_Func(DateTime t) => new DateTime(t.Year, t.Month, 1).AddMonths(1);

    /// <summary>True when target is later than t and on a later calendar date.</summary>
    public static bool IsPassedDay_Func(DateTime t, DateTime target)
    {
        if (target <= t)
        {
            return false;
        }

        return t.Day < target.Day || t.Month < target.Month || t.Year < target.Year;
    }

    private static string FormatTime(int hours, int minutes, int seconds, int millis, bool foldHours, bool withMillis, bool withHours, bool foldMinutes)
    {
        var sb = new StringBuilder(16);
        if (!foldHours)
        {
            if (withHours)
            {
                AppendTwo(sb, hours).Append(':');
            }

            AppendTwo(sb, minutes).Append(':');
            AppendTwo(sb, seconds);
        }
        else if (!foldMinutes)
        {
            AppendTwo(sb, (hours * 60) + minutes).Append(':');
            AppendTwo(sb, seconds);
        }
        else
        {
            AppendTwo(sb, (((hours * 60) + minutes) * 60) + seconds);
        }

        if (withMillis)
        {
            AppendTwo(sb.Append('.'), millis);
        }

        return sb.ToString();
    }

    private static StringBuilder AppendTwo(StringBuilder sb, int value) =>
        sb.Append(value.ToString("00", CultureInfo.InvariantCulture));
}
