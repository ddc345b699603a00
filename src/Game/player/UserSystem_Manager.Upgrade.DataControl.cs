using System.Diagnostics.CodeAnalysis;

public sealed partial class UserSystem_Manager
{
    public sealed partial class Upgrade
    {
        /// <summary>An index over the record's stat entries, by category in the order added and by stat.</summary>
        public sealed class DataControl
        {
            public Dictionary<UpgradeCategory, List<UserUpgradeData>> categoryDic = [];
            public Dictionary<StatType, UserUpgradeData> statDic = [];

            /// <summary>Adds an entry; a stat registered twice keeps its first entry.</summary>
            public void AddUserUpgradeData_Func(UserUpgradeData _entry)
            {
                if (!categoryDic.TryGetValue(_entry.upgradeCategory, out var list))
                {
                    list = [];
                    categoryDic.Add(_entry.upgradeCategory, list);
                }

                list.Add(_entry);
                statDic.TryAdd(_entry.statType, _entry);
            }

            public bool TryGetUserUpgradeData_Func(StatType _statType, [MaybeNullWhen(false)] out UserUpgradeData _entry) =>
                statDic.TryGetValue(_statType, out _entry);

            public bool TryGetUserUpgradeDataList_Func(UpgradeCategory _category, [MaybeNullWhen(false)] out List<UserUpgradeData> _list) =>
                categoryDic.TryGetValue(_category, out _list);
        }
    }
}
