using Pemblin;
using Control = Pemblin.FrameWork.UserSystem_Manager.WealthControl;

public sealed partial class UserSystem_Manager
{
    /// <summary>The small counters of the record and the timed rewards' stamps.</summary>
    public sealed class Common : Pemblin.FrameWork.UserSystem_Manager.Common_C
    {
        public const int DailyGemRewardMax = DailyGemRewardRule.DailyMax;
        public const int DailyGemRewardCooltimeMin = DailyGemRewardRule.CooltimeMinutes;
        public const int OfflineBonusMax = 3;

        public UserCommonData GetData => Instance.userData.userCommonData;

        private static UserData Record => Instance.userData;

        private static DateTime Now => TimeSystem_Manager.Instance.Now;

        private static PlayerTables Tables => PlayerTables.Current;

        /// <summary>
        /// The record keeps each sound switch twice (the framework's flag and a copy among the
        /// common counters). The framework's flag is the one the sound follows; the copy is made
        /// equal to it as the record loads and at every change, so the two never disagree.
        /// </summary>
        public override void Init_Func(int _layer)
        {
            base.Init_Func(_layer);
            if (_layer == 1)
            {
                MirrorSoundSwitches_Func();
            }
        }

        public override void SetBgm_Func(bool _isOn, bool _isImmediately = false, bool _isNotify = true, bool _isSave = true)
        {
            GetData.IsBgmOn = _isOn;
            base.SetBgm_Func(_isOn, _isImmediately, _isNotify, _isSave);
        }

        public override void SetSfx_Func(bool _isOn, bool _isImmediately = false, bool _isNotify = true, bool _isSave = true)
        {
            GetData.IsSfxOn = _isOn;
            base.SetSfx_Func(_isOn, _isImmediately, _isNotify, _isSave);
        }

        private static void MirrorSoundSwitches_Func()
        {
            Record.userCommonData.IsBgmOn = Record.isBgmOn;
            Record.userCommonData.IsSfxOn = Record.isSfxOn;
        }

        private static double RealSeconds => Platform.Loop.Runtime.HasHost ? Platform.Loop.Runtime.Time.UnscaledTime : 0d;

        /// <summary>The real time of this run's last look at the clock; none before the first (a restart measures nothing).</summary>
        private double? readReal;

        /// <summary>
        /// Before the last-online stamp moves to now: time the clock skipped over that was counted
        /// before moves the stamps on (it pays nothing), stamps later than now (the clock was
        /// turned back) become now, and the mark moves to the latest time counted. A day has
        /// passed when the mark reaches a new calendar date.
        /// </summary>
        protected override bool ReadClock_Func(DateTime _now)
        {
            var record = Record;
            var markBefore = record.clockMarkTick.tick > 0 ? record.clockMarkTick : record.lastOffTime;
            var real = readReal is { } earlier ? RealSeconds - earlier : 0d;
            var reading = ClockRule.Read(record.clockMarkTick, record.lastOffTime, real, _now);
            if (ClockRule.Shift(record, reading.absorbed, _now))
            {
                Debug_C.Log_Func("UserSystem_Manager) the clock moved forward over " + reading.absorbed.ToString("c", System.Globalization.CultureInfo.InvariantCulture) + " counted before; the stamps move on with it", PrintLogType.Save);
                Save_Func(false);
            }

            if (ClockRule.Rebase(record, _now))
            {
                Debug_C.Log_Func("UserSystem_Manager) the clock is earlier than the record's stamps; they now count from " + _now.ToString("u", System.Globalization.CultureInfo.InvariantCulture), PrintLogType.Save);
                Save_Func(false);
            }

            record.clockMarkTick = reading.mark;
            readReal = RealSeconds;
            return markBefore.tick > 0 && ClockRule.IsDayPassed(markBefore, reading.mark);
        }

        /// <summary>Reads the clock (and counts a passed day) before a timed rule reads its stamps.</summary>
        private void ReadClock() => SetLastOffTime_Func(false);

        public override void SetDayPassed_Func()
        {
            base.SetDayPassed_Func();
            GetData.revivalCnt = 0;
            GetData.dailyGemRewardCount = 0;
            GetData.resultDoubleCnt = 0;
            Save_Func(false);
        }

        /// <summary>Gold doublings left today on the result screen.</summary>
        public int GetResultDoubleRemain_Func()
        {
            ReadClock();
            return ResultDoubleRule.GetRemain(GetData.resultDoubleCnt);
        }

        /// <summary>Counts one doubling of a run's gold (deferred save, with the gold it paid).</summary>
        public void AddResultDouble_Func()
        {
            GetData.resultDoubleCnt++;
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

        public bool IsDailyGemRewardCooltimePassed()
        {
            ReadClock();
            return DailyGemRewardRule.IsCooltimePassed(GetData.dailyGemRewardCooltimeTick, Now);
        }

        public DateTimeTick GetDailyGemRewardCooltime() => GetData.dailyGemRewardCooltimeTick;

        public void SetDailyGemRewardCooltime() => GetData.dailyGemRewardCooltimeTick = Now;

        public DateTimeTick GetHeartRecoveryTimeTick() => StampedOrNow(ref Record.userHeartData.heartRecoveryTimeTick);

        public void SetHeartRecoveryTimeTick(DateTimeTick tick)
        {
            Record.userHeartData.heartRecoveryTimeTick = tick;
            Save_Func(false);
        }

        public DateTimeTick GetHeartRewardResetTimeTick() => StampedOrNow(ref Record.userHeartData.heartRewardResetTimeTick);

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
            ReadClock();
            return OfflineRewardRule.GetSeconds(GetOfflineRewardTime(), Instance.upgrade.GetUpgradeLv_Func(StatType.OfflineMaxTime), Tables, Now);
        }

        public bool IsMaxOfflineRewardTime() =>
            OfflineRewardRule.IsMaxTime(GetOfflineRewardTime(), Instance.upgrade.GetUpgradeLv_Func(StatType.OfflineMaxTime), Tables, Now);

        /// <summary>
        /// Pays for a stage; false when hearts are short (the caller opens the shortage popup).
        /// Saved at once: closing the window right after must not hand back the hearts of a started run.
        /// </summary>
        public bool TrySpendHeartsForStage_Func()
        {
            ReadClock();
            var wealth = Instance.wealth;
            var spend = HeartRule.SpendForStage(wealth.GetQuantity_Func(WealthType.Heart), GetHeartRecoveryTimeTick(), Tables, Now);
            if (!spend.isPaid)
            {
                return false;
            }

            SetHeartRecoveryTimeTick(spend.recoveryStamp);
            wealth.SetData_Func(WealthType.Heart, spend.hearts);
            Save_Func(true);
            return true;
        }

        /// <summary>Catches up heart recovery against the capacity <paramref name="_maxHeart"/>; what the top bar shows.</summary>
        public HeartView RecoverHearts_Func(int _maxHeart)
        {
            ReadClock();
            var wealth = Instance.wealth;
            var held = wealth.GetQuantity_Func(WealthType.Heart);
            var stamp = GetHeartRecoveryTimeTick();
            var recovery = HeartRule.Recover(held, _maxHeart, stamp, Tables, Now);
            if (recovery.hearts != held)
            {
                wealth.SetData_Func(WealthType.Heart, recovery.hearts);
            }

            if (recovery.recoveryStamp != stamp)
            {
                SetHeartRecoveryTimeTick(recovery.recoveryStamp);
            }

            return recovery.view;
        }

        /// <summary>Starts both refill counters again on another calendar date than the last reset.</summary>
        public void CheckHeartOfferReset_Func()
        {
            ReadClock();
            var now = Now;
            if (HeartRule.IsOfferResetDue(ClockRule.NotAfter(GetHeartRewardResetTimeTick(), now), now))
            {
                SetHeartRewardResetTimeTick(now);
                ResetAllHeartRewardCount();
            }
        }

        public int GetRemainHeartOfferCount_Func(bool _isFree) => HeartRule.GetRemainOfferCount(GetHeartRewardCount(_isFree), _isFree, Tables);

        /// <summary>
        /// The free refill: watches an advertisement and, on success, counts the offer and hands the
        /// hearts to <paramref name="_onGranted"/> (the reward popup grants them). A failed
        /// advertisement counts nothing.
        /// </summary>
        public bool TryRequestFreeHeartRefill_Func(Action<int> _onGranted, out string? _toastKey)
        {
            CheckHeartOfferReset_Func();
            if (GetRemainHeartOfferCount_Func(true) <= 0)
            {
                _toastKey = HeartRule.NoRemainCount;
                return false;
            }

            _toastKey = null;
            var hearts = Tables.GetShopFirstRewardCount(PlayerTables.ShopHeartFree);
            AdsSystem_Manager.Instance.OnAds_Func(isSuccess =>
            {
                // Another refill may have used the last offer while the advertisement ran: ask again.
                if (isSuccess && GetRemainHeartOfferCount_Func(true) > 0)
                {
                    SetHeartRewardCount(true, GetHeartRewardCount(true) + 1);
                    _onGranted(hearts);
                }
            });
            return true;
        }

        /// <summary>The gem refill: pays the price and gives the number of hearts to grant.</summary>
        public bool TryGemHeartRefill_Func(out int _hearts, out string? _toastKey)
        {
            CheckHeartOfferReset_Func();
            var wealth = Instance.wealth;
            var gems = wealth.GetQuantity_Func(WealthType.Gem);
            var refill = HeartRule.GemRefill(GetHeartRewardCount(false), gems, Tables);
            _hearts = refill.hearts;
            _toastKey = refill.toastKey;
            if (!refill.IsGranted)
            {
                return false;
            }

            SetHeartRewardCount(false, GetHeartRewardCount(false) + 1);
            wealth.SetData_Func(WealthType.Gem, gems - refill.price);
            wealth.Notify_WealthQuantityChanged_Func(WealthType.Gem);
            return true;
        }

        /// <summary>Grants hearts directly, without a cap; what the reward popup does for a heart entry.</summary>
        public void GrantHearts_Func(int _hearts) => Instance.wealth.TryGetItemControl_Func(Control.Earn, WealthType.Heart, _hearts);

        /// <summary>Claims what has accrued; false (with the toast key) when nothing has.</summary>
        public bool TryClaimOfflineReward_Func(out int _gold, out string? _toastKey)
        {
            _gold = OnceSystem_Manager.Instance.GetOfflineGold_Func();
            if (_gold <= 0)
            {
                _toastKey = OfflineRewardRule.CooltimeWait;
                return false;
            }

            SetOfflineRewardTime(Now);
            _toastKey = null;
            return true;
        }

        /// <summary>
        /// Pays for an offline bonus with hearts. False with a toast key when no bonus is left; false
        /// with <paramref name="_isHeartShortage"/> when hearts are short (the caller opens the shortage popup).
        /// </summary>
        public bool TryOfflineBonusByHearts_Func(out int _gold, out string? _toastKey, out bool _isHeartShortage)
        {
            _gold = 0;
            _isHeartShortage = false;
            _toastKey = OfflineRewardRule.CheckBonusLeft(GetOfflineBonusRemainCount());
            if (_toastKey is not null)
            {
                return false;
            }

            var wealth = Instance.wealth;
            var hearts = wealth.GetQuantity_Func(WealthType.Heart);
            if (hearts < OfflineRewardRule.BonusHeartPrice)
            {
                _isHeartShortage = true;
                return false;
            }

            wealth.SetData_Func(WealthType.Heart, hearts - OfflineRewardRule.BonusHeartPrice);
            _gold = TakeOfflineBonus_Func();
            return true;
        }

        /// <summary>Pays for an offline bonus with an advertisement; the gold goes to <paramref name="_onGranted"/> on success only.</summary>
        public bool TryOfflineBonusByAds_Func(Action<int> _onGranted, out string? _toastKey)
        {
            _toastKey = OfflineRewardRule.CheckBonusLeft(GetOfflineBonusRemainCount());
            if (_toastKey is not null)
            {
                return false;
            }

            AdsSystem_Manager.Instance.OnAds_Func(isSuccess =>
            {
                // The advertisement may end after another bonus was taken: check again.
                if (isSuccess && OfflineRewardRule.CheckBonusLeft(GetOfflineBonusRemainCount()) is null)
                {
                    _onGranted(TakeOfflineBonus_Func());
                }
            });
            return true;
        }

        /// <summary>Whether a daily gem reward can be watched for now; the toast key when not.</summary>
        public bool IsDailyGemRewardAvailable_Func(out string? _toastKey)
        {
            ReadClock();
            _toastKey = DailyGemRewardRule.Check(GetData.dailyGemRewardCount, GetData.dailyGemRewardCooltimeTick, Now);
            return _toastKey is null;
        }

        /// <summary>Watches an advertisement; on success counts it, starts the cool-down and calls <paramref name="_onBuy"/>.</summary>
        public bool TryRequestDailyGemReward_Func(Action _onBuy, out string? _toastKey)
        {
            if (!IsDailyGemRewardAvailable_Func(out _toastKey))
            {
                return false;
            }

            AdsSystem_Manager.Instance.OnAds_Func(isSuccess =>
            {
                // Only today's count is asked again: the cool-down started before this advertisement.
                if (isSuccess && GetDailyGemRewardRemainCount() > 0)
                {
                    AddDailyGemRewardRemainCount();
                    SetDailyGemRewardCooltime();
                    _onBuy();
                }
            });
            return true;
        }

        /// <summary>Counts a victory as the lobby opens; true when the review prompt should show now.</summary>
        public bool OnVictoryForReview_Func()
        {
            var (count, isShow) = ReviewPromptRule.OnVictory(GetReviewConditionCnt_Func());
            if (count != GetReviewConditionCnt_Func())
            {
                SetReviewConditionCnt_Func(count);
            }

            return isShow;
        }

        public void OnReviewAnswer_Func(bool _isNotNow) => SetReviewConditionCnt_Func(ReviewPromptRule.OnAnswer(_isNotNow, Tables));

        /// <summary>The stamp; an unset one is set to now first, with a deferred save.</summary>
        private static DateTimeTick StampedOrNow(ref DateTimeTick _stamp)
        {
            if (_stamp.tick <= 0)
            {
                _stamp = Now;
                Save_Func(false);
            }

            return _stamp;
        }

        private int TakeOfflineBonus_Func()
        {
            var gold = OnceSystem_Manager.Instance.GetOfflineBonusGold_Func();
            SetOfflineBonusRemainCount(GetOfflineBonusRemainCount() - 1);
            return gold;
        }
    }
}
