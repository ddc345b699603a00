using Platform.Ui;

/// <summary>
/// A lobby popup: it opens over the others with its pop-in, and while open it rewrites its texts
/// whenever the player picks another language.
/// </summary>
public abstract class UI_LobbyPopup_Script : UI_Popup_Script
{
    public RectNode? panelTrf;
    public Label? titleLabel;
    public Button? closeBtn;

    private readonly Action<int> langChangedDel;
    private bool isLangSubscribed;

    protected UI_LobbyPopup_Script() => langChangedDel = _ => CallDel_LangChanged_Func();

    public override void Activate_Func()
    {
        base.Activate_Func();
        groupObj?.SetAsLastSibling();
        if (!isLangSubscribed && UserSystem_Manager.HasInstance)
        {
            isLangSubscribed = true;
            UserSystem_Manager.Instance.common.Subscribe_LangTypeChanged_Func(langChangedDel, false);
        }

        PopupKit.PlayOn(panelTrf);
    }

    public override void Deactivate_Func(bool _isInit)
    {
        base.Deactivate_Func(_isInit);
        if (isLangSubscribed)
        {
            isLangSubscribed = false;
            if (UserSystem_Manager.HasInstance)
            {
                UserSystem_Manager.Instance.common.Unsubscribe_LangTypeChanged_Func(langChangedDel);
            }
        }
    }

    /// <summary>The language changed while the popup is open.</summary>
    protected abstract void CallDel_LangChanged_Func();
}
