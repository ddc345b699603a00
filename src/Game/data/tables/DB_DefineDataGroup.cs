/// <summary>The design constants, plus the few settings that are not numbers.</summary>
public sealed class DB_DefineDataGroup : GameDataGroup<DefineData>
{
    public float dmgPrint_Normal = 1f;
    public float dmgPrint_Critical = 1.2f;
    public float dmgPrint_SuCrit = 1.4f;
    public float dmgPrint_Heal = 1f;
    public int reviewConditionCnt = 2;
    public string reviewEmail = string.Empty;
    public float titleWaitTime = 3f;
    public float titleWaitTime_AgreeTerm = 0.25f;
    public string serviceKrUrlStr = string.Empty;
    public string serviceEnUrlStr = string.Empty;
    public string privacyKrUrlStr = string.Empty;
    public string privacyEnUrlStr = string.Empty;

    /// <summary>The game's store pages; "{0}" is where the (escaped) identifier goes.</summary>
    public string storeAndroidUrlStr = string.Empty;
    public string storeIosUrlStr = string.Empty;
    public string appIdentifierStr = string.Empty;

    /// <summary>The game's own page, where a desktop player is sent to rate it (there is no store app to open).</summary>
    public string gamePageUrlStr = string.Empty;

    /// <summary>The value of the row; a missing key reads the first row's value.</summary>
    public new float GetData_Func(string? _key) => base.GetData_Func(_key).value;

    /// <summary>The value of the row truncated toward zero.</summary>
    public int GetInt_Func(string? _key) => Pemblin.Pemblin_Library.ToInt(GetData_Func(_key));
}
