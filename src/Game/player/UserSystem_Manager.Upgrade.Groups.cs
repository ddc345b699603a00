/*
 * Adds the stats of an upgrade group to the player's record and announces the group to its
 * subscribers. Each new entry goes into both the saved list and the dataControl index as one
 * shared object, so a level set later through the index also reaches the record. The index must
 * already be built from the record, since it decides which stats count as owned.
 */
using Pemblin.Observer;

public sealed partial class UserSystem_Manager
{
    public sealed partial class Upgrade
    {
        public Observer_Action<UpgradeGroupData> userUpgradeDataObs = new();

        /// <summary>
        /// Adds a group's stats at level 1, creating their category entries as needed, then tells
        /// the group's subscribers. A stat the player already owns keeps its level.
        /// </summary>
        public void SetAddUserUpgradeData_Func(UpgradeGroupData _upgradeGroupData, bool _isNotify = true, bool _isSave = true)
        {
            foreach (var data in _upgradeGroupData.upgradeDataArr)
            {
                _ = GetOrAddCategory_Func(data.upgradeCategory);
                if (dataControl.TryGetUserUpgradeData_Func(data.statType, out _))
                {
                    continue;
                }

                var entry = new UserUpgradeData(data.upgradeCategory, data.statType, 1);
                GetUserUpgradeDataGroup.userUpgradeDataList.Add(entry);
                dataControl.AddUserUpgradeData_Func(entry);
            }

            // Told after the whole loop, so a subscriber can already look up each stat of the
            // group.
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

        private void Init_GroupObs_Func() => userUpgradeDataObs = new Observer_Action<UpgradeGroupData>();
    }
}
