using System.Globalization;

/// <summary>
/// The shop's countdown texts ("mm:ss", and "hh:mm:ss" past the hour), made a whole hour at a
/// time and kept, so a running countdown writes texts that already exist instead of a new one
/// every second.
/// </summary>
public static class CountdownTexts
{
    private const int HourSeconds = 3600;

    [ThreadStatic]
    private static string[]? minuteArr;

    [ThreadStatic]
    private static string[]? hourArr;

    [ThreadStatic]
    private static int hourOfArr;

    /// <summary>The text of what is left, whole seconds rounded up; a negative span (the clock moved back) reads as zero.</summary>
    public static string Get_Func(TimeSpan _left)
    {
        var seconds = (int)Math.Clamp(Math.Ceiling(_left.TotalSeconds), 0d, int.MaxValue);
        if (seconds < HourSeconds)
        {
            minuteArr ??= Build(0, false);
            return minuteArr[seconds];
        }

        var hour = seconds / HourSeconds;
        if (hourArr is null || hourOfArr != hour)
        {
            hourArr = Build(hour, true);
            hourOfArr = hour;
        }

        return hourArr[seconds % HourSeconds];
    }

    private static string[] Build(int _hour, bool _withHours)
    {
        var texts = new string[HourSeconds];
        for (var i = 0; i < HourSeconds; i++)
        {
            var minutes = i / 60;
            var seconds = i % 60;
            texts[i] = _withHours
                ? string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", _hour, minutes, seconds)
                : string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", minutes, seconds);
        }

        return texts;
    }
}
