/// <summary>
/// How the tables turn a text key into words: through the localization service in the player's
/// language once it runs, the English column before that (tools, the data check).
/// </summary>
public static class DataText
{
    private const int EnglishCode = 10;

    [ThreadStatic]
    private static Func<string, string?>? lookup;

    /// <summary>The text of a key in the current language; null when the key is missing.</summary>
    public static string? GetText_Func(string _key)
    {
        if (lookup is { } custom)
        {
            return custom(_key);
        }

        if (Pemblin.FrameWork.LocalizationSystem_Manager.Instance is { } localization)
        {
            return localization.GetLcz_Func(_key);
        }

        return DataBase_Manager.Instance.GetLocalize.TryGetData_Func(_key, out var data) ? data.GetLczStr_Func(EnglishCode) : null;
    }

    /// <summary>Replaces the lookup (a test, a tool); null restores the normal one.</summary>
    public static void SetLookup_Func(Func<string, string?>? _lookup) => lookup = _lookup;
}
