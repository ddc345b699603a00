namespace Pemblin.FrameWork;

/// <summary>
/// Turns the desktop's locale into the device-language number a new player record starts with.
/// The desktop names languages by tag ("ko_KR.UTF-8", "zh-Hant-TW", "pt-BR"); the record keeps
/// numbers. Languages without a column keep their own number (and read Korean, like any such
/// device); a locale that names no language at all ("C", "POSIX", nothing) becomes English,
/// never <see cref="LanguageCode.Unknown"/>, which stands for "current" and would show no text.
/// </summary>
public static class DeviceLanguage
{
    private const int ChineseSimplified = 40;

    private static readonly Dictionary<string, int> codeByLanguage = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = 0,
        ["ar"] = 1,
        ["eu"] = 2,
        ["be"] = 3,
        ["bg"] = 4,
        ["ca"] = 5,
        ["cs"] = 7,
        ["da"] = 8,
        ["nl"] = 9,
        ["en"] = LanguageCode.English,
        ["et"] = 11,
        ["fo"] = 12,
        ["fi"] = 13,
        ["fr"] = LanguageCode.French,
        ["de"] = LanguageCode.German,
        ["el"] = 16,
        ["he"] = 17,
        ["iw"] = 17,
        ["hu"] = 18,
        ["is"] = 19,
        ["id"] = 20,
        ["in"] = 20,
        ["it"] = 21,
        ["ja"] = LanguageCode.Japanese,
        ["ko"] = LanguageCode.Korean,
        ["lv"] = 24,
        ["lt"] = 25,
        ["no"] = 26,
        ["nb"] = 26,
        ["nn"] = 26,
        ["pl"] = 27,
        ["pt"] = LanguageCode.Portuguese,
        ["ro"] = 29,
        ["ru"] = 30,
        ["sh"] = 31,
        ["sr"] = 31,
        ["hr"] = 31,
        ["bs"] = 31,
        ["sk"] = 32,
        ["sl"] = 33,
        ["es"] = LanguageCode.Spanish,
        ["sv"] = 35,
        ["th"] = 36,
        ["tr"] = 37,
        ["uk"] = 38,
        ["vi"] = 39,
    };

    /// <summary>The number of a locale tag; English for a tag that names no known language.</summary>
    public static int FromLanguageTag_Func(string? _tag)
    {
        if (string.IsNullOrWhiteSpace(_tag))
        {
            return LanguageCode.English;
        }

        // "ko_KR.UTF-8@euro" -> "ko", "KR"; "zh-Hant-TW" -> "zh", "Hant", "TW".
        var bare = _tag.Split('.', '@')[0];
        var parts = bare.Split('-', '_');
        var language = parts[0];
        if (language.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            return IsTraditionalChinese_Func(parts) ? LanguageCode.ChineseTraditional : ChineseSimplified;
        }

        return codeByLanguage.TryGetValue(language, out var code) ? code : LanguageCode.English;
    }

    /// <summary>
    /// The number of the POSIX locale settings, read in the order the C library honours them
    /// (LC_ALL, LC_MESSAGES, LANG; GNU's LANGUAGE list first when a real locale is set).
    /// </summary>
    public static int FromEnvironment_Func(Func<string, string?> _getVariable)
    {
        var locale = First_Func(_getVariable("LC_ALL"), _getVariable("LC_MESSAGES"), _getVariable("LANG"));
        var isRealLocale = locale is not null && locale != "C" && locale != "POSIX" && !locale.StartsWith("C.", StringComparison.Ordinal);
        var priority = isRealLocale ? _getVariable("LANGUAGE")?.Split(':', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() : null;
        return FromLanguageTag_Func(priority ?? (isRealLocale ? locale : null));
    }

    /// <summary>
    /// The number of the language the player reads their desktop in: the system's own display
    /// language where it has one (Windows, macOS), else the POSIX variables (Linux).
    /// </summary>
    public static int FromDevice_Func() =>
        Platform.Services.SystemLanguage.TryGetTag() is { } tag ? FromLanguageTag_Func(tag) : FromEnvironment_Func(Environment.GetEnvironmentVariable);

    private static string? First_Func(params string?[] _values) => _values.FirstOrDefault(v => !string.IsNullOrEmpty(v));

    private static bool IsTraditionalChinese_Func(string[] _parts)
    {
        foreach (var part in _parts.Skip(1))
        {
            if (part.Equals("Hant", StringComparison.OrdinalIgnoreCase)
                || part.Equals("TW", StringComparison.OrdinalIgnoreCase)
                || part.Equals("HK", StringComparison.OrdinalIgnoreCase)
                || part.Equals("MO", StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }

            if (part.Equals("Hans", StringComparison.OrdinalIgnoreCase))
            {
                return false;
            }
        }

        return false;
    }
}
