using Platform.Ui;

/// <summary>
/// The first-launch agreement: the service and privacy pages, each readable in the game, and
/// Accept. Esc cannot dismiss it: the game cannot go on without an answer.
/// </summary>
public class UI_Terms_Script : UI_Popup_Script
{
    public Label? titleLabel;
    public Label? serviceLabel;
    public Label? serviceBtnLabel;
    public Label? privacyLabel;
    public Label? privacyBtnLabel;
    public Label? acceptBtnLabel;
    public UI_TermsPage_Script? pageClass;

    public override void Init_Func()
    {
        base.Init_Func();
        pageClass?.Init_Func();
    }

    public override void Activate_Func()
    {
        base.Activate_Func();
        SetText_Func(titleLabel, TableDataKey_C.Localize_Lo_Terms_Title);
        SetText_Func(serviceLabel, TableDataKey_C.Localize_Lo_Terms_Service);
        SetText_Func(serviceBtnLabel, TableDataKey_C.Localize_Lo_Terms_Detail);
        SetText_Func(privacyLabel, TableDataKey_C.Localize_Lo_Terms_Privacy);
        SetText_Func(privacyBtnLabel, TableDataKey_C.Localize_Lo_Terms_Detail);
        SetText_Func(acceptBtnLabel, TableDataKey_C.Localize_Lo_Terms_Accept);
    }

    public override void OnEscape_Func() => UI_Escape_Script.Instance.Push_Func(this);

    public void CallBtn_Service_Func() => pageClass?.Activate_Func(TermsKind.Service);

    public void CallBtn_Privacy_Func() => pageClass?.Activate_Func(TermsKind.Privacy);

    /// <summary>Stores the agreement and saves it at once, so a closed window never asks again for an answer given.</summary>
    public void CallBtn_Accept_Func()
    {
        UserSystem_Manager.Instance.common.SetTermsAgreed_Func();
        Pemblin.SaveSystem.SaveSystem_Manager.Instance?.Save_Func(true);
        if (pageClass is { IsActivate: true })
        {
            pageClass.Deactivate_Func(false);
        }

        Deactivate_Func(false);
    }

    private static void SetText_Func(Label? _label, string _key)
    {
        if (_label is not null)
        {
            _label.Text = StageUiKit.Lcz(_key);
        }
    }
}
