using System.Collections;
using Platform.Loop;

namespace Pemblin;

/// <summary>
/// A slot for one running routine, embedded in its owner. The slot is not emptied when its routine
/// ends by itself; routines that others watch through <see cref="IsActivate"/> empty it as their last step.
/// </summary>
public struct CoroutineData
{
    public Routine? catchedCor;
    public Action? invokeDel;

    public readonly bool IsActivate => catchedCor is not null;

    public void StartCoroutine_Func(IEnumerator _enumer, CoroutineStartType _coroutineStartType = CoroutineStartType.StopAndStart)
    {
        switch (_coroutineStartType)
        {
            case CoroutineStartType.StartWhenStop when catchedCor is not null:
                return;
            case CoroutineStartType.StopAndStart:
                StopCorountine_Func();
                break;
        }

        catchedCor = Coroutine_C.StartCoroutine_Func(_enumer);
    }

    public void StopCorountine_Func()
    {
        if (catchedCor is not null)
        {
            Coroutine_C.StopCoroutine_Func(catchedCor);
            catchedCor = null;
        }
    }

    /// <summary>The slot's delayed call: runs <paramref name="_del"/> after the delay, replacing a pending one.</summary>
    public void Invoke_Func(Action _del, float _delay = 0f, bool _isUnscaledTime = false)
    {
        StopCorountine_Func();
        invokeDel = _del;
        catchedCor = Coroutine_C.Invoke_Func(_del, _delay, _isUnscaledTime);
    }
}
