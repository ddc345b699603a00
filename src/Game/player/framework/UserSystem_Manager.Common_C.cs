using Pemblin.Observer;

namespace Pemblin.FrameWork;

public abstract partial class UserSystem_Manager
{
    /// <summary>
    /// Sound and language settings with their notices, and the last-online stamp that detects a
    /// passed calendar day.
    /// </summary>
    public class Common_C
    {
        /// <summary>The last-online stamp is refreshed this often while the game runs.</summary>
        public const int LastOffTimeTimerMilSec = 10000;

        public Observer_Action<int> langChangedObs = new();
        public Observer_Action<bool> bgmChnagedObs = new();
        public Observer_Action<bool> sfxChnagedObs = new();
        public Observer_Action dayPassedObs = new();

        protected static UserData_C GetBaseData => Instance!.GetUserData;

        public virtual void Init_Func(int _layer)
        {
            if (_layer == 0)
            {
                langChangedObs = new Observer_Action<int>();
                bgmChnagedObs = new Observer_Action<bool>();
                sfxChnagedObs = new Observer_Action<bool>();
                dayPassedObs = new Observer_Action();
            }
            else if (_layer == 2)
            {
                SetLastOffTime_Func(true);
                var time = TimeSystem_Manager.Instance;
                time.Subscribe_OnTimer_Func(CallDel_OnTimeChanged_Func, false, LastOffTimeTimerMilSec);
                time.Subscribe_Midnight_Func(CallDel_OnMidnight_Func);
                SaveSystem.SaveSystem_Manager.Instance?.Subscribe_OnQuit_Func(CallDel_OnAppQuit_Func);
            }
        }

        /// <summary>
        /// Tells everyone when the calendar day has moved on since the clock was last read, then
        /// stamps now. A clock found earlier than the stamps first re-bases them to now, so the
        /// day already counted is not counted again, and nothing waits for the old future.
        /// </summary>
        public void SetLastOffTime_Func(bool _isSave = true)
        {
            var data = GetBaseData;
            var now = TimeSystem_Manager.Instance.Now;
            if (ReadClock_Func(now))
            {
                dayPassedObs.Notify_Func();
                SetDayPassed_Func();
            }

            data.lastOffTime = now;
            if (_isSave)
            {
                Save_Func(false);
            }
        }

        public virtual int GetLanguageType_Func() => GetBaseData.langTypeID;

        public virtual bool GetBgm_Func() => GetBaseData.isBgmOn;

        public virtual bool GetSfx_Func() => GetBaseData.isSfxOn;

        /// <summary>Nothing reads play time in minutes; it reports no limit.</summary>
        public virtual int GetPlayTimeMin_Func() => int.MaxValue;

        public virtual void SetBgm_Func(bool _isOn, bool _isImmediately = false, bool _isNotify = true, bool _isSave = true)
        {
            GetBaseData.isBgmOn = _isOn;
            if (_isNotify)
            {
                bgmChnagedObs.Notify_Func(_isOn);
            }

            if (_isSave)
            {
                Save_Func(_isImmediately);
            }
        }

        public virtual void SetSfx_Func(bool _isOn, bool _isImmediately = false, bool _isNotify = true, bool _isSave = true)
        {
            GetBaseData.isSfxOn = _isOn;
            if (_isNotify)
            {
                sfxChnagedObs.Notify_Func(_isOn);
            }

            if (_isSave)
            {
                Save_Func(_isImmediately);
            }
        }

        public void SetLanguage_Func(int _langType, bool _isNotify = true, bool _isSave = true)
        {
            SaveLanguage_Func(_langType, true);
            if (_isNotify)
            {
                langChangedObs.Notify_Func(_langType);
            }

            if (_isSave)
            {
                Save_Func(false);
            }
        }

        public virtual void SaveLanguage_Func(int _langType, bool _isSave = true)
        {
            GetBaseData.langTypeID = _langType;
            if (_isSave)
            {
                Save_Func(false);
            }
        }

        /// <summary>
        /// One look at the clock before the last-online stamp moves to <paramref name="_now"/>;
        /// true when a calendar day has passed. The framework knows only that stamp: a later one
        /// becomes now, and a later date than its own is a passed day. The game counts more.
        /// </summary>
        protected virtual bool ReadClock_Func(DateTime _now)
        {
            var data = GetBaseData;
            if (data.lastOffTime.tick > _now.Ticks)
            {
                data.lastOffTime = _now;
            }

            return _now.Date > data.lastOffTime.GetTime.Date;
        }

        /// <summary>What a new calendar day resets; the game adds its daily counters.</summary>
        public virtual void SetDayPassed_Func()
        {
        }

        public void Subscribe_LangTypeChanged_Func(Action<int> _del, bool _isNotify = true)
        {
            langChangedObs.Subscribe_Func(_del);
            if (_isNotify)
            {
                _del(GetLanguageType_Func());
            }
        }

        public void Unsubscribe_LangTypeChanged_Func(Action<int> _del) => langChangedObs.Unsubscribe_Func(_del);

        public void Subscribe_Bgm_Func(Action<bool> _del) => bgmChnagedObs.Subscribe_Func(_del);

        public void Unscribe_Bgm_Func(Action<bool> _del) => bgmChnagedObs.Unsubscribe_Func(_del);

        public void Subscribe_Sfx_Func(Action<bool> _del) => sfxChnagedObs.Subscribe_Func(_del);

        public void Unscribe_Sfx_Func(Action<bool> _del) => sfxChnagedObs.Unsubscribe_Func(_del);

        public void Subscribe_DayPassed_Func(Action _del) => dayPassedObs.Subscribe_Func(_del);

        public void Unsubscribe_DayPassed_Func(Action _del) => dayPassedObs.Unsubscribe_Func(_del);

        protected static void Save_Func(bool _isImmediately) => SaveSystem.SaveSystem_Manager.Instance?.Save_Func(_isImmediately);

        private void CallDel_OnTimeChanged_Func(DateTime _now) => SetLastOffTime_Func(true);

        private void CallDel_OnMidnight_Func() => SetLastOffTime_Func(true);

        private void CallDel_OnAppQuit_Func() => SetLastOffTime_Func(true);
    }
}
