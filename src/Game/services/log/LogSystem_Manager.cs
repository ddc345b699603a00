using System.Globalization;

/// <summary>
/// The game's analytics front. The one event the game sends of its own is the start of a session
/// (switched by the design's user-inflow row); the names below serve the ad and purchase logs.
/// </summary>
public sealed class LogSystem_Manager : Pemblin.SDK.TrackingLog.LogSystem_AnalyticsService
{
    /// <summary>Sent once per start, with the player's progress; it is also what first writes analytics.jsonl.</summary>
    public const string SessionStartEvent = "session_start";

    [ThreadStatic]
    private static LogSystem_Manager? instance;

    public static new LogSystem_Manager Instance => instance ?? throw new InvalidOperationException("The analytics front has not started.");

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0)
        {
            instance = this;
        }
        else if (_layer == 2)
        {
            // Layer 2: the player record is loaded, so the event carries the player's progress.
            SendSessionStart_Func();
        }
    }

    private void SendSessionStart_Func()
    {
        if (DataBase_Manager.Instance.GetLogEvent.TryGetData_Func(TableDataKey_C.LogEvent_LOG_USERINFLOW, out var row) && row.isEnabled)
        {
            SetLog_Func(SessionStartEvent, true);
        }
    }

    public override string GetLogKey_AD_Func(AdLogType _adLogType) => "ad_" + _adLogType.ToString().ToLowerInvariant();

    public override string GetLogKey_InApp_Func(InappLogType _iapLogType) => "inapp_" + _iapLogType.ToString().ToLowerInvariant();

    /// <summary>Parameters go out as "param_0", "param_1" …; the default ones are the player's progress.</summary>
    public override void SetLog_Func(string _eventName, bool _isContainDefaultParam, params string[] _paramStrArr)
    {
        var list = new List<ParamData>(_paramStrArr.Length + 1);
        for (var i = 0; i < _paramStrArr.Length; i++)
        {
            list.Add(new ParamData("param_" + i.ToString(CultureInfo.InvariantCulture), _paramStrArr[i]));
        }

        if (_isContainDefaultParam && UserSystem_Manager.HasInstance)
        {
            list.Add(new ParamData("bestStageID", UserSystem_Manager.Instance.stage.GetBestStage_Func().stageID));
        }

        OnLog_Func(_eventName, [.. list]);
    }
}
