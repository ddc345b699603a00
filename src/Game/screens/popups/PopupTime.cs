using System.Globalization;

/// <summary>How the popups write a span of time: "hh:mm:ss", with the days in front ("d.hh:mm:ss") from a day on.</summary>
public static class PopupTime
{
    public static string Format_Func(double _seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Floor(Math.Max(0d, _seconds)));
        var inv = CultureInfo.InvariantCulture;
        return span.Days > 0
            ? string.Format(inv, "{0}.{1:D2}:{2:D2}:{3:D2}", span.Days, span.Hours, span.Minutes, span.Seconds)
            : string.Format(inv, "{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);
    }
}
