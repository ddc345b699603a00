/*
 * Keeps the time-based part of the player's record: heart recovery, the counts of heart rewards
 * taken, and the offline reward's start time and remaining bonuses. Reading a start time that was
 * never set stamps it with the current time and saves, so a getter here can change the record.
 * Setters store the value as given, without a range check, and save at once. The offline seconds
 * are worked out from the stored start time on each call, so setting that time restarts the count.
 */
using Pemblin;

public sealed partial class UserSystem_Manager
{
    public sealed partial class Common
    {
        public DateTimeTick GetHeartRecoveryTimeTick()
        {
            var heart = Record.userHeartData;
            // A tick of zero or less means unset; starting from now keeps the first reading from
            // counting a huge elapsed time.
            if (heart.heartRecoveryTimeTick.tick <= 0)
            {
                heart.heartRecoveryTimeTick = Now;
                Save_Func(false);
            }

            return heart.heartRecoveryTimeTick;
        }

        public void SetHeartRecoveryTimeTick(DateTimeTick tick)
        {
            Record.userHeartData.heartRecoveryTimeTick = tick;
            Save_Func(false);
        }

        public DateTimeTick GetHeartRewardResetTimeTick()
        {
            var heart = Record.userHeartData;
            if (heart.heartRewardResetTimeTick.tick <= 0)
            {
                heart.heartRewardResetTimeTick = Now;
                Save_Func(false);
            }

            return heart.heartRewardResetTimeTick;
        }

        public void SetHeartRewardResetTimeTick(DateTimeTick tick)
        {
            Record.userHeartData.heartRewardResetTimeTick = tick;
            Save_Func(false);
        }

        public int GetHeartRewardCount(bool isFree) =>
            isFree ? Record.userHeartData.heartFreeRewardCount : Record.userHeartData.heartGemRewardCount;

        public void SetHeartRewardCount(bool isFree, int count)
        {
            if (isFree)
            {
                Record.userHeartData.heartFreeRewardCount = count;
            }
            else
            {
                Record.userHeartData.heartGemRewardCount = count;
            }

            Save_Func(false);
        }

        public void ResetAllHeartRewardCount()
        {
            // Both counts go in one save; the reset time stays as it is, so a caller starting a
            // new period must set it separately.
            Record.userHeartData.heartFreeRewardCount = 0;
            Record.userHeartData.heartGemRewardCount = 0;
            Save_Func(false);
        }

        public DateTimeTick GetOfflineRewardTime()
        {
            var offline = Record.userOfflineRewardData;
            // Only exactly zero counts as unset here.
            if (offline.rewardTimeTick.tick == 0)
            {
                offline.rewardTimeTick = Now;
                Save_Func(true);
            }

            return offline.rewardTimeTick;
        }

        public void SetOfflineRewardTime(DateTimeTick tick)
        {
            Record.userOfflineRewardData.rewardTimeTick = tick;
            Save_Func(true);
        }

        public int GetOfflineBonusRemainCount() => Record.userOfflineRewardData.bonusRemainCount;

        public void SetOfflineBonusRemainCount(int count)
        {
            Record.userOfflineRewardData.bonusRemainCount = count;
            Save_Func(true);
        }

        /// <summary>
        /// Depends on the stat's level alone, not on the time accrued.
        /// </summary>
        public bool IsEnableOfflineReward() => Instance.upgrade.GetUpgradeLv_Func(StatType.OfflineGoldBonus) > 0;

        /// <summary>Seconds of offline time counted so far, never more than the stat allows.</summary>
        public float GetOfflineRewardSeconds_Func()
        {
            var max = PlayerTables.GetStatValue(StatType.OfflineMaxTime, Instance.upgrade.GetUpgradeLv_Func(StatType.OfflineMaxTime));
            // With a limit of 7200, 9000 seconds passed give 7200, and a start time 30 seconds
            // ahead of the clock gives 0, not -30.
            return MathF.Max(0f, MathF.Min(max, (float)GetOfflineRewardTime().GetPassTime.TotalSeconds));
        }

        public bool IsMaxOfflineRewardTime()
        {
            var max = PlayerTables.GetStatValue(StatType.OfflineMaxTime, Instance.upgrade.GetUpgradeLv_Func(StatType.OfflineMaxTime));
            // Compares the uncapped time, so reaching the limit exactly already counts as full.
            return GetOfflineRewardTime().GetPassTime.TotalSeconds >= max;
        }
    }
}
