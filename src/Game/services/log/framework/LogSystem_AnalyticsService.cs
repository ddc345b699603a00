using System.Collections;
using Platform.Loop;
using Platform.Services;

namespace Pemblin.SDK.TrackingLog;

/// <summary>
/// Hands events to the platform's analytics service. Starting the service runs as a routine of
/// its own; the game never waits for it.
/// </summary>
public abstract class LogSystem_AnalyticsService : LogSystem_Manager
{
    public Dictionary<string, object> paramDic = [];

    private bool isFlushFailureSaid;

    protected IAnalyticsService? Service { get; private set; }

    /// <summary>True once the service has started and reported its user id.</summary>
    public bool IsStarted { get; private set; }

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer != 0)
        {
            return;
        }

        paramDic = [];
        Service = Runtime.Host.Services.GetAnalytics();
        Coroutine_C.StartCoroutine_Func(Start_Cor(Service));
    }

    public override void OnLog_Func(string _eventName, ParamData[] _paramDataArr)
    {
        paramDic.Clear();
        foreach (var param in _paramDataArr)
        {
            paramDic.Add(param.key, param.value);
        }

        if (Service is null)
        {
            return;
        }

        Service.RecordEvent(_eventName, paramDic);
        try
        {
            Service.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics is the one thing a game may quietly go without; the events stay pending.
            if (!isFlushFailureSaid)
            {
                isFlushFailureSaid = true;
                Debug_C.Warning_Func(LogStr + "events could not be written (" + e.Message + "); the game goes on without them");
            }
        }
    }

    private IEnumerator Start_Cor(IAnalyticsService service)
    {
        var isDone = false;
        string? failure = null;
        service.Initialize(f =>
        {
            failure = f;
            isDone = true;
        });
        while (!isDone)
        {
            yield return null;
        }

        if (failure is not null)
        {
            Debug_C.Error_Func(LogStr + "the analytics service did not start: " + failure);
            yield break;
        }

        isDone = false;
        service.CheckRequiredConsents((_, f) =>
        {
            failure = f;
            isDone = true;
        });
        while (!isDone)
        {
            yield return null;
        }

        if (failure is not null)
        {
            yield break;
        }

        IsStarted = true;
        Debug_C.Log_Func(LogStr + "_userID " + service.UserId);
    }
}
