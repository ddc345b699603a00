/// <summary>A wealth type and an amount, as callers pass them around.</summary>
public struct BaseWealthData
{
    public WealthType wealthType;
    public int quantity;

    public BaseWealthData(WealthType _wealthType, int _quantity)
    {
        wealthType = _wealthType;
        quantity = _quantity;
    }
}
