/*
 * Turns ad and purchase moments into named analytics events. Each ad or purchase helper picks an
 * enum case, asks the subclass for its event name and calls SetLog_Func without the default
 * parameters; the game's subclass then builds the ParamData list and ends in OnLog_Func, which
 * records it. Init_Func with layer 0 has to run before Instance gives anything but null.
 */
namespace Pemblin.SDK.TrackingLog;

/// <summary>The analytics front: names events, attaches parameters and hands them to a provider.</summary>
public abstract partial class LogSystem_Manager : FrameWork.GameSystem_Manager.IInitializer
{
    public const string LogStr = "Pemblin Log) ";

    /// <summary>
    /// One value per thread: a thread that did not run Init_Func itself reads null.
    /// </summary>
    [ThreadStatic]
    private static LogSystem_Manager? instance;

    public static LogSystem_Manager? Instance
    {
        get => instance;
        protected set => instance = value;
    }

    /// <summary>
    /// Member names end up in event names: the game's subclass lowercases them, so WatchDone goes
    /// out as "ad_watchdone" and renaming a member renames its event.
    /// </summary>
    public enum AdLogType
    {
        None = 0,
        Impression = 1,
        Try = 2,
        WatchDone = 3,
        Fail = 4,
    }

    public enum InappLogType
    {
        None = 0,
        Impression = 1,
        Try = 2,
        Purchase = 3,
        Cancel = 4,
        Fail = 5,
    }

    public virtual void Init_Func(int _layer)
    {
        if (_layer == 0)
        {
            Instance = this;
        }
    }

    /// <summary>
    /// Keys in one call must differ, because the analytics subclass adds them to a dictionary that
    /// throws on a duplicate.
    /// </summary>
    public abstract void OnLog_Func(string _eventName, ParamData[] _paramDataArr);

    public abstract string GetLogKey_AD_Func(AdLogType _adLogType);

    public abstract string GetLogKey_InApp_Func(InappLogType _iapLogType);

    public abstract void SetLog_Func(string _eventName, bool _isContainDefaultParam, params string[] _paramStrArr);

    /// <summary>
    /// Skips SetLog_Func, so the key goes out as given instead of "param_0" and no player progress
    /// is attached.
    /// </summary>
    public void OnLog_Func(string _eventName, string _key, object _value) => OnLog_Func(_eventName, [new ParamData(_key, _value)]);

    public void OnLog_AD_Impression_Func(string _adTypeStr) => SetLog_Func(GetLogKey_AD_Func(AdLogType.Impression), false, _adTypeStr);

    public void OnLog_AD_Try_Func(string _adTypeStr) => SetLog_Func(GetLogKey_AD_Func(AdLogType.Try), false, _adTypeStr);

    public void OnLog_AD_Result_Func(bool _isResult, string _adTypeStr) =>
        SetLog_Func(GetLogKey_AD_Func(_isResult ? AdLogType.WatchDone : AdLogType.Fail), false, _adTypeStr);

    public void OnLog_InApp_Impression_Func(string _iapTypeStr) => SetLog_Func(GetLogKey_InApp_Func(InappLogType.Impression), false, _iapTypeStr);

    public void OnLog_InApp_Try_Func(string _iapTypeStr) => SetLog_Func(GetLogKey_InApp_Func(InappLogType.Try), false, _iapTypeStr);

    /// <summary>The price is not sent.</summary>
    public void OnLog_InApp_Success_Func(float _price, string _goodsDataKey, int _inAppSuccessCnt) =>
        SetLog_Func(GetLogKey_InApp_Func(InappLogType.Purchase), false, _goodsDataKey, _inAppSuccessCnt.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
