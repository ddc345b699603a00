using System.Text.Json.Serialization;

/// <summary>The stats as the screens show them.</summary>
public sealed class DB_StatDataGroup : GameDataGroup<StatData>
{
    /// <summary>The records by stat, taken from the rows as they are read (the first row of a stat wins).</summary>
    [JsonIgnore]
    public Dictionary<StatType, StatData> statDataDic = [];

    /// <summary>The record of a stat; none for a stat the table lacks.</summary>
    public StatData? GetData_Func(StatType _statType) => statDataDic.GetValueOrDefault(_statType);

    /// <summary>Indexes the rows by stat as soon as they are read, before any table is initialised.</summary>
    internal void BuildStatDictionary_Func()
    {
        statDataDic = [];
        foreach (var stat in dataDic.Values)
        {
            statDataDic.TryAdd(stat.statType, stat);
        }
    }

    public override void Init_Project_Func()
    {
        var upgrade = GetDataBase.GetUpgrade;
        foreach (var stat in dataArr)
        {
            stat.upgradeData = upgrade.GetData_Func(stat.upgradeDataKey);
        }
    }
}
