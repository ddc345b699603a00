using Pemblin;

/// <summary>
/// The amount a reward entry pays, which is the amount every screen shows for it: a gold entry is
/// raised by the gold boost on the way into the wallet, so showing the listed count would show
/// the player less than he is given.
/// </summary>
public static class PaidAmount
{
    /// <summary>What granting the entry adds to its wealth: gold raised by the boost, anything else its count.</summary>
    public static int Of_Func(RewardGroupData _entry)
    {
        var count = Pemblin_Library.ToInt(_entry.count);
        return IsGold_Func(_entry) ? OnceSystem_Manager.Instance.GetCalculateGold(count) : count;
    }

    /// <summary>A wealth entry whose key names gold.</summary>
    public static bool IsGold_Func(RewardGroupData _entry) =>
        _entry.rewardType == RewardType.Wealth
        && DataBase_Manager.Instance.GetWealth.TryGetData_Func(_entry.rewardKey, out var wealth)
        && wealth.Key == _entry.rewardKey
        && wealth.wealthType == WealthType.Gold;
}
