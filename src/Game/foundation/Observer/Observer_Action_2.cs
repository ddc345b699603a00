namespace Pemblin.Observer;

/// <summary>A notification list whose subscribers take 2 arguments.</summary>
public class Observer_Action<T1, T2> : Observer_Manager<Action<T1, T2>>
{
    /// <summary>
    /// Calls the last subscriber first, reading the list afresh at each position, so a subscriber may
    /// unsubscribe itself and one added meanwhile waits for the next notification.
    /// </summary>
    public bool Notify_Func(T1 _t1, T2 _t2)
    {
        if (subscriberList.Count == 0)
        {
            return false;
        }

        for (var i = subscriberList.Count - 1; i >= 0; i--)
        {
            if (i < subscriberList.Count)
            {
                subscriberList[i](_t1, _t2);
            }
        }

        return true;
    }
}
