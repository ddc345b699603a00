/// <summary>The unlockable stat groups.</summary>
public sealed class DB_UpgradeGroupDataGroup : GameDataGroup<UpgradeGroupData>
{
    /// <summary>
    /// Resolves each group's keys through the upgrade table and keeps their order, so
    /// upgradeDataArr[i] matches upgradeDataKeyArr[i]; the upgrade rows must be loaded before this
    /// runs.
    /// </summary>
    public override void Init_Project_Func()
    {
        var upgrade = GetDataBase.GetUpgrade;
        foreach (var group in dataArr)
        {
            var arr = new UpgradeData[group.upgradeDataKeyArr.Length];
            for (var i = 0; i < arr.Length; i++)
            {
                arr[i] = upgrade.GetData_Func(group.upgradeDataKeyArr[i]);
            }

            group.upgradeDataArr = arr;
        }
    }
}
