namespace Pemblin.SDK.Ads;

/// <summary>
/// The front of rewarded advertisements: one request at a time, ending in one callback with
/// true (give the reward) or false. The no-ads rule and the service itself come from subclasses.
/// </summary>
public abstract class AdsSystem_Manager : FrameWork.GameSystem_Manager.IInitializer
{
    public const string LogStr = "Pemblin Ads) ";

    /// <summary>The text key of the toast a failed showing raises.</summary>
    public const string AdsFail = "Lo_Ads_Fail";

    [ThreadStatic]
    private static AdsSystem_Manager? instance;

    public Action<bool>? callbackDel;
    public bool isOfficialTestMode = true;
    public IToastPresenter toastPresenter = new ToastPresenter();
    public ILoadingOverlay loadingOverlay = new NoLoadingOverlay();

    public static AdsSystem_Manager? Instance
    {
        get => instance;
        protected set => instance = value;
    }

    public virtual void Init_Func(int _layer)
    {
        if (_layer == 0)
        {
            Instance = this;
            Deactivate_Func(true);
        }
    }

    public virtual void Activate_Func()
    {
    }

    public abstract void OnAdvertisementLoad_Func();

    public abstract void OnAdsProcess_Official_Func(bool _isTestMode);

    /// <summary>True when the player no longer sees advertisements and is granted at once.</summary>
    public abstract bool IsAdsRemove_Func();

    public virtual void Deactivate_Func(bool _isInit)
    {
    }

    public void OnAds_Func(Action<bool> _callbackDel, bool _isForced = false) => OnAds_Func(_callbackDel, out _, _isForced);

    public void OnAds_Func(Action<bool> _callbackDel, out bool _isRemovedAds, bool _isForced = false)
    {
        if (IsAdsRemove_Func() && !_isForced)
        {
            _isRemovedAds = true;
            _callbackDel(true);
            return;
        }

        _isRemovedAds = false;
        loadingOverlay.Show_Func();

        // Every request ends in exactly one answer: one that is replaced before its showing ended is refused.
        if (callbackDel is { } replaced)
        {
            callbackDel = null;
            replaced(false);
            OnAdvertisementLoad_Func();
        }

        callbackDel = _callbackDel;
        OnAdsProcess_Official_Func(isOfficialTestMode);
    }

    public void OnAdsDone_Func(bool _isSuccess, string? _msg = null, bool _isTestCall = false)
    {
        if (!_isTestCall && !string.IsNullOrWhiteSpace(_msg))
        {
            var line = LogStr + "Watch Result : " + (_isSuccess ? "True" : "False") + " / (Msg) " + _msg;
            if (!_isSuccess)
            {
                toastPresenter.Show_Func(AdsFail);
            }

            Debug_C.Log_Func(line);
        }

        loadingOverlay.Hide_Func();

        // Taken before the call: the request is over, and a callback may start the next one.
        var callback = callbackDel;
        callbackDel = null;
        callback?.Invoke(_isSuccess);

        // A showing uses its unit up whatever the outcome; without a reload after a failure
        // every later request would fail too.
        OnAdvertisementLoad_Func();
    }

    public void OnInitializeDone_Func(bool _isSuccess, string? _msg = null) => LogResult("Init Result : ", _isSuccess, _msg);

    public void OnLoadDone_Func(bool _isSuccess, string? _msg = null) => LogResult("Load Result : ", _isSuccess, _msg);

    private static void LogResult(string what, bool isSuccess, string? msg)
    {
        var line = LogStr + what + (isSuccess ? "True" : "False");
        if (!string.IsNullOrWhiteSpace(msg))
        {
            line += " / (Msg) " + msg;
        }

        Debug_C.Log_Func(line);
    }
}
