using System.Globalization;
using System.Runtime.CompilerServices;

namespace Pemblin;

/// <summary>The general helpers: number conversion and number text.</summary>
public static partial class Pemblin_Library
{
    private static readonly string[] FixedFormats = ["N0", "N1", "N2", "N3", "N4"];

    /// <summary>Toward zero, or half to even when rounding; anything out of range (infinity, NaN) is int.MinValue.</summary>
    public static int ToInt(float value, bool isRound = false) => ToInt((double)value, isRound);

    public static int ToInt(double value, bool isRound = false)
    {
        if (isRound)
        {
            value = Math.Round(value, MidpointRounding.ToEven);
        }

        // The hardware conversion we have always shipped with yields int.MinValue for anything
        // it cannot represent; keep that instead of .NET's saturation.
        if (double.IsNaN(value) || value >= 2147483648.0 || value <= -2147483649.0)
        {
            return int.MinValue;
        }

        return (int)value;
    }

    /// <summary>0 for an empty or missing string, otherwise the decimal integer it spells.</summary>
    public static int ToInt(string? value) =>
        string.IsNullOrEmpty(value) ? 0 : int.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static int ToInt<TEnum>(TEnum value)
        where TEnum : struct, Enum =>
        Unsafe.SizeOf<TEnum>() == sizeof(int) ? Unsafe.As<TEnum, int>(ref value) : Convert.ToInt32(value, CultureInfo.InvariantCulture);

    public static int GetPercent_Func(float value) => ToInt(value * 100f);

    public static bool IsNullOrWhiteSpace_Func(string? value) => string.IsNullOrWhiteSpace(value);

    public static bool IsCompare_Func(string? a, string? b) => string.Equals(a, b, StringComparison.Ordinal);

    /// <summary>Thousands separators and a fixed number of decimals (0 to 4).</summary>
    public static string ToString_Func(float value, int pointNumber) =>
        value.ToString(FixedFormats[Math.Clamp(pointNumber, 0, 4)], CultureInfo.CurrentCulture);

    public static string ToString_Func(int value) => value.ToString("N0", CultureInfo.CurrentCulture);

    public static string GetPercentStr_Func(float value, int pointNumber = 0, bool isContainPercent = true)
    {
        var text = ToString_Func(value * 100f, pointNumber);
        return isContainPercent ? text + "%" : text;
    }

    /// <summary>Seconds with fewer decimals the larger they get.</summary>
    public static string ToString_Second_Func(float value) => ToString_Func(value, value >= 10f ? 0 : value >= 1f ? 1 : 2);

    /// <summary>A countdown: whole seconds from 1 up, one decimal below.</summary>
    public static string ToString_TensionTime_Func(float value) =>
        value >= 1f
            ? ToInt(value).ToString(CultureInfo.InvariantCulture)
            : value.ToString("0.0", CultureInfo.CurrentCulture);

    public static string GetTensionTime_Func(float value) => ToString_TensionTime_Func(value);

    public static string ToString_Fill_Func(int value, int fillZero) =>
        value.ToString("D" + Math.Max(0, fillZero).ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
