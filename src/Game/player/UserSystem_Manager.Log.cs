using Pemblin;
using Platform.Loop;

public sealed partial class UserSystem_Manager
{
    /// <summary>Play time: counted in whole seconds of the running game while a record is loaded.</summary>
    public sealed class Log : Pemblin.FrameWork.UserSystem_Manager.Log_C
    {
        /// <summary>How often the count is brought up to date.</summary>
        public const int CountMilSec = 1000;

        // A machine that slept or a debugger that held the process shows up as one huge frame;
        // that time was not played, so one count never adds more than this.
        private const double LongestCountSeconds = 5;

        private double countedUntil;

        public void Init_Func(int _layer)
        {
            if (_layer == 2)
            {
                countedUntil = Runtime.Time.UnscaledTime;
                TimeSystem_Manager.Instance.Subscribe_OnTimer_Func(CallDel_Count_Func, false, CountMilSec);
                Pemblin.SaveSystem.SaveSystem_Manager.Instance?.Subscribe_OnQuit_Func(Count_Func);
            }
        }

        private void CallDel_Count_Func(DateTime _now) => Count_Func();

        private void Count_Func()
        {
            var now = Runtime.Time.UnscaledTime;
            var elapsed = Math.Min(now - countedUntil, LongestCountSeconds);
            var whole = (int)elapsed;
            if (whole > 0)
            {
                SetAddPlayTime_Func(whole);
                countedUntil = now - (elapsed - whole);
            }
            else if (elapsed < 0)
            {
                countedUntil = now;
            }
        }
    }
}
