/*
 * Holds the levels of the player's stats and categories, and sells level-ups and new groups for
 * gold. The lists in userUpgradeDataGroup are what is saved; dataControl and
 * userUpgradeCategoryDataDic are lookups over the same entry objects, so a change made through a
 * lookup is a change to the record. Init_Func must run with layer 0, which clears, before layer 1,
 * which builds the lookups. A purchase asks UpgradeRule first, then spends the gold, then calls
 * the setters, which change the data, notify and save in that order.
 */
using Pemblin.Observer;
using Control = Pemblin.FrameWork.UserSystem_Manager.WealthControl;

public sealed partial class UserSystem_Manager
{
    /// <summary>The stats the player owns, their levels, and the unlocked groups per category.</summary>
    public sealed partial class Upgrade
    {
        public DataControl dataControl = new();
        public Dictionary<UpgradeCategory, UserUpgradeCategoryData> userUpgradeCategoryDataDic = [];
        public Observer_Action<StatType, int> statUpgradeObs = new();
        public Observer_Action<UpgradeCategory, int> categoryUpgradeObs = new();
        public Observer_Action<UpgradeGroupData> userUpgradeDataObs = new();

        public UserUpgradeDataGroup GetUserUpgradeDataGroup => Instance.userData.userUpgradeDataGroup;

        /// <summary>
        /// Layer 0 replaces the observers, so subscriptions made before it are lost. Layer 1 reads
        /// the record, which must be in place by then.
        /// </summary>
        public void Init_Func(int _layer)
        {
            if (_layer == 0)
            {
                userUpgradeCategoryDataDic = [];
                statUpgradeObs = new Observer_Action<StatType, int>();
                categoryUpgradeObs = new Observer_Action<UpgradeCategory, int>();
                userUpgradeDataObs = new Observer_Action<UpgradeGroupData>();
            }
            else if (_layer == 1)
            {
                // A fresh index is needed because adding the same entries again would repeat them
                // in the category lists.
                dataControl = new DataControl();
                foreach (var entry in GetUserUpgradeDataGroup.userUpgradeDataList)
                {
                    dataControl.AddUserUpgradeData_Func(entry);
                }

                foreach (var category in GetUserUpgradeDataGroup.userUpgradeCategoryDataList)
                {
                    // If the record lists a category twice, the first entry wins. The map is
                    // emptied only in layer 0, so layer 1 alone would keep older entries.
                    userUpgradeCategoryDataDic.TryAdd(category.upgradeCategory, category);
                }
            }
        }

        /// <summary>The stat's level; 0 for a stat the player does not own.</summary>
        public int GetUpgradeLv_Func(StatType _statType) =>
            dataControl.TryGetUserUpgradeData_Func(_statType, out var entry) ? entry.statLv : 0;

        /// <summary>A stat as play reads it: the upgrade value at the player's level, 0 for a stat not owned.</summary>
        public float GetStatValue_Func(StatType _statType) => PlayerTables.Current.GetStatValue(_statType, GetUpgradeLv_Func(_statType));

        /// <summary>
        /// Returns the index's own list, or null when no stat of the category is owned. Adding to
        /// it directly would bypass both the record and the lookup by stat.
        /// </summary>
        public List<UserUpgradeData>? GetUserUpgradeDataList_Func(UpgradeCategory _category) =>
            dataControl.TryGetUserUpgradeDataList_Func(_category, out var list) ? list : null;

        /// <summary>
        /// Goes up by one with each group bought, and GetNextGroup_Func uses it to find the next
        /// one. A category without an entry counts as 0.
        /// </summary>
        public int GetUpgradeCategoryUnlockLv_FUnc(UpgradeCategory _category) =>
            userUpgradeCategoryDataDic.TryGetValue(_category, out var data) ? data.categoryLv : 0;

        public void SetLv_Func(StatType _statType, int _lv, bool _isNotify = true, bool _isSave = true)
        {
            // A stat that is not owned is ignored, with no notice and no save; it has to be added
            // through SetAddUserUpgradeData_Func first. The level is stored as given, without a
            // range check.
            if (!dataControl.TryGetUserUpgradeData_Func(_statType, out var entry))
            {
                return;
            }

            entry.statLv = _lv;
            if (_isNotify)
            {
                statUpgradeObs.Notify_Func(_statType, _lv);
            }

            if (_isSave)
            {
                Pemblin.SaveSystem.SaveSystem_Manager.Instance?.Save_Func();
            }
        }

        public void SetCategoryLv_Func(UpgradeCategory _category, int _categoryLv, bool _isNotify = true, bool _isSave = true)
        {
            // Unlike SetLv_Func, this creates a missing entry, so the level is always stored.
            GetOrAddCategory_Func(_category).categoryLv = _categoryLv;
            if (_isNotify)
            {
                categoryUpgradeObs.Notify_Func(_category, _categoryLv);
            }

            if (_isSave)
            {
                Pemblin.SaveSystem.SaveSystem_Manager.Instance?.Save_Func();
            }
        }

        public void Subscribe_StatUpgrade_Func(Action<StatType, int> _del, StatType _callback = StatType.None)
        {
            statUpgradeObs.Subscribe_Func(_del);
            // Naming a stat calls the new subscriber once, right away, with the current level, so
            // it need not wait for the next change. A stat not owned gives no such call.
            if (_callback != StatType.None && dataControl.TryGetUserUpgradeData_Func(_callback, out var entry))
            {
                _del(_callback, entry.statLv);
            }
        }

        public void Subscribe_CategoryUpgrade_Func(Action<UpgradeCategory, int> _del, UpgradeCategory _callback = UpgradeCategory.None)
        {
            categoryUpgradeObs.Subscribe_Func(_del);
            // Here the immediate call comes even for a category without an entry, with level 0.
            if (_callback != UpgradeCategory.None)
            {
                _del(_callback, GetUpgradeCategoryUnlockLv_FUnc(_callback));
            }
        }

        public void Unsubscribe_StatUpgrade_Func(Action<StatType, int> _del) => statUpgradeObs.Unsubscribe_Func(_del);

        public void Unsubscribe_CategoryUpgrade_Func(Action<UpgradeCategory, int> _del) => categoryUpgradeObs.Unsubscribe_Func(_del);

        /// <summary>
        /// Pays the cost of the stat's current level and raises it by one. On refusal nothing changes
        /// and the toast key says why; the step tells whether the stat is now at its top.
        /// </summary>
        public UpgradeStep TryLevelUp_Func(StatType _statType)
        {
            var wealth = Instance.wealth;
            var lv = GetUpgradeLv_Func(_statType);
            var step = UpgradeRule.LevelUp(_statType, lv, wealth.GetQuantity_Func(WealthType.Gold), PlayerTables.Current);
            if (!step.isDone)
            {
                return step;
            }

            // Gold is spent before the level changes, so a refused spend leaves the stat as it
            // was. The step returned then carries the old level and the lack-of-gold key.
            if (!wealth.TryGetItemControl_Func(Control.Spend, WealthType.Gold, step.cost))
            {
                return new UpgradeStep(false, lv, false, step.cost, UpgradeRule.LackGold);
            }

            SetLv_Func(_statType, step.lv);
            return step;
        }

        /// <summary>The group a category offers next, if it has one left.</summary>
        public UpgradeGroupData? GetNextGroup_Func(UpgradeCategory _category) =>
            UpgradeRule.GetNextGroup(_category, GetUpgradeCategoryUnlockLv_FUnc(_category), PlayerTables.Current);

        /// <summary>Buys the category's next group: its stats join at level 1 and the category's level rises.</summary>
        public bool TryUnlockNextGroup_Func(UpgradeCategory _category, out UpgradeGroupData? _group, out string? _toastKey)
        {
            // False with a null toast key has two meanings: no group is left when _group is null,
            // or the spend itself was refused when _group is set.
            _group = GetNextGroup_Func(_category);
            _toastKey = null;
            if (_group is null)
            {
                return false;
            }

            var wealth = Instance.wealth;
            _toastKey = UpgradeRule.CheckUnlock(_group, wealth.GetQuantity_Func(WealthType.Gold));
            // The spend is tried only when the check gave no toast key. A negative buyCost is
            // charged as 0, so -1 costs nothing.
            if (_toastKey is not null || !wealth.TryGetItemControl_Func(Control.Spend, WealthType.Gold, Math.Max(0, _group.buyCost)))
            {
                return false;
            }

            // For a category's first group k is 0: the next call creates the entry at level 0 if
            // needed, and the one after sets it to 1. Group subscribers are therefore told while
            // the category still has its old level.
            var k = GetUpgradeCategoryUnlockLv_FUnc(_category);
            SetAddUserUpgradeData_Func(_group);
            SetCategoryLv_Func(_category, k + 1);
            return true;
        }

        /// <summary>The record's entry of a category, created at level 0 when it has none.</summary>
        private UserUpgradeCategoryData GetOrAddCategory_Func(UpgradeCategory category)
        {
            if (!userUpgradeCategoryDataDic.TryGetValue(category, out var data))
            {
                // The new entry must go into both the saved list and the map; in the map alone,
                // its level would not be saved.
                data = new UserUpgradeCategoryData(category);
                GetUserUpgradeDataGroup.userUpgradeCategoryDataList.Add(data);
                userUpgradeCategoryDataDic.Add(category, data);
            }

            return data;
        }

        /// <summary>
        /// Adds a group's stats at level 1, creating their category entries as needed, then tells
        /// the group's subscribers. A stat the player already owns keeps its level.
        /// </summary>
        public void SetAddUserUpgradeData_Func(UpgradeGroupData _upgradeGroupData, bool _isNotify = true, bool _isSave = true)
        {
            foreach (var data in _upgradeGroupData.upgradeDataArr)
            {
                // Done before the ownership check, so a category gets its entry even when its
                // stats are already owned.
                _ = GetOrAddCategory_Func(data.upgradeCategory);
                if (dataControl.TryGetUserUpgradeData_Func(data.statType, out _))
                {
                    continue;
                }

                var entry = new UserUpgradeData(data.upgradeCategory, data.statType, 1);
                GetUserUpgradeDataGroup.userUpgradeDataList.Add(entry);
                dataControl.AddUserUpgradeData_Func(entry);
            }

            // One notice per call, for the whole group, even if no stat was new.
            if (_isNotify)
            {
                userUpgradeDataObs.Notify_Func(_upgradeGroupData);
            }

            if (_isSave)
            {
                Pemblin.SaveSystem.SaveSystem_Manager.Instance?.Save_Func();
            }
        }

        public void Subscribe_UserUpgradeData_Func(Action<UpgradeGroupData> _del) => userUpgradeDataObs.Subscribe_Func(_del);

        public void Unsubscribe_UserUpgradeData_Func(Action<UpgradeGroupData> _del) => userUpgradeDataObs.Unsubscribe_Func(_del);
    }
}
