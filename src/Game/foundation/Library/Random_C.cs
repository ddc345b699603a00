namespace Pemblin;

/// <summary>
/// Every random draw of the game comes from this one seedable source, so a seeded run (a test,
/// a replay) draws the same numbers in the same order.
/// </summary>
public static class Random_C
{
    // GetValue includes both ends: 2^24 + 1 evenly spaced values from 0 to 1.
    private const int FloatSteps = 1 << 24;

    [ThreadStatic]
    private static Random? source;

    private static Random Source => source ??= new Random();

    public static float GetValue => Source.Next(FloatSteps + 1) / (float)FloatSteps;

    /// <summary>Restarts the source from a seed.</summary>
    public static void Reseed(int seed) => source = new Random(seed);

    public static float Random_Func(float _min, float _max) => _min + ((_max - _min) * GetValue);

    /// <summary>A uniform integer in [min, max); min when the range is empty.</summary>
    public static int Random_Func(int _min, int _max) => _max <= _min ? _min : Source.Next(_min, _max);

    public static bool Random_Func() => GetValue < 0.5f;

    public static bool IsRandom_Func(float _chance)
    {
        if (_chance <= 0f)
        {
            return false;
        }

        if (_chance >= 1f)
        {
            return true;
        }

        return _chance >= GetValue;
    }

    public static bool CheckPercent_Func(int _maxPercent, int _checkPercent) => _checkPercent - 1 >= Random_Func(0, _maxPercent);

    public static T GetRandomItem_Func<T>(T _a, T _b) => GetValue < 0.5f ? _a : _b;

    public static T GetRandomItem_Func<T>(T _a, T _b, T _c)
    {
        var v = GetValue;
        return v < 0.333f ? _a : v < 0.666f ? _b : _c;
    }

    public static T GetRandomItem_Func<T>(T _a, T _b, T _c, T _d)
    {
        var v = GetValue;
        return v < 0.25f ? _a : v < 0.5f ? _b : v < 0.75f ? _c : _d;
    }
}
