/// <summary>The keys of the game's fixed pools.</summary>
public static class PoolingKey
{
    /// <summary>
    /// Each key needs its own text: TryGeneratePool refuses a key that already has a pool, so two
    /// equal strings would meet in one pool.
    /// </summary>
    public const string Tile = "Tile";
    public const string Monster = "Monster";
    public const string TileGuide = "TileGuide";
    public const string UI_MonsterHp = "UI_MonsterHp";
    public const string UI_DmgPrint = "UI_DmgPrint";
    public const string FieldGold = "FieldGold";
    public const string UI_UpgradeElem = "UI_UpgradeElem";
    public const string UI_CurveElem_Item = "UI_CurveElem_Item";
    public const string UI_Combo = "UI_Combo";
    public const string UI_Match = "UI_Match";
    /// <summary>
    /// Taken from the framework's constant so both names reach the same pool.
    /// </summary>
    public const string ToastElem = Pemblin.FrameWork.PoolingSystem_Manager.ToastPoolingKey;
}
