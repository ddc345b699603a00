using System.Globalization;

/// <summary>
/// The HUD's changing texts (damage numbers, hit points, gold, combo counts) made once per value
/// and kept: a stage repeats the same few values all run long, so after the first waves a hit
/// writes a text that already exists instead of allocating a new one every frame something happens.
/// Each table stops growing at its limit; a value beyond it is made each time.
/// </summary>
internal static class HudTextCache
{
    private const int Limit = 4096;

    [ThreadStatic]
    private static Dictionary<long, string>? spriteFontDic;

    [ThreadStatic]
    private static Dictionary<long, string>? hpDic;

    [ThreadStatic]
    private static Dictionary<int, string>? wholeDic;

    [ThreadStatic]
    private static Dictionary<int, string>? decimalDic;

    [ThreadStatic]
    private static Dictionary<int, string>? countDic;

    /// <summary>The digit-sprite tags of a value in a colour, or of a Miss or Plus mark.</summary>
    public static string GetSpriteFont_Func(SpriteFontType _type, int _value)
    {
        var key = ((long)_type << 32) | (uint)_value;
        var dic = spriteFontDic ??= [];
        if (!dic.TryGetValue(key, out var text))
        {
            text = DataBase_Manager.Instance.ui.GetSpriteFont_Func(_type, _value);
            Keep(dic, key, text);
        }

        return text;
    }

    /// <summary>"after / max", each a whole number with group separators.</summary>
    public static string GetHp_Func(int _after, int _max)
    {
        var key = ((long)_after << 32) | (uint)_max;
        var dic = hpDic ??= [];
        if (!dic.TryGetValue(key, out var text))
        {
            text = GetWhole_Func(_after) + " / " + GetWhole_Func(_max);
            Keep(dic, key, text);
        }

        return text;
    }

    /// <summary>A whole number with group separators ("N0").</summary>
    public static string GetWhole_Func(int _value)
    {
        var dic = wholeDic ??= [];
        if (!dic.TryGetValue(_value, out var text))
        {
            text = _value.ToString("N0", CultureInfo.CurrentCulture);
            Keep(dic, _value, text);
        }

        return text;
    }

    /// <summary>A plain decimal number.</summary>
    public static string GetDecimal_Func(int _value)
    {
        var dic = decimalDic ??= [];
        if (!dic.TryGetValue(_value, out var text))
        {
            text = _value.ToString(CultureInfo.InvariantCulture);
            Keep(dic, _value, text);
        }

        return text;
    }

    /// <summary>A count of queued attacks: "x" and the number.</summary>
    public static string GetCount_Func(int _value)
    {
        var dic = countDic ??= [];
        if (!dic.TryGetValue(_value, out var text))
        {
            text = "x" + _value.ToString(CultureInfo.InvariantCulture);
            Keep(dic, _value, text);
        }

        return text;
    }

    private static void Keep<TKey>(Dictionary<TKey, string> _dic, TKey _key, string _text)
        where TKey : notnull
    {
        if (_dic.Count < Limit)
        {
            _dic[_key] = _text;
        }
    }
}
