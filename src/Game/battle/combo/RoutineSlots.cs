using System.Collections;
using Pemblin;

/// <summary>Starting a routine that empties its own slot when done.</summary>
internal static class RoutineSlots
{
    /// <summary>
    /// Starts <paramref name="_routine"/> in the slot, replacing what ran there. A routine that is done in its
    /// first step (a shake of no power) empties its slot before the slot is given its handle, so the handle
    /// of a finished routine is dropped here; otherwise the slot would say it runs for ever.
    /// </summary>
    public static void Start_Func(ref CoroutineData _slot, IEnumerator _routine)
    {
        _slot.StartCoroutine_Func(_routine, CoroutineStartType.StopAndStart);
        if (_slot.catchedCor is { IsRunning: false })
        {
            _slot.catchedCor = null;
        }
    }
}
