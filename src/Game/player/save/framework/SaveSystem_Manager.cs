using Pemblin.Observer;
using Platform.Loop;
using Platform.Storage;
using Throttle = Pemblin.ReserveSystem.ReserveSystem;

namespace Pemblin.SaveSystem;

/// <summary>
/// Writes the player record under one preference key: coalesced to one save per interval for
/// ordinary changes, at once on request and whenever the application pauses, resumes or quits.
/// </summary>
public class SaveSystem_Manager : FrameWork.GameSystem_Manager.IInitializer
{
    public const string SaveKey = "!P@e#m$b%l^i&n*";
    public const float DefaultSaveInterval = 3f;

    [ThreadStatic]
    private static SaveSystem_Manager? instance;

    public Throttle? reserveSystem;
    public Observer_Action quitObs = new();

    private IHost? lifecycleHost;
    private int holdDepth;
    private bool isHeldSaveWanted;

    public static SaveSystem_Manager? Instance
    {
        get => instance;
        protected set => instance = value;
    }

    /// <summary>Seconds between coalesced saves, from the framework definitions.</summary>
    public virtual float GetSaveInterval => FrameWork.DataBase_Manager.Instance.GetDefine_C?.saveInterval ?? DefaultSaveInterval;

    /// <summary>When false, a stored record is ignored at start-up (saves still write).</summary>
    public virtual bool IsSaveActivate => FrameWork.DataBase_Manager.Instance.GetDefine_C?.isSaveActivate ?? true;

    /// <summary>How many records have been written; a diagnostic for tests and the log.</summary>
    public int SaveCount { get; private set; }

    protected static IPreferenceStore GetStore => Runtime.Host.Services.GetPreferences();

    public virtual void Init_Func(int _layer)
    {
        if (_layer != 0)
        {
            return;
        }

        Instance = this;
        reserveSystem?.Deactivate_Func();
        reserveSystem = new Throttle(GetSaveInterval, CallDel_OnReserveDone_Func);
        reserveSystem.Activate_Func();
        quitObs = new Observer_Action();
        BindLifecycle_Func(Runtime.Host);
    }

    public void Save_Func(bool _isImmediately = false) => reserveSystem?.OnReserve_Func(_isImmediately);

    /// <summary>
    /// Writes the record now and returns once it is on the disk: for what was paid or earned
    /// (a run's gold, a purchase, a reward), which a kill a moment later must not take back.
    /// </summary>
    public void SaveNow_Func()
    {
        OnSave_Func();
        if (holdDepth == 0)
        {
            GetStore.Flush();
        }
    }

    /// <summary>
    /// Keeps every save back until the returned scope ends, then writes once if any was asked
    /// for: a grant and the mark that it was granted must reach the disk in one write, or a kill
    /// between two writes would leave the grant without its mark and it would be granted again.
    /// </summary>
    public IDisposable HoldSaves_Func()
    {
        holdDepth++;
        return new SaveHold(this);
    }

    public bool TryGetUserData_Func(out string _text)
    {
        var store = GetStore;
        if (IsSaveActivate && store.HasKey(SaveKey))
        {
            var text = store.GetString(SaveKey);
            if (!string.IsNullOrWhiteSpace(text))
            {
                _text = text;
                return true;
            }
        }

        _text = string.Empty;
        return false;
    }

    /// <summary>The record the store's previous good copy held, for when the current one cannot be used.</summary>
    public bool TryGetBackupUserData_Func(out string _text)
    {
        _text = GetStore.GetBackupString(SaveKey) ?? string.Empty;
        return !string.IsNullOrWhiteSpace(_text);
    }

    public bool IsHaveSaveData_Func() => GetStore.HasKey(SaveKey);

    /// <summary>Keeps text that is not a readable record next to the store; returns where it went.</summary>
    public string KeepAside_Func(string _text) => GetStore.KeepAside(SaveKey, _text);

    public void Subscribe_OnQuit_Func(Action _del) => quitObs.Subscribe_Func(_del);

    public void Unsubscribe_OnQuit_Func(Action _del) => quitObs.Unsubscribe_Func(_del);

    public virtual void OnSave_Func()
    {
        if (FrameWork.UserSystem_Manager.Instance is not { } user)
        {
            return;
        }

        if (holdDepth > 0)
        {
            isHeldSaveWanted = true;
            return;
        }

        var text = RecordJson.Serialize(user.GetUserData, UserDataJsonContext.Default);
        try
        {
            GetStore.SetString(SaveKey, text);
            SaveCount++;
            if (Debug_C.IsLogType_Func(PrintLogType.Save))
            {
                Debug_C.Log_Func("SaveSystem_Manager) saved " + text.Length + " characters", PrintLogType.Save);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The record stays in memory and the next save tries again; the game goes on.
            Debug_C.Error_Func("SaveSystem_Manager) the save could not be written: " + ex.Message, PrintLogType.Save);
        }
    }

    public void CallDel_OnReserveDone_Func() => OnSave_Func();

    /// <summary>Pause, resume and quit: the record is stamped by the quit list, then written at once.</summary>
    protected void CallDel_OnLifecycle_Func()
    {
        quitObs.Notify_Func();
        Save_Func(true);
    }

    private void EndHold_Func()
    {
        if (--holdDepth > 0 || !isHeldSaveWanted)
        {
            return;
        }

        isHeldSaveWanted = false;
        SaveNow_Func();
    }

    private void BindLifecycle_Func(IHost host)
    {
        if (lifecycleHost is not null)
        {
            lifecycleHost.Paused -= CallDel_OnLifecycle_Func;
            lifecycleHost.Resumed -= CallDel_OnLifecycle_Func;
            lifecycleHost.Quitting -= CallDel_OnLifecycle_Func;
        }

        lifecycleHost = host;
        host.Paused += CallDel_OnLifecycle_Func;
        host.Resumed += CallDel_OnLifecycle_Func;
        host.Quitting += CallDel_OnLifecycle_Func;
    }

    private sealed class SaveHold(SaveSystem_Manager _owner) : IDisposable
    {
        private bool isEnded;

        public void Dispose()
        {
            if (!isEnded)
            {
                isEnded = true;
                _owner.EndHold_Func();
            }
        }
    }
}
