using Pemblin;

/// <summary>Heart recovery, the daily refill offers and the heart capacity.</summary>
public sealed class UserHeartData
{
    public DateTimeTick heartRecoveryTimeTick;
    public DateTimeTick heartRewardResetTimeTick;
    public int heartFreeRewardCount;
    public int heartGemRewardCount;
    public int heartMax;
    public int heartAddMax;
}
