using System.Text.Json.Serialization;

/// <summary>Gold, gems and hearts.</summary>
public sealed class DB_WealthDataGroup : GameDataGroup<WealthData>
{
    [JsonIgnore]
    public Dictionary<WealthType, WealthData> wealthDataDic = [];

    /// <summary>The record of a wealth type; none for a type the table lacks.</summary>
    public WealthData? GetData_Func(WealthType _wealthType) => wealthDataDic.GetValueOrDefault(_wealthType);

    public override void Init_Project_Func()
    {
        wealthDataDic = [];
        foreach (var data in dataArr)
        {
            wealthDataDic.TryAdd(data.wealthType, data);
        }
    }
}
