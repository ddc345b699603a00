using Pemblin;

public sealed partial class UserSystem_Manager
{
    /// <summary>The small counters of the record and the timed rewards' stamps.</summary>
    public sealed partial class Common : Pemblin.FrameWork.UserSystem_Manager.Common_C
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
    }
}
