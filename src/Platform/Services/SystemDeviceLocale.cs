/*
 * Turns a locale name into a numeric language code. LanguageCode takes the first environment
 * variable that names a real language and hands it to FromLocaleName, which cuts the name down to
 * its language part and looks that up in a table. Nothing is cached, so each read consults the
 * environment again.
 */
namespace Platform.Services;

/// <summary>
/// The user's language from the environment (LC_ALL, LC_MESSAGES, LANG, LANGUAGE), since the
/// game runs with invariant globalisation and the culture objects would all say "invariant".
/// </summary>
public sealed class SystemDeviceLocale : IDeviceLocale
{
    public const int English = 10;
    public const int Unknown = 42;

    /// <summary>
    /// Chinese has no entry because its code depends on the region; FromLocaleName settles it
    /// before the lookup.
    /// </summary>
    private static readonly Dictionary<string, int> CodeByIso = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = 0, ["ar"] = 1, ["eu"] = 2, ["be"] = 3, ["bg"] = 4, ["ca"] = 5, ["cs"] = 7, ["da"] = 8,
        ["nl"] = 9, ["en"] = 10, ["et"] = 11, ["fo"] = 12, ["fi"] = 13, ["fr"] = 14, ["de"] = 15,
        ["el"] = 16, ["he"] = 17, ["hu"] = 18, ["is"] = 19, ["id"] = 20, ["it"] = 21, ["ja"] = 22,
        ["ko"] = 23, ["lv"] = 24, ["lt"] = 25, ["nb"] = 26, ["nn"] = 26, ["no"] = 26, ["pl"] = 27,
        ["pt"] = 28, ["ro"] = 29, ["ru"] = 30, ["sh"] = 31, ["hr"] = 31, ["sr"] = 31, ["sk"] = 32,
        ["sl"] = 33, ["es"] = 34, ["sv"] = 35, ["th"] = 36, ["tr"] = 37, ["uk"] = 38, ["vi"] = 39,
    };

    public int LanguageCode
    {
        get
        {
            foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE" })
            {
                var value = Environment.GetEnvironmentVariable(name);
                // "C", "POSIX" and "C.UTF-8" name no language, so the search moves on. The first
                // value that passes decides, even if it then maps to Unknown.
                if (!string.IsNullOrWhiteSpace(value) && value is not "C" and not "POSIX" && !value.StartsWith("C.", StringComparison.Ordinal))
                {
                    return FromLocaleName(value);
                }
            }

            return English;
        }
    }

    /// <summary>"ko_KR.UTF-8", "zh-TW", "pt_BR:pt" … to the platform's code; unknown languages report <see cref="Unknown"/>.</summary>
    public static int FromLocaleName(string localeName)
    {
        // Only the first entry of a colon list counts: "pt_BR:pt" becomes "pt_BR", then "pt",
        // giving 28.
        var name = localeName.Split(':')[0].Split('.')[0].Split('@')[0].Replace('-', '_');
        var parts = name.Split('_');
        var language = parts[0];
        if (language.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            var region = parts.Length > 1 ? parts[1].ToUpperInvariant() : string.Empty;
            // Only the second part is checked, so "zh_Hant_HK" gives 41, while plain "zh" gives
            // 40.
            return region is "TW" or "HK" or "MO" or "HANT" ? 41 : 40;
        }

        return CodeByIso.TryGetValue(language, out var code) ? code : Unknown;
    }
}
