using Pemblin;

/// <summary>The whole saved player record; its fields, in this order, are the save text's members.</summary>
public sealed class UserData : Pemblin.FrameWork.UserData_C
{
    public UserCommonData userCommonData = new();
    public UserWealthDataGroup userWealthDataGroup = new();
    public UserUpgradeDataGroup userUpgradeDataGroup = new();
    public UserStageData userStageData = new();
    public UserHeartData userHeartData = new();
    public UserStageRewardBoxData userStageRewardBoxData = new();
    public UserOfflineRewardData userOfflineRewardData = new();
    public UserEventData userEventData = new();

    /// <summary>The latest time the timed rewards have counted; time up to it never pays twice (0 in saves from before it).</summary>
    public DateTimeTick clockMarkTick;
}
