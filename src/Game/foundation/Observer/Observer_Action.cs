namespace Pemblin.Observer;

/// <summary>A notification list whose subscribers take 0 arguments.</summary>
public class Observer_Action : Observer_Manager<Action>
{
    /// <summary>
    /// Calls the last subscriber first, reading the list afresh at each position, so a subscriber may
    /// unsubscribe itself and one added meanwhile waits for the next notification.
    /// </summary>
    public bool Notify_Func()
    {
        if (subscriberList.Count == 0)
        {
            return false;
        }

        for (var i = subscriberList.Count - 1; i >= 0; i--)
        {
            if (i < subscriberList.Count)
            {
                subscriberList[i]();
            }
        }

        return true;
    }
}
