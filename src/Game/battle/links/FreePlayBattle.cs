/*
 * Implements the fight's links in one object, so a battle can run without the rest of the game.
 * Calls from the fight leave counters and last-shown values, which a caller reads back through the
 * properties; the settable properties and SetStat_Func feed values the other way. Phase changes go
 * through OnPhase_Func, which stores the phase and then tells the listeners. OnHeroMove_Func,
 * TryActivateRevival_Func and Launch_Func also act on the current CharacterSystem_Manager, and
 * skip that part when there is none.
 */
using System.Numerics;
using Platform.Graphics;

/// <summary>
/// The run around a fight played on its own (the battle gallery, tests): always in play, phases
/// switched on request and announced, stats set by hand, gold and kills counted, no camera,
/// and a finish projectile that strikes the front monster at once.
/// </summary>
public sealed class FreePlayBattle : IBattleFlow, IBattleHud, IBattleCamera, IHeroStats, IFinishLauncher
{
    private readonly List<Action<BattlePhase>> phaseObs = [];
    private readonly Dictionary<StatType, float> statDic = [];

    public FreePlayBattle()
    {
        // Only these four stats start with a value; another stat reads 0 until SetStat_Func gives
        // it one.
        SetStat_Func(StatType.Atk, 10f);
        SetStat_Func(StatType.Hp, 100f);
        SetStat_Func(StatType.CriDmg, 1.5f);
        SetStat_Func(StatType.SuCriDmg, 2f);
    }

    public BattleState GetIngameState { get; set; } = BattleState.Play;

    /// <summary>
    /// Starts in MatchPrepare without an announcement; listeners hear only the changes made through
    /// OnPhase_Func.
    /// </summary>
    public BattlePhase GetPhaseType { get; private set; } = BattlePhase.MatchPrepare;

    public bool IsBossWave { get; set; }

    public int GetCombo { get; set; }

    public float HeroPosX { get; private set; }

    public int GoldRate { get; set; } = 1;

    public int RealGold { get; private set; }

    public int RewardGold { get; private set; }

    public int Kills { get; private set; }

    public int Revivals { get; private set; }

    public int Fails { get; private set; }

    public int Shakes { get; private set; }

    public int Pushes { get; private set; }

    public int FinishLaunches { get; private set; }

    public int StackShown { get; private set; }

    public int ShieldShown { get; private set; }

    public int HealEffects { get; private set; }

    public int CounterEffects { get; private set; }

    /// <summary>Revivals the free play may still offer; each returns the hero at half its hit points.</summary>
    public int RevivalsLeft { get; set; }

    public Vector2 GoldTarget { get; set; } = new(-3f, 6f);

    public Action<BattlePhase>? PhaseChanged { get; set; }

    public void SetStat_Func(StatType _statType, float _value) => statDic[_statType] = _value;

    public float GetStatValue_Func(StatType _statType) => statDic.GetValueOrDefault(_statType);

    /// <summary>
    /// There are no levels here: a stat above 0 counts as level 1, so Atk at 10 gives 1 and a stat
    /// never set gives 0.
    /// </summary>
    public int GetUpgradeLv_Func(StatType _statType) => statDic.GetValueOrDefault(_statType) > 0f ? 1 : 0;

    public void OnPhase_Func(BattlePhase _phaseType)
    {
        // Stored before anyone is told, so a listener that reads GetPhaseType sees the new phase.
        GetPhaseType = _phaseType;
        PhaseChanged?.Invoke(_phaseType);

        // Last subscriber first; a subscriber may leave while hearing it.
        for (var i = phaseObs.Count - 1; i >= 0; i--)
        {
            // One listener may remove several. With three listeners, if the one at index 2 removes
            // two entries, one is left: index 1 is skipped and index 0 still runs.
            if (i < phaseObs.Count)
            {
                phaseObs[i](_phaseType);
            }
        }
    }

    public void Subscribe_PhaseChanged_Func(Action<BattlePhase> _del)
    {
        if (!phaseObs.Contains(_del))
        {
            phaseObs.Add(_del);
        }
    }

    public void Unsubscribe_PhaseChanged_Func(Action<BattlePhase> _del) => phaseObs.Remove(_del);

    public void OnHeroMove_Func(float _posX)
    {
        HeroPosX = _posX;
        if (CharacterSystem_Manager.Instance?.monsterGroupTrf is { } group)
        {
            // The container moves opposite to the hero and keeps its height: a hero at X 3 puts it
            // at X -3.
            group.LocalPosition = new Vector2(-_posX, group.LocalPosition.Y);
        }
    }

    public int GetDropGold_Func(int _gradeGold) => _gradeGold * GoldRate;

    public void AddRealGold_Func(int _quantity) => RealGold += _quantity;

    public void AddRewardGold_Func(int _quantity) => RewardGold += _quantity;

    public void OnMonsterKilled_Func(Monster_Script _monsterClass) => Kills++;

    public void OnComboCleared_Func()
    {
    }

    public bool TryActivateRevival_Func()
    {
        if (RevivalsLeft <= 0)
        {
            return false;
        }

        RevivalsLeft--;
        Revivals++;
        CharacterSystem_Manager.Instance?.OnHeroActivate_Func(true, 0.5f);
        return true;
    }

    public void OnFailResult_Func() => Fails++;

    public void OnAtkStack_Func(int _count) => StackShown = _count;

    public void OnShieldCount_Func(int _count) => ShieldShown = _count;

    public void OnShieldProgress_Func(int _slot, float _remain, float _interval)
    {
    }

    /// <summary>
    /// Slots count from 0, the display from 1: filling slot 2 shows 3 shields.
    /// </summary>
    public void OnShieldFilled_Func(int _slot) => ShieldShown = _slot + 1;

    public void OnHp_Func(Character_Script _charClass, float _max, float _before, float _after, bool _isDie)
    {
    }

    public void OnDmgPrint_Func(Vector2 _pos, int _value, Color _color, float _size)
    {
    }

    public void OnHealEffect_Func(Vector2 _pos) => HealEffects++;

    public void OnCounterEffect_Func(Vector2 _pos) => CounterEffects++;

    public Vector2 GetGoldTargetPos_Func() => GoldTarget;

    public void OnPush_Func(Vector3 _value, float _duration) => Pushes++;

    public void OnShake_Func(int _id) => Shakes++;

    public void Launch_Func(Hero_Script _heroClass, int _dmg)
    {
        // Counted even when there is no monster to hit. The damage lands inside this call, so
        // nothing is left in flight for StopAll_Func to end.
        FinishLaunches++;
        if (CharacterSystem_Manager.Instance is { } system && system.TryGetMonsterClass_Func(out var monster))
        {
            monster.OnDamaged_Func(new AtkData(_dmg, AttackType.Normal));
        }
    }

    public void StopAll_Func()
    {
    }
}
