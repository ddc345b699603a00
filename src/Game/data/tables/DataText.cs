/// <summary>
/// How the tables turn a text key into words. Until the localization service starts it reads
/// the English column; that service points it at the player's language.
/// </summary>
public static class DataText
{
    private const int EnglishCode = 10;

    [ThreadStatic]
    private static Func<string, string?>? lookup;

    /// <summary>The text of a key in the current language; null when the key is missing.</summary>
    public static string? GetText_Func(string _key) =>
        lookup is { } custom ? custom(_key) : ReadTable(_key);

    /// <summary>Routes every table text through the localization service (null restores the English column).</summary>
    public static void SetLookup_Func(Func<string, string?>? _lookup) => lookup = _lookup;

    private static string? ReadTable(string key) =>
        DataBase_Manager.Instance.GetLocalize.TryGetData_Func(key, out var data) ? data.GetLczStr_Func(EnglishCode) : null;
}
