/*
 * Holds a request as a flag that a polling routine turns into a callback once the timer has
 * passed. Activate_Func must run first, because it starts that routine and drops any earlier
 * reservation. Requests made during the wait collapse into the one flag.
 */
using System.Collections;
using Platform.Loop;
using Platform.Scene;

namespace Pemblin.ReserveSystem;

/// <summary>
/// Coalesces requests into at most one callback per <see cref="nextChangeTime"/> seconds of real
/// time; the save throttle is built on it.
/// </summary>
public sealed class ReserveSystem
{
    public float timer;
    public bool isReserve;
    public float nextChangeTime;
    public Action callback;
    public Routine? cor;
    public Behaviour? coroutineCallerObj;

    public ReserveSystem(float _nextChangeTime, Action _callback, Behaviour? _coroutineCallerObj = null)
    {
        nextChangeTime = _nextChangeTime;
        callback = _callback;
        coroutineCallerObj = _coroutineCallerObj;
    }

    public void Activate_Func()
    {
        timer = Now();
        isReserve = false;
        cor?.Stop();
        var host = coroutineCallerObj ?? Coroutine_C.GetSharedHost();
        cor = host.StartRoutine(Watch_Cor());
    }

    public void OnReserve_Func(bool _isImmediate = false)
    {
        if (_isImmediate)
        {
            callback();
        }
        else
        {
            isReserve = true;
        }
    }

    public void OnImmediately_Func()
    {
        // Flag and timer are set before the callback, so a reservation made inside it is kept for
        // the next interval. With nextChangeTime 5 and a callback at 100 s, a request at 101 s
        // runs at the first check from 105 s.
        isReserve = false;
        timer = Now() + nextChangeTime;
        callback();
    }

    public void Deactivate_Func()
    {
        cor?.Stop();
        cor = null;
    }

    private static float Now() => (float)Runtime.Time.UnscaledTime;

    private IEnumerator Watch_Cor()
    {
        while (true)
        {
            if (isReserve && timer <= Now())
            {
                OnImmediately_Func();
            }

            yield return null;
        }
    }
}
