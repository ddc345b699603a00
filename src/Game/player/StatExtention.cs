/// <summary>Small lookups on stats for the screens.</summary>
public static class StatExtention
{
    /// <summary>The stat's icon; empty for a stat the table lacks.</summary>
    public static string GetIconSprite_Func(this StatType _statType) =>
        DataBase_Manager.Instance.GetStat.GetData_Func(_statType)?.iconSprite ?? string.Empty;
}
