namespace Pemblin.Observer;

/// <summary>
/// A list of subscribers (callbacks). Two callbacks are the same subscriber when they call the same
/// operation on the same object, which is exactly delegate equality.
/// </summary>
public class Observer_Manager<SubscriberType>
    where SubscriberType : Delegate
{
    protected readonly List<SubscriberType> subscriberList = [];

    public bool HasSubscriber => subscriberList.Count > 0;

    /// <summary>Adds a subscriber; returns whether it was already in the list before the call.</summary>
    public bool Subscribe_Func(SubscriberType _subscriber, int _insertID = -1, bool _isEnableOverlap = false)
    {
        var wasPresent = IsSubscribed_Func(_subscriber);
        if (wasPresent && !_isEnableOverlap)
        {
            return true;
        }

        if (_insertID == -1)
        {
            subscriberList.Add(_subscriber);
        }
        else
        {
            subscriberList.Insert(Math.Clamp(_insertID, 0, subscriberList.Count), _subscriber);
        }

        return wasPresent;
    }

    /// <summary>Removes the first occurrence; false when it was not subscribed.</summary>
    public bool Unsubscribe_Func(SubscriberType _subscriber, bool _isLog = true)
    {
        _ = _isLog;
        if (subscriberList.Count == 0)
        {
            return false;
        }

        var index = IndexOf(_subscriber);
        if (index < 0)
        {
            return false;
        }

        subscriberList.RemoveAt(index);
        return true;
    }

    public bool UnsubscribeAll_Func()
    {
        if (subscriberList.Count == 0)
        {
            return false;
        }

        subscriberList.Clear();
        return true;
    }

    public bool IsSubscribed_Func(SubscriberType _subscriber) => IndexOf(_subscriber) >= 0;

    public bool IsAnySubcriber_Func() => subscriberList.Count > 0;

    public int GetSubscriberNum_Func() => subscriberList.Count;

    /// <summary>Calls <paramref name="_del"/> with each subscriber, first subscribed first.</summary>
    public void AccessWholeSubscriber_Func(Action<SubscriberType> _del)
    {
        for (var i = 0; i < subscriberList.Count; i++)
        {
            _del(subscriberList[i]);
        }
    }

    private int IndexOf(SubscriberType subscriber)
    {
        for (var i = 0; i < subscriberList.Count; i++)
        {
            if (subscriberList[i].Equals(subscriber))
            {
                return i;
            }
        }

        return -1;
    }
}
