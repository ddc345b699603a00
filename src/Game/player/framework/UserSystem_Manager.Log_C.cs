namespace Pemblin.FrameWork;

public abstract partial class UserSystem_Manager
{
    /// <summary>Play time kept in the record; added to without a save of its own.</summary>
    public class Log_C
    {
        public int GetPlayTime_Func() => Instance?.GetUserData.playtime ?? 0;

        public void SetAddPlayTime_Func(int _seconds)
        {
            if (Instance is { } manager)
            {
                manager.GetUserData.playtime += _seconds;
            }
        }
    }
}
