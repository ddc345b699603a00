/// <summary>The stage reward boxes already opened.</summary>
public sealed class UserStageRewardBoxData
{
    public List<string> rewardedKeyList = [];
}
