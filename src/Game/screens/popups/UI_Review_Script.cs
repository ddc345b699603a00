using Pemblin;
using Platform.Scene;
using Platform.Ui;

/// <summary>
/// The stepped review popup: "enjoying it?" leads to rating on the store (yes) or to a feedback
/// mail (no), and both end on a thank-you that a tap on the backdrop closes.
/// </summary>
public class UI_Review_Script : UI_LobbyPopup_Script
{
    public const int ThanksStep = 3;
    public const string FeedbackSubjectTail = ". Feedback";

    public Label? messageLabel;
    public Button? dimBtn;
    public Node? buttonsObj;
    public Button? yesBtn;
    public Button? noBtn;
    public Label? yesLabel;
    public Label? noLabel;
    public IToastPresenter toastPresenter = new ToastPresenter();
    public int stepCount;

    /// <summary>Builds the popup under <paramref name="_layer"/> (the canvas's popup layer), hidden.</summary>
    public static UI_Review_Script Create_Func(RectNode _layer) => PopupReviewTemplate.Build_Func(_layer);

    public static string EscapeURL(string _url) => Release_C.EscapeURL(_url);

    public override void Activate_Func()
    {
        base.Activate_Func();
        Activate_Func(0);
    }

    public void Activate_Func(int _step)
    {
        stepCount = Math.Clamp(_step, 0, ThanksStep);
        SetTextAndButtons();
    }

    public void SetTextAndButtons()
    {
        var isThanks = stepCount >= ThanksStep;
        buttonsObj?.SetActive(!isThanks);
        if (messageLabel is not null)
        {
            messageLabel.Text = Message_Func(PopupTexts.ReviewMessage + (stepCount + 1));
        }

        if (!isThanks)
        {
            if (yesLabel is not null)
            {
                yesLabel.Text = Message_Func(PopupTexts.ReviewYes + (stepCount + 1));
            }

            if (noLabel is not null)
            {
                noLabel.Text = Message_Func(PopupTexts.ReviewNo + (stepCount + 1));
            }
        }
    }

    public void CallBtn_Yes_Func()
    {
        switch (stepCount)
        {
            case 0:
                Activate_Func(1);
                break;
            case 1:
                if (!Release_C.OpenGamePage_Func())
                {
                    toastPresenter.Show_Func(ReviewSystem_C.LczPageFail);
                }

                Activate_Func(ThanksStep);
                break;
            case 2:
                if (!Release_C.OpenMail_Func(DataBase_Manager.Instance.GetDefine.reviewEmail, EscapeURL(Release_C.ProductName + FeedbackSubjectTail)))
                {
                    toastPresenter.Show_Func(ReviewSystem_C.LczMailFail);
                }

                Activate_Func(ThanksStep);
                break;
        }
    }

    public void CallBtn_No_Func()
    {
        switch (stepCount)
        {
            case 0:
                Activate_Func(2);
                break;
            case 1:
            case 2:
                Deactivate_Func(false);
                break;
        }
    }

    /// <summary>The backdrop closes the popup only on the thank-you.</summary>
    public void CallBtn_Dim_Func()
    {
        if (stepCount >= ThanksStep)
        {
            Deactivate_Func(false);
        }
    }

    protected override void CallDel_LangChanged_Func() => SetTextAndButtons();

    // The texts keep a written backslash-n where the line breaks.
    private static string Message_Func(string _key) => StageUiKit.Lcz(_key).Replace("\\n", "\n", StringComparison.Ordinal);
}
