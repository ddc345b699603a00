using Pemblin.FrameWork;

/// <summary>The game's localization manager: the framework lookup plus the game's name helpers.</summary>
public class LocalizationSystem_Manager : Pemblin.FrameWork.LocalizationSystem_Manager
{
    [ThreadStatic]
    private static LocalizationSystem_Manager? instance;

    public static new LocalizationSystem_Manager? Instance
    {
        get => instance;
        private set => instance = value;
    }

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0)
        {
            Instance = this;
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
}
