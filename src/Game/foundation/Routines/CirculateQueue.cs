/*
 * Hands out list items in rotation by moving a wrapping index, so the item last returned stays
 * readable through GetItem until the next dequeue.
 */
namespace Pemblin.DataStructure;

/// <summary>A ring cursor over a list: dequeue moves the cursor first, then returns; nothing is removed.</summary>
public sealed class CirculateQueue<T>
{
    public readonly List<T> circulateList = [];
    public int circulateID;

    public T GetItem => circulateList[circulateID];

    public int GetItemNum => circulateList.Count;

    public void Enqueue_Func(T _t) => circulateList.Add(_t);

    public void Enqueue_Func(T[] _tArr) => circulateList.AddRange(_tArr);

    public T Dequeue_Func(bool _isReverse = false)
    {
        if (circulateList.Count == 0)
        {
            throw new InvalidOperationException("The ring is empty; fill it before dequeuing.");
        }

        // Since the cursor moves before the read, a ring of three with the cursor at 0 yields
        // index 1, 2, then 0 going forward, and 2, 1, 0 in reverse. Both directions also pull a
        // cursor left beyond a shortened list back into range.
        if (_isReverse)
        {
            circulateID--;
            if (circulateID < 0 || circulateID >= circulateList.Count)
            {
                circulateID = circulateList.Count - 1;
            }
        }
        else
        {
            circulateID++;
            if (circulateID >= circulateList.Count)
            {
                circulateID = 0;
            }
        }

        return circulateList[circulateID];
    }

    public void SetID_Func(int _id) => circulateID = _id;

    public int GetIndexToItem_Func(T _t) => circulateList.IndexOf(_t);

    public T GetItemToIndex_Func(int _idx) => circulateList[_idx];

    /// <summary>
    /// Leaves circulateID where it was; callers that need a fixed starting point also call
    /// SetID_Func.
    /// </summary>
    public void Clear_Func() => circulateList.Clear();
}
