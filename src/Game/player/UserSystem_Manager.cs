/// <summary>
/// The game's user system: the player record and its parts — settings and timed rewards, play
/// time, wealth, upgrades, stage progress and cleared tutorials.
/// </summary>
public sealed partial class UserSystem_Manager : Pemblin.FrameWork.UserSystem_Manager
{
    public Common common = new();
    public Log log = new();
    public Wealth wealth = new();
    public Upgrade upgrade = new();
    public Stage stage = new();
    public Event eventSystem = new();
    public UserData userData = new();

    /// <summary>The framework's single instance, seen as the game's; there is one store for both.</summary>
    public static new UserSystem_Manager Instance =>
        Pemblin.FrameWork.UserSystem_Manager.Instance as UserSystem_Manager ?? throw new InvalidOperationException("UserSystem_Manager has not started (boot the game first)");

    public static bool HasInstance => Pemblin.FrameWork.UserSystem_Manager.Instance is UserSystem_Manager;

    public override Common_C GetCommon => common;

    public override Log_C GetLog => log;

    public override Pemblin.FrameWork.UserData_C GetUserData => userData;

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        log.Init_Func(_layer);
        wealth.Init_Func(_layer);
        upgrade.Init_Func(_layer);
        eventSystem.Init_Func(_layer);
    }

    public override void OnLoadDefaultUserData_Func(Pemblin.FrameWork.UserData_C _userData)
    {
        userData = WithNewPlayerCounts_Func((UserData)_userData);
    }

    /// <summary>
    /// Adopts the saved record, mended member by member where it is damaged. Text that is not a
    /// record at all is kept aside, never deleted, and the previous good copy is tried before the
    /// player starts afresh, with one log line saying where the old text went.
    /// </summary>
    public override void OnLoadUserDataStr_Func(string _text)
    {
        var save = Pemblin.SaveSystem.SaveSystem_Manager.Instance;
        var newPlayer = BuildNewUserData_Func();
        var stageCount = DataBase_Manager.Instance.GetStage.dataArr.Length;
        if (UserDataRepair.TryRead_Func(_text, newPlayer, out var reason, out var isMended, stageCount) is { } data)
        {
            if (isMended)
            {
                var kept = save?.KeepAside_Func(_text) ?? "nowhere (no save service)";
                Pemblin.Debug_C.Log_Func($"UserSystem_Manager) the saved record was mended; kept the text as it was as {kept}", Pemblin.PrintLogType.Save);
            }

            userData = data;
            return;
        }

        var aside = save?.KeepAside_Func(_text) ?? "nowhere (no save service)";
        if (save?.TryGetBackupUserData_Func(out var backupText) == true && backupText != _text
            && UserDataRepair.TryRead_Func(backupText, newPlayer, out _, stageCount) is { } backup)
        {
            Pemblin.Debug_C.Error_Func($"UserSystem_Manager) the saved record could not be read ({reason}); kept it as {aside} and loaded the previous good save", Pemblin.PrintLogType.Save);
            userData = backup;
            save.Save_Func(true);
            return;
        }

        Pemblin.Debug_C.Error_Func($"UserSystem_Manager) the saved record could not be read ({reason}); kept it as {aside} and started a new record", Pemblin.PrintLogType.Save);
        OnLoadNewUserData_Func();
    }

    protected override Pemblin.FrameWork.UserData_C CreateUserData_Func() => new UserData();

    /// <summary>The record a new player would start with, adopted by nobody: what a save's absent members fall back to.</summary>
    private UserData BuildNewUserData_Func()
    {
        var data = (UserData)(!IsError_Func() ? iUserDataContainer!.GetUserData_Func() : CreateUserData_Func());
        data.langTypeID = GetDeviceLangTypeID_Func();
        return WithNewPlayerCounts_Func(data);
    }

    private static UserData WithNewPlayerCounts_Func(UserData _data)
    {
        var tables = PlayerTables.Current;
        _data.userCommonData.reviewCnt = tables.GetReviewConditionCnt();
        _data.userHeartData.heartMax = tables.GetHeartMax();
        return _data;
    }
}
