using Pemblin;

/// <summary>The offline reward's accrual stamp and the bonuses left.</summary>
public sealed class UserOfflineRewardData
{
    public int bonusRemainCount = 3;
    public DateTimeTick rewardTimeTick;
}
