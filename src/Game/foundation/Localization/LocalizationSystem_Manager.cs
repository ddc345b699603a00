using System.Diagnostics;
using System.Globalization;
using System.Text;
using Pemblin;
using Pemblin.FrameWork;
using Platform.Text;

/// <summary>
/// The game's localization manager: the framework lookup, the game's name helpers, and the
/// fonts, which follow the language so every label draws in the current language's glyphs.
/// </summary>
public class LocalizationSystem_Manager : Pemblin.FrameWork.LocalizationSystem_Manager
{
    [ThreadStatic]
    private static LocalizationSystem_Manager? instance;

    /// <summary>The font table labels draw with; the shipped fonts unless set before layer 0.</summary>
    public FontTable? fontTable;

    private readonly Action<int> langTypeChangedDel;
    private readonly Func<string, string?> lczLookupDel;
    private UserSystem_Manager.Common_C? subscribedSource;

    public LocalizationSystem_Manager()
    {
        langTypeChangedDel = CallDel_LangTypeChanged_Func;
        lczLookupDel = _key => GetLcz_Func(_key);
    }

    public static new LocalizationSystem_Manager? Instance
    {
        get => instance;
        private set => instance = value;
    }

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        switch (_layer)
        {
            case 0:
                Instance = this;
                // Stage, monster and value texts of the design tables read in the player's language.
                DataText.SetLookup_Func(lczLookupDel);
                // The labels draw with the string table's fonts, whatever table was current before.
                fontTable ??= LczFonts.GetShipped;
                FontTable.Current = fontTable;
                break;
            case 2:
                // The player record is loaded by now; follow its language from here on.
                subscribedSource?.Unsubscribe_LangTypeChanged_Func(langTypeChangedDel);
                subscribedSource = GetLanguageSource;
                if (subscribedSource is null)
                {
                    CallDel_LangTypeChanged_Func(GetReadableLanguage_Func());
                }
                else
                {
                    subscribedSource.Subscribe_LangTypeChanged_Func(langTypeChangedDel, true);
                }

                break;
        }
    }

    /// <summary>The stat's name; no text for a stat the stat table does not list.</summary>
    public string? GetLcz_Func(StatType _statType, int _code = LanguageCode.Unknown) =>
        DataBase_Manager.Instance.GetStat.GetData_Func(_statType) is { } stat ? GetLcz_Func(stat.nameLczKey, _code) : null;

    /// <summary>The tab name of an upgrade category; any other category looks up the empty key and so has no text.</summary>
    public string? GetLcz_Func(UpgradeCategory _upgradeCategory, int _code = LanguageCode.Unknown) =>
        GetLcz_Func(GetCategoryKey_Func(_upgradeCategory), _code);

    /// <summary>The option key that names a language ("Lo_Option_Language_Korean" ...).</summary>
    public static string GetLanguageNameKey_Func(int _code) => "Lo_Option_Language_" + LanguageCode.GetLanguageName_Func(_code);

    private static string GetCategoryKey_Func(UpgradeCategory _upgradeCategory) => _upgradeCategory switch
    {
        UpgradeCategory.Attack => TableDataKey_C.Localize_Lo_UpgradeCategory_Attack,
        UpgradeCategory.Defence => TableDataKey_C.Localize_Lo_UpgradeCategory_Defence,
        UpgradeCategory.Utility => TableDataKey_C.Localize_Lo_UpgradeCategory_Utility,
        _ => string.Empty,
    };

    /// <summary>
    /// Switches the labels' font to the language and bakes every text of its column at once:
    /// one bake now instead of a re-bake each time a screen shows a character for the first time.
    /// </summary>
    private void CallDel_LangTypeChanged_Func(int _langType)
    {
        _langType = GetReadableLanguage_Func();
        if (fontTable is null || LanguageCode.GetColumn_Func(_langType) is not { } column)
        {
            return;
        }

        fontTable.Language = column;
        if (Pemblin.FrameWork.DataBase_Manager.Instance.GetLocalize_C is DB_LocalizeDataGroup group)
        {
            var watch = Stopwatch.StartNew();
            var texts = new StringBuilder();
            foreach (var data in group.GetDataArr)
            {
                texts.Append(data.GetLczStr_Func(_langType));
            }

            fontTable.For(column).Prepare(texts.ToString());
            if (Debug_C.IsLogType_Func(PrintLogType.Common))
            {
                Debug_C.Log_Func("LocalizationSystem_Manager) font of \"" + column + "\" baked in " + watch.Elapsed.TotalMilliseconds.ToString("F1", CultureInfo.InvariantCulture) + " ms");
            }
        }
    }
}
