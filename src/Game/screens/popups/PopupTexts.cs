/// <summary>The text keys the popups show, each named once.</summary>
public static class PopupTexts
{
    /// <summary>
    /// The value, not the constant's name, is the key that gets looked up, and the two can differ:
    /// HeartTitle holds "Lo_HeartLack_Title". A renamed key in the text table has to be changed
    /// here too.
    /// </summary>
    public const string RewardTitle = "Lo_Reward_Title";
    public const string Next = "Lo_Next";
    public const string Confirm = "Lo_Confirm";
    public const string OfflineTitle = "Lo_OfflineReward_Title";
    public const string OfflineDescription = "Lo_OfflineReward_Description";
    public const string OfflineTime = "Lo_OfflineTime";
    public const string MaxTime = "Lo_MaxTime";
    public const string GoldBonus = "Lo_Stat_GoldBonus";
    public const string Get = "Lo_Get";
    public const string AddReward = "Lo_AddReward";
    public const string AddRewardDesc = "Lo_AddRewardDesc";
    public const string RemainingCount = "Lo_RemainingCount";
    public const string Free = "Lo_Free";
    public const string HeartTitle = "Lo_HeartLack_Title";
    public const string MoreFish = "Lo_UI_MoreFish";
    public const string FreeGet = "Lo_FreeGet";
    public const string DailyMaxCount = "Lo_DailyMaxCount";
    /// <summary>
    /// The closing underscore here and in the two keys below is part of the string, so keep it when
    /// editing.
    /// </summary>
    public const string ReviewMessage = "Lo_Review_Message_";
    public const string ReviewYes = "Lo_Review_YesButton_";
    public const string ReviewNo = "Lo_Review_NoButton_";
}
