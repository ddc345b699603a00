using Platform.Scene;
using Platform.Ui;

/// <summary>
/// The heads-up display of a stage run. The stage-run controller drives it; it starts only the boss
/// spawn, the end of the boss warning and a give-up, all through <see cref="IIngameHudLinks"/>.
/// The result screen and the revival popup hang beside it and belong to the run.
/// </summary>
public sealed class UI_Ingame_Manager : Behaviour
{
    [ThreadStatic]
    private static UI_Ingame_Manager? instance;

    public UI_Hp_Manager? uI_Hp_Manager;
    public UI_DmgPrint_Manager? uI_DmgPrint_Manager;
    public UI_StageProgress_Script? progressClass;
    public UI_Danger_Script? dangerClass;
    public UI_AtkStack_Manager? uI_AtkStack_Manager;
    public UI_IngameOption_Manager? uI_IngameOption_Manager;
    public UI_Ingame_BossWarning_Script? bossWarningClass;
    public UI_IngameGold_Script? goldClass;
    public UI_IngameOptionBtn_Script? optionBtnClass;
    public Node? topGroupObj;
    public UI_Ingame_Shield_Script? uiShieldClass;
    public Image? img;
    public Mask? mask;
    public RectNode? topRtrf;
    public UI_ComboSystem_Script? comboViewClass;
    public IIngameHudLinks? links;

    private readonly Action escapeDel;

    public UI_Ingame_Manager() => escapeDel = OnEscape_Func;

    /// <summary>Set when the result shows: from then on nothing may end the run a second way.</summary>
    public bool IsResult { get; private set; }

    public static UI_Ingame_Manager? Instance
    {
        get => instance is { IsDestroyed: false } ? instance : null;
        private set => instance = value;
    }

    public void Init_Func(IIngameHudLinks _links)
    {
        Instance = this;
        links = _links;
        uI_Hp_Manager?.Init_Func(_links, dangerClass, HudTemplates.BuildMonsterHp_Func);
        uI_DmgPrint_Manager?.Init_Func(_links, HudTemplates.BuildDmgPrint_Func);
        progressClass?.Init_Func();
        dangerClass?.Init_Func();
        uI_AtkStack_Manager?.Init_Func(_links);
        uI_IngameOption_Manager?.Init_Func(this);
        bossWarningClass?.Init_Func(_links);
        goldClass?.Init_Func();
        uiShieldClass?.Init_Func();
        comboViewClass?.Setup_Func(_links, HudTemplates.BuildCombo_Func, HudTemplates.BuildMatch_Func);
        comboViewClass?.Init_Func();
        if (optionBtnClass?.button is { } optionButton)
        {
            optionButton.Clicked -= OnOption_Func;
            optionButton.Clicked += OnOption_Func;
        }

        SetEntranceCover(false);
        Deactivate_Func(true);
    }

    public void Activate_Func(int _stageID, int _maxWave)
    {
        IsResult = false;
        Owner.SetActive(true);
        topGroupObj?.SetActive(true);
        uI_Hp_Manager?.Activate_Func();
        uI_DmgPrint_Manager?.Activate_Func();
        progressClass?.Activate_Func(_stageID, _maxWave);
        dangerClass?.Activate_Func();
        goldClass?.Activate_Func();
        optionBtnClass?.Activate_Func();
        SetEntranceCover(true);
        UI_Escape_Script.Instance.fallbackDel = escapeDel;
    }

    /// <summary>Layer 0 when the entrance starts, 1 when every entrance animation has finished.</summary>
    public void ActivateDone_Func(int _layer)
    {
        switch (_layer)
        {
            case 0:
                progressClass?.ActivateDone_Func();
                goldClass?.ActivateDone_Func();
                optionBtnClass?.ActivateDone_Func();
                dangerClass?.ActivateDone_Func();
                uI_AtkStack_Manager?.ActivateDone_Func(uI_Hp_Manager?.heroHpClass?.iHP ?? uI_AtkStack_Manager.heroClass);
                uI_Hp_Manager?.ActivateDone_Func();
                break;
            case 1:
                SetEntranceCover(false);
                break;
        }
    }

    /// <summary>The hero whose head the attack count follows, known before its first hit.</summary>
    public void SetHero_Func(UI_Hp_Manager.IHealthPoint _hero)
    {
        if (uI_AtkStack_Manager is not null)
        {
            uI_AtkStack_Manager.heroClass = _hero;
        }
    }

    public void Deactivate_Func(bool _isInit)
    {
        if (!_isInit)
        {
            uI_Hp_Manager?.Deactivate_Func(false);
            uI_DmgPrint_Manager?.Deactivate_Func(false);
            progressClass?.Deactivate_Func(false);
            dangerClass?.Deactivate_Func();
            uI_AtkStack_Manager?.Deactivate_Func(false);
            bossWarningClass?.Deactivate_Func(false);
            uiShieldClass?.Deactivate_Func(false);
            uI_IngameOption_Manager?.Deactivate_Func(false);
            if (UI_Escape_Script.Instance.fallbackDel == escapeDel)
            {
                UI_Escape_Script.Instance.fallbackDel = null;
            }
        }

        topGroupObj?.SetActive(false);
    }

    /// <summary>The result is showing: the glow stops and the options popup closes for good.</summary>
    public void OnResult_Func()
    {
        IsResult = true;
        uI_IngameOption_Manager?.Deactivate_Func(false);
        dangerClass?.Deactivate_Func();
    }

    public void OnNextWave_Func(int _nextWaveID) => progressClass?.OnNextWave_Func(_nextWaveID);

    public void OnBossWarning_Func(string _bossNameStr)
    {
        bossWarningClass?.Activate_Func(_bossNameStr);
        progressClass?.OnClose_Func();
    }

    public void OnBossWarningDone_Func()
    {
    }

    public void OnShieldActivate_Func(int _shieldNum) => uiShieldClass?.Activate_Func(_shieldNum);

    public void OnFillDone_Func(int _shieldID, bool _isFill) => uiShieldClass?.OnFillDone_Func(_shieldID);

    public void OnShieldInterval_Func(int _shieldID, float _current, float _max) => uiShieldClass?.OnInterval_Func(_shieldID, _current, _max);

    public void OnShieldUse_Func(int _shieldID, bool _isAni) => uiShieldClass?.OnShieldUse_Func(_shieldID, _isAni);

    public void SetGold_Func(int _quantity) => goldClass?.SetQuantity_Func(_quantity);

    public void OnDanger_Func(float _remainHpRate) => dangerClass?.OnDanger_Func(_remainHpRate);

    /// <summary>Opens the options popup; not once the run has ended.</summary>
    public void OnOption_Func()
    {
        if (IsResult)
        {
            return;
        }

        uI_IngameOption_Manager?.Activate_Func();
    }

    /// <summary>
    /// Esc with nothing open during a run: the options popup, but only when its "Yes" could end the
    /// run. Under the entrance, the revival offer, a fallen hero or the result it does nothing, so a
    /// stray Esc neither declines a revival nor covers the result.
    /// </summary>
    public void OnEscape_Func()
    {
        if (CanGiveUp_Func())
        {
            OnOption_Func();
        }
    }

    /// <summary>
    /// Whether "Yes" in the options popup may end the run now: only while the run is in play or in
    /// the boss warning, with the hero alive, no result shown and no revival offered.
    /// </summary>
    public bool CanGiveUp_Func()
    {
        if (IsResult || links is null || !links.IsGiveUpState_Func() || links.IsRevivalShowing_Func())
        {
            return false;
        }

        return uI_Hp_Manager?.heroHpClass?.iHP is not { } hero || hero.GetHpPer_Func() > 0f;
    }

    private void SetEntranceCover(bool _isOn)
    {
        img?.Owner.SetActive(_isOn);
        mask?.Owner.SetActive(_isOn);
    }
}
