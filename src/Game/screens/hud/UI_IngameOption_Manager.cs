using Platform.Scene;
using Platform.Ui;

/// <summary>
/// The in-run options popup: give up, or go back to the run. The run goes on behind it. While open
/// it is on the Esc list, and Esc means "No": back to the run, never a give-up.
/// </summary>
public sealed class UI_IngameOption_Manager : Behaviour, IEscapable
{
    public Node? groupObj;
    public Label? descLabel;
    public Label? yesLabel;
    public Label? noLabel;
    public Button? yesBtn;
    public Button? noBtn;
    public UI_Ingame_Manager? ingameManager;

    public bool IsOpen => (groupObj ?? Owner).ActiveSelf;

    bool IEscapable.IsEscapeOpen => (groupObj ?? Owner) is { IsDestroyed: false, ActiveInHierarchy: true };

    public void Init_Func(UI_Ingame_Manager _ingameManager)
    {
        ingameManager = _ingameManager;
        if (yesBtn is not null)
        {
            yesBtn.Clicked -= OnYes_Func;
            yesBtn.Clicked += OnYes_Func;
        }

        if (noBtn is not null)
        {
            noBtn.Clicked -= OnClose_Func;
            noBtn.Clicked += OnClose_Func;
        }

        Deactivate_Func(true);
    }

    public void Activate_Func()
    {
        (groupObj ?? Owner).SetActive(true);
        UI_Escape_Script.Instance.Push_Func(this);
        ingameManager?.links?.OnComboPause_Func(true);
        RefreshTexts_Func();
        if (!isLangAttached)
        {
            isLangAttached = true;
            LanguageRefresh.Attach_Func(groupObj ?? Owner, RefreshTexts_Func);
        }
    }

    private bool isLangAttached;

    private void RefreshTexts_Func()
    {
        SetText(descLabel, HudTexts.Get_Func("Lo_Option_Desc"));
        SetText(yesLabel, HudTexts.Get_Func("Lo_Yes"));
        SetText(noLabel, HudTexts.Get_Func("Lo_No"));
    }

    public void Deactivate_Func(bool _isInit)
    {
        var wasOpen = IsOpen;
        (groupObj ?? Owner).SetActive(false);
        if (!_isInit && wasOpen)
        {
            UI_Escape_Script.Instance.Remove_Func(this);
            ingameManager?.links?.OnComboPause_Func(false);
        }
    }

    /// <summary>Gives up when the run still can end that way; either way the popup closes.</summary>
    public void OnYes_Func()
    {
        var canGiveUp = ingameManager is not null && ingameManager.CanGiveUp_Func();
        Deactivate_Func(false);
        if (canGiveUp)
        {
            ingameManager!.links!.OnGiveUp_Func();
        }
    }

    public void OnClose_Func() => Deactivate_Func(false);

    void IEscapable.OnEscape_Func() => OnClose_Func();

    private static void SetText(Label? _label, string? _text)
    {
        if (_label is not null)
        {
            _label.Text = _text ?? string.Empty;
        }
    }
}
