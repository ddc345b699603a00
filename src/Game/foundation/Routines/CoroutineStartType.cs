/*
 * Tells CoroutineData.StartCoroutine_Func how to treat a routine its slot already holds.
 */
namespace Pemblin;

public enum CoroutineStartType
{
    None = 0,
    StopAndStart = 1,
    StartWhenStop = 2,
}
