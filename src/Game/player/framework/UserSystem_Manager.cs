using Platform.Loop;

namespace Pemblin.FrameWork;

/// <summary>
/// The framework's user system: loads the saved record or builds a new player's, and holds the
/// parts every game has (settings and day change, play time, wealth). The game derives from it.
/// </summary>
public abstract partial class UserSystem_Manager : GameSystem_Manager.IInitializer
{
    [ThreadStatic]
    private static UserSystem_Manager? instance;

    /// <summary>The starting data a new player gets; none means a record of construction defaults.</summary>
    public IUserDataContainer? iUserDataContainer;

    public static UserSystem_Manager? Instance
    {
        get => instance;
        protected set => instance = value;
    }

    public abstract Common_C GetCommon { get; }

    public abstract Log_C GetLog { get; }

    public abstract UserData_C GetUserData { get; }

    public bool IsError_Func() => iUserDataContainer is null || iUserDataContainer.IsUserDataEmpty_Func();

    public virtual void Init_Func(int _layer)
    {
        if (_layer == 0)
        {
            Instance = this;
        }
        else if (_layer == 1)
        {
            if (SaveSystem.SaveSystem_Manager.Instance is { } save && save.TryGetUserData_Func(out var text))
            {
                OnLoadUserDataStr_Func(text);
            }
            else
            {
                OnLoadNewUserData_Func();
            }
        }

        GetCommon.Init_Func(_layer);
    }

    /// <summary>Adopts a fresh record when there is no save.</summary>
    public abstract void OnLoadDefaultUserData_Func(UserData_C _userData);

    /// <summary>Adopts the record written in the saved text.</summary>
    public abstract void OnLoadUserDataStr_Func(string _text);

    /// <summary>A record of construction defaults, of the game's own record type.</summary>
    protected abstract UserData_C CreateUserData_Func();

    /// <summary>Builds a new player's record: the starting data when there is some, in the device's language.</summary>
    protected void OnLoadNewUserData_Func()
    {
        var userData = !IsError_Func() ? iUserDataContainer!.GetUserData_Func() : CreateUserData_Func();
        userData.langTypeID = GetDeviceLangTypeID_Func();
        OnLoadDefaultUserData_Func(userData);
    }

    /// <summary>The device's language number: the host's when it fixes one, else the OS locale's.</summary>
    protected virtual int GetDeviceLangTypeID_Func() =>
        (Runtime.HasHost ? Runtime.Host.Services.Locale?.LanguageCode : null)
        ?? DeviceLanguage.FromDevice_Func();
}
