using Pemblin;

/// <summary>
/// The review prompt as a conversation with the developer: rating now or sending feedback ends
/// the prompt for good, "not now" starts the victory count again.
/// </summary>
public static class ReviewSystem_C
{
    public const string DialogueKey = "Dial_Review_1";

    public static void OnReview_Func() => DialogueSystem_Manager.Instance?.OnDialogue_Func(DialogueKey, CallDel_OnAwnser_Func);

    /// <summary>Acts on an answer by its key; the conversation always goes on to the answer's next line.</summary>
    public static bool CallDel_OnAwnser_Func(string _callbackKey, bool _is)
    {
        var common = UserSystem_Manager.Instance.common;
        switch (_callbackKey)
        {
            case DialogueCallBackKey.YesReviewNow:
                Release_C.OpenURL_Store_Func(string.Empty, Release_C.PlatformType.None);
                common.OnReviewAnswer_Func(false);
                break;
            case DialogueCallBackKey.NotNowReview:
                common.OnReviewAnswer_Func(true);
                break;
            case DialogueCallBackKey.YesFeedback:
                Release_C.OpenMail_Func(DataBase_Manager.Instance.GetDefine.reviewEmail);
                common.OnReviewAnswer_Func(false);
                break;
        }

        return true;
    }
}
