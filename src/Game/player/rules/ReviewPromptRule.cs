/// <summary>When the review prompt comes up: after a set number of victories, until the player answers for good.</summary>
public static class ReviewPromptRule
{
    /// <summary>Counts a victory as the lobby opens; true when the prompt should show now.</summary>
    public static bool OnVictory_Func()
    {
        var common = UserSystem_Manager.Instance.common;
        var remain = common.GetReviewConditionCnt_Func();
        if (remain < 0)
        {
            return false;
        }

        if (remain == 0)
        {
            return true;
        }

        common.SetReviewConditionCnt_Func(remain - 1);
        return remain - 1 == 0;
    }

    /// <summary>Rating now or sending feedback ends the prompt for good; "not now" starts the count again.</summary>
    public static void OnAnswer_Func(bool _isNotNow) =>
        UserSystem_Manager.Instance.common.SetReviewConditionCnt_Func(_isNotNow ? PlayerTables.GetReviewConditionCnt() : -1);
}
