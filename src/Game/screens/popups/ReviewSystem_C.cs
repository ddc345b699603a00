using Pemblin;

/// <summary>
/// The review prompt as a conversation with the developer: rating now or sending feedback ends
/// the prompt for good, "not now" starts the victory count again.
/// </summary>
public static class ReviewSystem_C
{
    public const string DialogueKey = "Dial_Review_1";

    /// <summary>Said when the system opened no browser for the game's page.</summary>
    public const string LczPageFail = "Lo_Review_PageFail";
    public const string LczMailFail = "Lo_Review_MailFail";

    public static void OnReview_Func() => DialogueSystem_Manager.Instance?.OnDialogue_Func(DialogueKey, CallDel_OnAwnser_Func);

    /// <summary>Acts on an answer by its key; the conversation always goes on to the answer's next line.</summary>
    public static bool CallDel_OnAwnser_Func(string _callbackKey, bool _is) => CallDel_OnAwnser_Func(_callbackKey, _is, new ToastPresenter());

    /// <summary>As above, saying through <paramref name="_toasts"/> what could not be opened.</summary>
    public static bool CallDel_OnAwnser_Func(string _callbackKey, bool _is, IToastPresenter _toasts)
    {
        var common = UserSystem_Manager.Instance.common;
        switch (_callbackKey)
        {
            case DialogueCallBackKey.YesReviewNow:
                if (!Release_C.OpenGamePage_Func())
                {
                    _toasts.Show_Func(LczPageFail);
                }

                common.OnReviewAnswer_Func(false);
                break;
            case DialogueCallBackKey.NotNowReview:
                common.OnReviewAnswer_Func(true);
                break;
            case DialogueCallBackKey.YesFeedback:
                if (!Release_C.OpenMail_Func(DataBase_Manager.Instance.GetDefine.reviewEmail))
                {
                    _toasts.Show_Func(LczMailFail);
                }

                common.OnReviewAnswer_Func(false);
                break;
        }

        return true;
    }
}
