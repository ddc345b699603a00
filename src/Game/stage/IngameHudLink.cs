/*
 * Puts one HUD object behind the separate interfaces through which the run, the waves, the fight
 * and the combo talk to it, so none of them needs to know its inner pieces. Calls mostly pass
 * straight through: outward to the HUD and its bars, labels and counters, and back from the HUD to
 * the run for give-up, boss spawn and combo pause. Combatants reach the hit-point bars as wrappers
 * kept in a dictionary, which lives for one run and is emptied on deactivation. The entrance
 * checks are gathered once in the constructor, so the HUD's pieces must be in place before this
 * link is built.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Loop;

/// <summary>
/// The in-game HUD wired into the run: what the run, the waves, the fight and the combo show on it,
/// and what the HUD asks of the run in return (give-up, the boss's spawn moment, the warning's end).
/// </summary>
public sealed class IngameHudLink : IIngameHud, IStageHud, IBattleHud, IComboView, IIngameHudLinks
{
    private readonly UI_Ingame_Manager hud;
    private readonly IngameSystem_Manager ingame;
    private readonly IHost host;
    /// <summary>
    /// One wrapper per combatant, so the bars are handed the same object each time that combatant
    /// is reported during a run.
    /// </summary>
    private readonly Dictionary<Character_Script, HealthPoint> healthDic = [];
    private readonly List<IngameSystem_Manager.IActivateDone> activateDoneList = [];

    public IngameHudLink(UI_Ingame_Manager _hud, IngameSystem_Manager _ingame, IHost _host)
    {
        hud = _hud;
        ingame = _ingame;
        host = _host;
        // The pieces are looked up only here. A combo view or hero bar given to the HUD later adds
        // no check, and the run would open play without waiting for its entrance.
        if (hud.comboViewClass is { } combo)
        {
            activateDoneList.Add(new EntranceCheck(combo.IsActivateDone_Func));
        }

        if (hud.uI_Hp_Manager?.heroHpClass is { } heroHp)
        {
            activateDoneList.Add(new EntranceCheck(heroHp.IsActivateDone_Func));
        }
    }

    public IEnumerable<IngameSystem_Manager.IActivateDone> GetActivateDoneArr => activateDoneList;

    public void Activate_Func(int _stageID, int _waveCnt) => hud.Activate_Func(_stageID, _waveCnt);

    /// <summary>
    /// The hero is handed over on step 0 only, and before the HUD's own step, so its bar has
    /// someone to follow when the entrance begins. Without a hero the HUD still gets its step.
    /// </summary>
    public void ActivateDone_Func(int _step)
    {
        if (_step == 0 && ingame.characterSystem_Manager?.heroClass is { } hero)
        {
            hud.SetHero_Func(GetHealthPoint(hero));
        }

        hud.ActivateDone_Func(_step);
    }

    public void OnShieldUse_Func(int _slot, bool _isAnim) => hud.OnShieldUse_Func(_slot, _isAnim);

    public void OnBossWarning_Func(string _bossName) => hud.OnBossWarning_Func(_bossName);

    public void OnResult_Func() => hud.OnResult_Func();

    public void Deactivate_Func(bool _isInit)
    {
        hud.Deactivate_Func(_isInit);
        // Cleared after the HUD is down, so the link keeps no combatant of a finished run and the
        // next run starts with new wrappers.
        healthDic.Clear();
    }

    public void OnNextWave_Func(int _waveID) => hud.OnNextWave_Func(_waveID);

    public void OnBoss_Func(object _bossClass)
    {
        // The waves pass the boss as a plain object; anything but a monster is ignored and no boss
        // bar appears.
        if (_bossClass is Monster_Script boss)
        {
            hud.uI_Hp_Manager?.OnBoss_Func(GetHealthPoint(boss), boss.maxHp, StageUiKit.Lcz(boss.GetGetNameLczStr_Func()));
        }
    }

    public void OnIngameGold_Func(int _gold) => hud.SetGold_Func(_gold);

    public void OnAtkStack_Func(int _count)
    {
        // Zero or less clears the stack display instead of drawing an empty one; a count of 3 is
        // shown as a stack of 3.
        if (_count > 0)
        {
            hud.uI_AtkStack_Manager?.OnStack_Func(_count);
        }
        else
        {
            hud.uI_AtkStack_Manager?.OnStackClear_Func();
        }
    }

    public void OnShieldCount_Func(int _count) => hud.OnShieldActivate_Func(_count);

    public void OnShieldProgress_Func(int _slot, float _remain, float _interval) => hud.OnShieldInterval_Func(_slot, _remain, _interval);

    public void OnShieldFilled_Func(int _slot) => hud.OnFillDone_Func(_slot, true);

    public void OnHp_Func(Character_Script _charClass, float _max, float _before, float _after, bool _isDie) =>
        hud.uI_Hp_Manager?.OnHpPerChanged_Func(GetHealthPoint(_charClass), _max, _before, _after, _isDie);

    /// <summary>
    /// The colour is turned into a sprite font by tests whose order matters: green, then red, then
    /// purple, else white. R 220, G 60, B 255 would also pass the purple test but comes out red,
    /// because the red test (R above 200, G below 120) runs first.
    /// </summary>
    public void OnDmgPrint_Func(Vector2 _pos, int _value, Color _color, float _size) =>
        UI_DmgPrint_Script.Activate_Func(_pos, _value, GetFontType(_color), true, _size);

    public void OnHealEffect_Func(Vector2 _pos) =>
        UI_DmgPrint_Script.Activate_Func(_pos, SpriteFontType.Plus, true, DataBase_Manager.Instance.GetDefine.dmgPrint_Heal);

    /// <summary>The gold counter's place in the world, where a dropped coin flies.</summary>
    public Vector2 GetGoldTargetPos_Func() =>
        hud.goldClass?.Owner is Platform.Ui.RectNode gold ? host.Scene.Camera.CanvasToWorld(gold.WorldBounds.Center) : Vector2.Zero;

    public void OnCounterEffect_Func(Vector2 _pos)
    {
    }

    void IComboView.Init_Func()
    {
    }

    /// <summary>
    /// Explicit, so a caller holding this link as the combo view moves the combo view alone, not
    /// the whole HUD through the methods of the same name.
    /// </summary>
    void IComboView.Activate_Func() => hud.comboViewClass?.Activate_Func();

    void IComboView.ActivateDone_Func() => hud.comboViewClass?.ActivateDone_Func();

    void IComboView.Deactivate_Func() => hud.comboViewClass?.Deactivate_Func();

    public void SetRemainGauge_Func(float _value, float _max) => hud.comboViewClass?.OnRemainGauge_Func(_value, _max);

    public void SetLostGauge_Func(float _value, float _max) => hud.comboViewClass?.OnDecreaseGauge_Func(_value, _max);

    public void ShowMatchLabel_Func(int _matchCount, Vector2 _pos) => hud.comboViewClass?.OnMatch_Func(_matchCount, _pos);

    public void ShowComboLabel_Func(int _combo, Vector2 _pos) => hud.comboViewClass?.OnCombo_Func(_combo, _pos);

    /// <summary>
    /// The same two states in which the run accepts an outcome, so giving up is not offered during
    /// the entrance or under the result.
    /// </summary>
    public bool IsGiveUpState_Func() => ingame.GetIngameState is IngameSystem_Manager.IngameState.Play or IngameSystem_Manager.IngameState.BossWarning;

    public bool IsRevivalShowing_Func() => ingame.revivalClass is { IsActivate: true };

    public void OnGiveUp_Func() => ingame.characterSystem_Manager?.OnGiveUp_Func();

    /// <summary>
    /// The spawn goes to the waves and the warning's end goes to the run. They are separate signals
    /// because the boss appears while the run is still in its warning state.
    /// </summary>
    public void OnBossSpawn_Func() => ingame.stageSystem_Manager.OnBossSpawn_Func();

    public void OnBossWarningDone_Func() => ingame.OnBossWarningDone_Func();

    public void OnComboPause_Func(bool _isPause) => ingame.comboSystem_Manager?.OnPause_Func(_isPause);

    public Vector2 WorldToCanvas_Func(Vector2 _worldPos) => host.Scene.Camera.WorldToCanvas(_worldPos);

    // The fight's colours for its numbers, as the sprite fonts that draw them.
    private static SpriteFontType GetFontType(Color _color) =>
        _color.G > _color.R && _color.G > _color.B ? SpriteFontType.Green
        : _color.R > 200 && _color.G < 120 ? SpriteFontType.Red
        : _color.B > _color.G && _color.R > _color.G ? SpriteFontType.Purple
        : SpriteFontType.White;

    private HealthPoint GetHealthPoint(Character_Script _charClass)
    {
        // Creates the wrapper on first use, whether the hero's entrance, the boss's arrival or a
        // first hit asks for it.
        if (!healthDic.TryGetValue(_charClass, out var point))
        {
            point = new HealthPoint(_charClass);
            healthDic[_charClass] = point;
        }

        return point;
    }

    /// <summary>A combatant as the hit-point bars follow it.</summary>
    private sealed class HealthPoint(Character_Script _charClass) : UI_Hp_Manager.IHealthPoint
    {
        public CharType GetCharType => _charClass.GetCharType;

        /// <summary>
        /// Read from the combatant at each call, as are the type and position, so a bar that holds
        /// the wrapper sees current values without being told.
        /// </summary>
        public float GetHpPer_Func() => _charClass.GetHpPer_Func();

        public Vector2 GetPos_Func() => _charClass.GetPos;
    }

    /// <summary>
    /// Lets a piece's own method stand in for an entrance check; it is called anew at each poll, so
    /// the answer may change from frame to frame.
    /// </summary>
    private sealed class EntranceCheck(Func<bool> _isDone) : IngameSystem_Manager.IActivateDone
    {
        public bool IsActivateDone_Func() => _isDone();
    }
}
