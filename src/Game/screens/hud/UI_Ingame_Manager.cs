using Platform.Scene;
using Platform.Ui;

/// <summary>
/// The heads-up display of a stage run. The stage-run controller drives it; it starts only the boss
/// spawn, the end of the boss warning and a give-up, all through <see cref="IIngameHudLinks"/>.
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
    public IIngameHudLinks? links;

    public static UI_Ingame_Manager? Instance
    {
        get => instance is { IsDestroyed: false } ? instance : null;
        private set => instance = value;
    }

    public void Init_Func(IIngameHudLinks _links)
    {
        links = _links;
        Instance = this;
    }

    public void Activate_Func(int _stageID, int _maxWave)
    {
    }

    public void ActivateDone_Func(int _layer)
    {
    }

    public void Deactivate_Func(bool _isInit)
    {
    }

    /// <summary>The result is showing: the glow stops and the options popup closes for good.</summary>
    public void OnResult_Func()
    {
    }

    public void OnNextWave_Func(int _nextWaveID)
    {
    }

    public void OnBossWarning_Func(string _bossNameStr)
    {
    }

    public void OnBossWarningDone_Func()
    {
    }

    public void OnShieldActivate_Func(int _shieldNum)
    {
    }

    public void OnFillDone_Func(int _shieldID, bool _isFill)
    {
    }

    public void OnShieldInterval_Func(int _shieldID, float _current, float _max)
    {
    }

    public void OnShieldUse_Func(int _shieldID, bool _isAni)
    {
    }

    public void SetGold_Func(int _quantity)
    {
    }

    public void OnDanger_Func(float _remainHpRate)
    {
    }

    public void OnOption_Func()
    {
    }

    /// <summary>Whether "Yes" in the options popup may end the run now.</summary>
    public bool CanGiveUp_Func() => false;
}
