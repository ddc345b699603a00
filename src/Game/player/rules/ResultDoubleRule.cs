/// <summary>
/// Doubling a run's gold by an advertisement on the result: a few a day, like the shop's gem
/// rewards, so the offer means something and the screen can say how many are left and when more come.
/// </summary>
public static class ResultDoubleRule
{
    public const int DailyMax = 5;

    /// <summary>Doublings left today; a count no play can reach reads as none used or all used.</summary>
    public static int GetRemain(int _usedToday) => Math.Clamp(DailyMax - _usedToday, 0, DailyMax);

    public static bool IsAvailable(int _usedToday) => GetRemain(_usedToday) > 0;
}
