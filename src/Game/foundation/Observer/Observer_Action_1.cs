namespace Pemblin.Observer;

/// <summary>A notification list whose subscribers take 1 argument.</summary>
public class Observer_Action<T> : Observer_Manager<Action<T>>
{
    /// <summary>
    /// Calls the last subscriber first, reading the list afresh at each position, so a subscriber may
    /// unsubscribe itself and one added meanwhile waits for the next notification.
    /// </summary>
    public bool Notify_Func(T _t)
    {
        if (subscriberList.Count == 0)
        {
            return false;
        }

        for (var i = subscriberList.Count - 1; i >= 0; i--)
        {
            if (i < subscriberList.Count)
            {
                subscriberList[i](_t);
            }
        }

        return true;
    }
}
