using Platform.Scene;
using Platform.Ui;

/// <summary>
/// The options popup: music and sound effects, each saved the moment it is switched, and the
/// language list, each language written in its own script. Every text on it follows a change
/// of language at once.
/// </summary>
public class UI_LobbyOption_Script : UI_Popup_Script
{
    public Node? objLanguage;
    public UI_SwitchButton_Script? sfxSwitch;
    public UI_SwitchButton_Script? bgmSwitch;

    /// <summary>The switch's track when on and when off; the word for the state shows in the half the knob leaves free.</summary>
    public Platform.Graphics.Sprite? switchOnSprite;
    public Platform.Graphics.Sprite? switchOffSprite;
    public Dictionary<int, Button> dicLanguageButtons = [];
    public Label? languageBtnLabel;

    /// <summary>The service or privacy page, reopened from here after the title's agreement.</summary>
    public UI_TermsPage_Script? termsPageClass;

    /// <summary>The labels that read a fixed key, each re-read when the language changes.</summary>
    public List<(Label Label, string Key)> lczLabelList = [];

    private readonly Action<int> langChangedDel;
    private bool isListening;

    public UI_LobbyOption_Script() => langChangedDel = CallDel_LangTypeChanged_Func;

    /// <summary>Builds the popup under <paramref name="_layer"/> (the canvas's popup layer), hidden.</summary>
    public static UI_LobbyOption_Script Create_Func(RectNode _layer) => OptionTemplates.Build_Func(_layer);

    public override void Init_Func()
    {
        base.Init_Func();
        if (bgmSwitch is { } bgm)
        {
            bgm.btnCallback = _isOn =>
            {
                ShowSwitch_Func(bgm);
                CallBtn_Bgm(_isOn);
            };
        }

        if (sfxSwitch is { } sfx)
        {
            sfx.btnCallback = _isOn =>
            {
                ShowSwitch_Func(sfx);
                CallBtn_Sfx(_isOn);
            };
        }

        SetSwitches_Func();

        foreach (var (language, button) in dicLanguageButtons)
        {
            button.Clicked += () =>
            {
                CallBtn_LanguageSelect_Func(language);
                objLanguage?.SetActive(false);
            };
        }

        objLanguage?.SetActive(false);
        termsPageClass?.Init_Func();
    }

    public override void Activate_Func()
    {
        base.Activate_Func();
        var common = UserSystem_Manager.Instance.common;
        SetSwitches_Func();
        objLanguage?.SetActive(false);
        if (!isListening)
        {
            isListening = true;
            common.Subscribe_LangTypeChanged_Func(langChangedDel, true);
        }
    }

    public override void Deactivate_Func(bool _isInit)
    {
        base.Deactivate_Func(_isInit);
        if (isListening && UserSystem_Manager.HasInstance)
        {
            UserSystem_Manager.Instance.common.Unsubscribe_LangTypeChanged_Func(langChangedDel);
        }

        isListening = false;
    }

    /// <summary>Esc closes the language list first, then the popup, as a back key steps out one level at a time.</summary>
    public override void OnEscape_Func()
    {
        if (objLanguage is { ActiveSelf: true })
        {
            objLanguage.SetActive(false);
            UI_Escape_Script.Instance.Push_Func(this);
            return;
        }

        base.OnEscape_Func();
    }

    public void CallBtn_Close_Func() => Deactivate_Func(false);

    public void CallBtn_Language_Func() => objLanguage?.SetActive(true);

    public void CallBtn_TermsService_Func() => termsPageClass?.Activate_Func(TermsKind.Service);

    public void CallBtn_TermsPrivacy_Func() => termsPageClass?.Activate_Func(TermsKind.Privacy);

    /// <summary>Stores the music setting (the sound follows its notice) and saves at once, so a closed window keeps it.</summary>
    public void CallBtn_Bgm(bool _isOn)
    {
        UserSystem_Manager.Instance.common.SetBgm_Func(_isOn, false, true, true);
        Pemblin.SaveSystem.SaveSystem_Manager.Instance?.Save_Func(true);
    }

    public void CallBtn_Sfx(bool _isOn)
    {
        UserSystem_Manager.Instance.common.SetSfx_Func(_isOn, false, true, true);
        Pemblin.SaveSystem.SaveSystem_Manager.Instance?.Save_Func(true);
    }

    public void CallBtn_LanguageSelect_Func(int _language)
    {
        UserSystem_Manager.Instance.common.SetLanguage_Func(_language, true, true);
        Pemblin.SaveSystem.SaveSystem_Manager.Instance?.Save_Func(true);
    }

    /// <summary>Both switches show the stored settings, without a slide.</summary>
    private void SetSwitches_Func()
    {
        var common = UserSystem_Manager.Instance.common;
        bgmSwitch?.SetOn(common.GetBgm_Func());
        sfxSwitch?.SetOn(common.GetSfx_Func());
        ShowSwitch_Func(bgmSwitch);
        ShowSwitch_Func(sfxSwitch);
    }

    private void ShowSwitch_Func(UI_SwitchButton_Script? _switch)
    {
        if (_switch is null)
        {
            return;
        }

        _switch.onLabel?.Owner.SetActive(_switch.isOn);
        _switch.offLabel?.Owner.SetActive(!_switch.isOn);
        if (_switch.Owner.GetComponent<Image>() is { } track && (_switch.isOn ? switchOnSprite : switchOffSprite) is { } sprite)
        {
            track.Sprite = sprite;
        }
    }

    private void CallDel_LangTypeChanged_Func(int _language)
    {
        foreach (var (label, key) in lczLabelList)
        {
            label.Text = StageUiKit.Lcz(key);
        }

        if (languageBtnLabel is not null)
        {
            languageBtnLabel.Text = StageUiKit.Lcz(LocalizationSystem_Manager.GetLanguageNameKey_Func(_language));
        }
    }
}
