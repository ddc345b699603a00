/// <summary>One wealth type and how much of it the player holds.</summary>
public sealed class UserWealthData : Pemblin.FrameWork.UserSystem_Manager.Wealth_C<WealthType, int>.IWealthData
{
    public WealthType wealthType;
    public int quantity;

    public UserWealthData()
    {
    }

    public UserWealthData(WealthType _wealthType, int _quantity)
    {
        wealthType = _wealthType;
        quantity = _quantity;
    }

    public WealthType GetWealthType => wealthType;

    public int GetQuantity => quantity;

    public bool TryGetSubtract_Func(int _quantity, bool _isJustCheck = false)
    {
        var isEnough = quantity >= _quantity;
        if (isEnough && !_isJustCheck)
        {
            quantity = Saturate((long)quantity - _quantity);
        }

        return isEnough;
    }

    // A reward on top of a huge balance must not wrap round to a debt.
    public void AddQuantity_Func(int _quantity) => quantity = Saturate((long)quantity + _quantity);

    public void SetQuantity_Func(int _quantity) => quantity = _quantity;

    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
