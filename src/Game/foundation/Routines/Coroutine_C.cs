using System.Collections;
using Platform.Loop;
using Platform.Scene;

namespace Pemblin;

/// <summary>Routine utilities on the shared routine host: start, stop, waits, delayed calls and repeats.</summary>
public static class Coroutine_C
{
    // Tolerance for frame-time sums: sixty frames of 1/60 s must count as one second.
    private const double TimeEpsilon = 1e-6;

    private const string SharedHostName = "Coroutine_C";

    [ThreadStatic]
    private static RoutineHost_Script? sharedHost;

    [ThreadStatic]
    private static IHost? sharedHostOwner;

    /// <summary>
    /// The running host's shared routine host, created on first use; it survives scene changes.
    /// Each host on a thread has its own, so ending one game never stops another game's routines.
    /// </summary>
    public static RoutineHost_Script GetSharedHost()
    {
        var host = Runtime.Host;
        if (sharedHost is null || sharedHost.IsDestroyed || sharedHost.Node is null || sharedHost.Node.IsDestroyed || !ReferenceEquals(sharedHostOwner, host))
        {
            sharedHost = FindSharedHost(host.Scene.World);
            if (sharedHost is null)
            {
                var node = new Node(SharedHostName) { IsPersistent = true };
                node.SetParent(host.Scene.World);
                sharedHost = node.AddComponent<RoutineHost_Script>();
            }

            sharedHostOwner = host;
        }

        return sharedHost;
    }

    public static Routine StartCoroutine_Func(IEnumerator _routine) => GetSharedHost().StartRoutine(_routine);

    public static void StopCoroutine_Func(Routine? _handle) => _handle?.Stop();

    public static void StopAllCoroutine_Func() => GetSharedHost().StopAllRoutines();

    public static Routine Invoke_Func(Action _del, float _delay = 0f, bool _isUnscaledTime = false) =>
        StartCoroutine_Func(InvokeCor(_del, _delay, _isUnscaledTime));

    public static Routine InvokeRepeat_Func(
        Action<int> _del,
        int _repeatCnt,
        float _repeatInterval = 0f,
        float _delay = -1f,
        bool _isUnscaledTime = false,
        Action? _doneDel = null) =>
        StartCoroutine_Func(InvokeRepeatCor(_del, _repeatCnt, _repeatInterval, _delay, _isUnscaledTime, _doneDel));

    /// <summary>Waits until the clock has advanced by <paramref name="_time"/> seconds; at once for zero or less.</summary>
    public static IEnumerator GetWaitForSeconds_Cor(float _time = 0.02f, bool _isUnscaledTime = false)
    {
        if (_time <= 0f)
        {
            yield break;
        }

        var end = Clock(_isUnscaledTime) + _time - TimeEpsilon;
        while (Clock(_isUnscaledTime) < end)
        {
            yield return null;
        }
    }

    /// <summary>The same wait on game time, reporting the elapsed seconds at every step it keeps waiting.</summary>
    public static IEnumerator GetWaitForSeconds_Cor(Action<float> _progressTimeDel, float _time = 0.02f)
    {
        if (_time <= 0f)
        {
            yield break;
        }

        var begin = Clock(false);
        var end = begin + _time - TimeEpsilon;
        while (Clock(false) < end)
        {
            _progressTimeDel((float)(Clock(false) - begin));
            yield return null;
        }
    }

    private static double Clock(bool unscaled) => unscaled ? Runtime.Time.UnscaledTime : Runtime.Time.Time;

    private static IEnumerator InvokeCor(Action del, float delay, bool unscaled)
    {
        if (delay == 0f)
        {
            yield return null;
        }
        else
        {
            yield return GetWaitForSeconds_Cor(delay, unscaled);
        }

        del();
    }

    private static IEnumerator InvokeRepeatCor(Action<int> del, int count, float interval, float delay, bool unscaled, Action? done)
    {
        if (delay == 0f)
        {
            yield return null;
        }
        else if (delay > 0f)
        {
            yield return GetWaitForSeconds_Cor(delay, unscaled);
        }

        var i = 0;
        while (true)
        {
            if (i >= count)
            {
                done?.Invoke();
                yield break;
            }

            del(i);
            if (count >= 0)
            {
                i++;
            }

            if (interval > 0f)
            {
                yield return GetWaitForSeconds_Cor(interval, unscaled);
            }
            else
            {
                yield return null;
            }
        }
    }

    private static RoutineHost_Script? FindSharedHost(Node world)
    {
        foreach (var child in world.Children)
        {
            if (child.Name == SharedHostName && !child.IsDestroyed && child.GetComponent<RoutineHost_Script>() is { IsDestroyed: false } found)
            {
                return found;
            }
        }

        return null;
    }
}
