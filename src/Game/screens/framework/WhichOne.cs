namespace Pemblin;

/// <summary>Holds at most one selected item and tells the items when they gain or lose the selection.</summary>
public class WhichOne<T>
    where T : class, IWhichOne
{
    public T? whichOne;

    /// <summary>
    /// Selects <paramref name="_item"/>. The same item again hears a repeat (and, with
    /// <paramref name="_isCancelWhenTwiceSelected"/>, the selection clears without a cancel call);
    /// another item first cancels the old one.
    /// </summary>
    public void Selected_Func(T _item, bool _isCancelWhenTwiceSelected)
    {
        if (whichOne is not null && ReferenceEquals(whichOne, _item))
        {
            _item.Selected_Func(true);
            if (_isCancelWhenTwiceSelected)
            {
                whichOne = null;
            }

            return;
        }

        var old = whichOne;
        whichOne = null;
        old?.SelectCancel_Func();
        whichOne = _item;
        _item.Selected_Func(false);
    }

    /// <summary>Cancels the selected item, if any, and clears the selection.</summary>
    public void SelectCancel_Func()
    {
        var old = whichOne;
        whichOne = null;
        old?.SelectCancel_Func();
    }

    /// <summary>Clears the selection without telling the item.</summary>
    public void ClearWhichOne_Func() => whichOne = null;

    public T? GetWhichOne_Func() => whichOne;

    public void SetWhichOne_Func(T? _item) => whichOne = _item;

    public bool Compare_Func(T? _item) => whichOne is not null && ReferenceEquals(whichOne, _item);

    public bool HasWhichOne_Func() => whichOne is not null;
}
