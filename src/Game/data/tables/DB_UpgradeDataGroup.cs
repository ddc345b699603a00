using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

/// <summary>The upgrade curves, one per stat, and the upgrade groups by category.</summary>
public sealed class DB_UpgradeDataGroup : GameDataGroup<UpgradeData>
{
    /// <summary>Seconds before the board's automatic second tap.</summary>
    public float double_interval = 0.1f;

    /// <summary>The bonus coin's offset to the right and its delay in seconds.</summary>
    public float addGold_Pos = 1f;
    public float addGold_Interval = 0.25f;

    [JsonIgnore]
    public Dictionary<StatType, UpgradeData> upgradeDataDic = [];

    [JsonIgnore]
    public Dictionary<UpgradeCategory, List<UpgradeGroupData>> upgradeGroupDataListDic = [];

    public UpgradeData? GetUpgradeData_Func(StatType _statType) => upgradeDataDic.GetValueOrDefault(_statType);

    /// <summary>The stat's value at a level; a stat without a curve is worth 0.</summary>
    public float GetValue_Func(StatType _statType, int _lv) => GetUpgradeData_Func(_statType)?.GetValue_Func(_lv) ?? 0f;

    /// <summary>The cost from a level; unlike the record's own, level 0 also applies the power.</summary>
    public int GetCost_Func(StatType _statType, int _lv)
    {
        var data = GetUpgradeData_Func(_statType);
        return data is null ? 0 : Pemblin.Pemblin_Library.ToInt(data.costValue * MathF.Pow(data.costIncValue, _lv - 1));
    }

    /// <summary>Group number <paramref name="_groupID"/> of a category, counted from 0 in table order.</summary>
    public bool TryGetUpgradeGroupData_Func(UpgradeCategory _category, int _groupID, [MaybeNullWhen(false)] out UpgradeGroupData _group)
    {
        if (upgradeGroupDataListDic.TryGetValue(_category, out var list) && _groupID >= 0 && _groupID < list.Count)
        {
            _group = list[_groupID];
            return true;
        }

        _group = null;
        return false;
    }

    public int GetUpgradeCategoryGroupNum_Func(UpgradeCategory _category) =>
        upgradeGroupDataListDic.TryGetValue(_category, out var list) ? list.Count : 0;

    public override void Init_Project_Func()
    {
        upgradeDataDic = [];
        foreach (var data in dataArr)
        {
            upgradeDataDic.TryAdd(data.statType, data);
        }

        upgradeGroupDataListDic = [];
        foreach (var group in GetDataBase.GetUpgradeGroup.dataDic.Values)
        {
            if (!upgradeGroupDataListDic.TryGetValue(group.upgradeCategory, out var list))
            {
                list = [];
                upgradeGroupDataListDic.Add(group.upgradeCategory, list);
            }

            list.Add(group);
        }
    }
}
