namespace Pemblin.FrameWork;

/// <summary>
/// Looks texts up by key in a language. Keeps no texts itself: they stay in the table, and the
/// current language stays in the player record, so there is nothing here to fall out of step.
/// </summary>
public class LocalizationSystem_Manager : GameSystem_Manager.IInitializer
{
    [ThreadStatic]
    private static LocalizationSystem_Manager? instance;

    public static LocalizationSystem_Manager? Instance
    {
        get => instance;
        protected set => instance = value;
    }

    /// <summary>Keys whose text could not be formatted, each said once in the log for this game.</summary>
    public HashSet<string> UnformattableKeys { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// The current language code from the player record, or <see cref="LanguageCode.Unknown"/> while
    /// there is no player data.
    /// </summary>
    public int GetLanguageType => GetLanguageSource?.GetLanguageType_Func() ?? LanguageCode.Unknown;

    /// <summary>Where the language is kept and its changes announced: the player record's common part.</summary>
    public static UserSystem_Manager.Common_C? GetLanguageSource => UserSystem_Manager.Instance?.GetCommon;

    public virtual void Init_Func(int _layer)
    {
        if (_layer == 0)
        {
            Instance = this;
        }
    }

    /// <summary>
    /// The text of <paramref name="_key"/> in <paramref name="_code"/> (42: the current language), or
    /// null when the table has no such key. Never falls back to another language or to the key:
    /// a gap shows as an empty label, which the data tests keep from shipping.
    /// </summary>
    public string? GetLcz_Func(string _key, int _code = LanguageCode.Unknown)
    {
        ArgumentNullException.ThrowIfNull(_key);
        if (_code == LanguageCode.Unknown)
        {
            _code = GetReadableLanguage_Func();
        }

        return DataBase_Manager.Instance.GetLocalize_C.TryGetData_Func(_key, out var data) ? data.GetLczStr_Func(_code) : null;
    }

    /// <summary>
    /// The current language as the table reads it. A device that could not name its language
    /// reports 42, and a record that stored it would otherwise show no text at all; it reads
    /// Korean like every other language without a column of its own.
    /// </summary>
    public int GetReadableLanguage_Func()
    {
        var code = GetLanguageType;
        return code == LanguageCode.Unknown && GetLanguageSource is not null ? LanguageCode.Korean : code;
    }
}
