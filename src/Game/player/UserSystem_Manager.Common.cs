using Pemblin;

public sealed partial class UserSystem_Manager
{
    /// <summary>The small counters of the record and the timed rewards' stamps.</summary>
    public sealed class Common : Pemblin.FrameWork.UserSystem_Manager.Common_C
    {
        public const int DailyGemRewardMax = 5;
        public const int DailyGemRewardCooltimeMin = 5;
        public const int OfflineBonusMax = 3;

        public UserCommonData GetData => Instance.userData.userCommonData;

        private static UserData Record => Instance.userData;

        private static DateTime Now => TimeSystem_Manager.Instance.Now;

        public override void SetDayPassed_Func()
        {
            base.SetDayPassed_Func();
            GetData.revivalCnt = 0;
            GetData.dailyGemRewardCount = 0;
            Save_Func(false);
        }

        public void BuyNoAds()
        {
            GetData.IsNoAds = true;
            Save_Func(false);
        }

        public bool IsNoAds() => GetData.IsNoAds;

        public void AddBoughtShopProduct(string productId)
        {
            var list = GetData.boughtShopProductList;
            var entry = list.Find(p => p.productId == productId);
            if (entry is null)
            {
                list.Add(new UserCommonData.UserShopData(productId, 1));
            }
            else
            {
                entry.boughtCount++;
            }

            Save_Func(false);
        }

        public bool IsBoughtShopProduct(string productId) =>
            GetData.boughtShopProductList.Find(p => p.productId == productId) is { boughtCount: > 0 };

        public int GetReviewConditionCnt_Func() => GetData.reviewCnt;

        public void SetReviewConditionCnt_Func(int _cnt)
        {
            GetData.reviewCnt = _cnt;
            Save_Func(false);
        }

        public int GetRevivalCnt_Func() => GetData.revivalCnt;

        public void SetRevivalCnt_Func(int _cnt)
        {
            GetData.revivalCnt = _cnt;
            Save_Func(false);
        }

        public bool IsTermsAgreed() => GetData.IsTermsAgreed;

        public void SetTermsAgreed_Func()
        {
            GetData.IsTermsAgreed = true;
            Save_Func(false);
        }

        public bool IsRewardedStageBox(string key) => Record.userStageRewardBoxData.rewardedKeyList.Contains(key);

        public void SetStageRewardBoxKey(string key)
        {
            var list = Record.userStageRewardBoxData.rewardedKeyList;
            if (!list.Contains(key))
            {
                list.Add(key);
                Save_Func(false);
            }
        }

        public List<string> GetStageRewardBoxKeyList() => Record.userStageRewardBoxData.rewardedKeyList;

        public int GetDailyGemRewardRemainCount() => DailyGemRewardMax - GetData.dailyGemRewardCount;

        public void AddDailyGemRewardRemainCount()
        {
            GetData.dailyGemRewardCount++;
            Save_Func(false);
        }

        public void ResetDailyGemRewardRemainCount()
        {
            GetData.dailyGemRewardCount = 0;
            Save_Func(false);
        }

        public bool IsDailyGemRewardCooltimePassed() => GetData.dailyGemRewardCooltimeTick.GetPassTime.TotalMinutes >= DailyGemRewardCooltimeMin;

        public DateTimeTick GetDailyGemRewardCooltime() => GetData.dailyGemRewardCooltimeTick;

        public void SetDailyGemRewardCooltime() => GetData.dailyGemRewardCooltimeTick = Now;

        public DateTimeTick GetHeartRecoveryTimeTick()
        {
            var heart = Record.userHeartData;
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
            Record.userHeartData.heartFreeRewardCount = 0;
            Record.userHeartData.heartGemRewardCount = 0;
            Save_Func(false);
        }

        public DateTimeTick GetOfflineRewardTime()
        {
            var offline = Record.userOfflineRewardData;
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

        public bool IsEnableOfflineReward() => Instance.upgrade.GetUpgradeLv_Func(StatType.OfflineGoldBonus) > 0;

        /// <summary>Seconds of offline time counted so far, never more than the stat allows.</summary>
        public float GetOfflineRewardSeconds_Func()
        {
            var max = PlayerTables.GetStatValue(StatType.OfflineMaxTime, Instance.upgrade.GetUpgradeLv_Func(StatType.OfflineMaxTime));
            return MathF.Max(0f, MathF.Min(max, (float)GetOfflineRewardTime().GetPassTime.TotalSeconds));
        }

        public bool IsMaxOfflineRewardTime()
        {
            var max = PlayerTables.GetStatValue(StatType.OfflineMaxTime, Instance.upgrade.GetUpgradeLv_Func(StatType.OfflineMaxTime));
            return GetOfflineRewardTime().GetPassTime.TotalSeconds >= max;
        }
    }
}
