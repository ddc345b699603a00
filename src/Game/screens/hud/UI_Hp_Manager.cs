using System.Numerics;
using Pemblin.UI;
using Platform.Scene;

/// <summary>The hero bar, the boss bar and one floating bar per damaged monster.</summary>
public sealed class UI_Hp_Manager : Behaviour
{
    public UI_Hp_Hero_Script? heroHpClass;
    public UI_Hp_Boss_Script? bossHpClass;
    public Dictionary<IHealthPoint, UI_Hp_Monster_Script> uiHpDic = new(ReferenceEqualityComparer.Instance);

    /// <summary>Where the floating bars hang; they are placed on the canvas over their monsters.</summary>
    public Node? monsterGroupTrf;
    public IIngameHudLinks? links;
    public UI_Danger_Script? dangerClass;

    private readonly List<UI_Hp_Monster_Script> clearList = [];
    private HudPool<UI_Hp_Monster_Script>? pool;

    /// <summary>What a combatant shows of itself to the bars.</summary>
    public interface IHealthPoint
    {
        CharType GetCharType { get; }

        float GetHpPer_Func();

        /// <summary>World position of the combatant.</summary>
        Vector2 GetPos_Func();
    }

    public int ActiveMonsterBarCount => uiHpDic.Count;

    public void Init_Func(IIngameHudLinks _links, UI_Danger_Script? _dangerClass, Func<Node, UI_Hp_Monster_Script> _create)
    {
        links = _links;
        dangerClass = _dangerClass;
        monsterGroupTrf ??= Owner;
        pool = HudPools.Register_Func(global::PoolingKey.UI_MonsterHp, _create, monsterGroupTrf, 4);
        heroHpClass?.Deactivate_Func(true);
        bossHpClass?.Deactivate_Func(true);
    }

    public void Activate_Func()
    {
        Owner.SetActive(true);
        heroHpClass?.Hold_Func();
        bossHpClass?.Deactivate_Func(false);
    }

    public void ActivateDone_Func() => heroHpClass?.PlayShow_Func();

    public void Deactivate_Func(bool _isInit)
    {
        if (!_isInit)
        {
            heroHpClass?.Deactivate_Func(false);
        }

        bossHpClass?.Deactivate_Func(_isInit);
        ClearMonsterBars_Func();
    }

    public void OnHpPerChanged_Func(IHealthPoint _iHP, float _maxHp, float _originHp, float _afterHp, bool _isDie)
    {
        if (_iHP.GetCharType == CharType.Hero)
        {
            dangerClass?.OnDanger_Func(GaugeControl.GetPer_Func(_afterHp, _maxHp));
            heroHpClass?.Activate_Func(_iHP, _maxHp, _originHp, _afterHp, _isDie);
            return;
        }

        if (IsBoss_Func(_iHP))
        {
            bossHpClass?.Activate_Func(_iHP, _maxHp, _originHp, _afterHp, _isDie);
            return;
        }

        if (_iHP.GetCharType != CharType.Monster)
        {
            return;
        }

        if (uiHpDic.TryGetValue(_iHP, out var bar))
        {
            if (_isDie)
            {
                bar.Die_Func();
            }
            else
            {
                bar.SetContinue_Func(GaugeControl.GetPer_Func(_afterHp, _maxHp));
            }

            return;
        }

        if (_isDie && _originHp <= 0f)
        {
            // A report about a monster already dead and already forgotten: no bar to show.
            return;
        }

        // A hidden HUD (between runs) draws no new bars: one made now would never play out.
        if (pool is null || !Owner.ActiveInHierarchy)
        {
            return;
        }

        bar = pool.Spawn_Func(monsterGroupTrf, 1f);
        if (bar is null)
        {
            return;
        }

        bar.manager = this;
        uiHpDic[_iHP] = bar;
        bar.Activate_Func(_iHP, _maxHp, _originHp, _afterHp, _isDie);
    }

    /// <summary>The boss arrived: its bar starts full at its current hit points, with its name.</summary>
    public void OnBoss_Func(IHealthPoint _boss, float _hp, string _bossNameStr)
    {
        // A bar the boss may have got while it still looked like any monster goes back.
        if (uiHpDic.TryGetValue(_boss, out var bar))
        {
            bar.Deactivate_Func(false);
        }

        bossHpClass?.Activate_Func(_boss, _hp, _hp, _hp, false);
        bossHpClass?.OnShow_Func(_bossNameStr);
    }

    public void OnElemDone_Func(UI_Hp_Monster_Script _elem)
    {
        foreach (var (key, value) in uiHpDic)
        {
            if (ReferenceEquals(value, _elem))
            {
                uiHpDic.Remove(key);
                break;
            }
        }

        pool?.Despawn_Func(_elem, true);
    }

    /// <summary>A pooled monster leaves the field: its bar, if any, goes back at once.</summary>
    public void OnDespawn_Func(IHealthPoint _iHP)
    {
        if (uiHpDic.TryGetValue(_iHP, out var bar))
        {
            bar.Deactivate_Func(false);
        }
    }

    public bool TryGetMonsterBar_Func(IHealthPoint _iHP, out UI_Hp_Monster_Script _bar) =>
        uiHpDic.TryGetValue(_iHP, out _bar!);

    // Every monster, the boss too, reports Monster; the boss is the one the boss bar was given,
    // or one that says so itself.
    private bool IsBoss_Func(IHealthPoint _iHP) =>
        _iHP.GetCharType == CharType.Monster_Boss
        || (_iHP is IMonsterGrade { monsterGrade: MonsterGrade.Boss })
        || (bossHpClass?.iHP is { } boss && ReferenceEquals(boss, _iHP));

    private void ClearMonsterBars_Func()
    {
        clearList.Clear();
        clearList.AddRange(uiHpDic.Values);
        foreach (var bar in clearList)
        {
            bar.Deactivate_Func(false);
        }

        clearList.Clear();
        uiHpDic.Clear();
    }
}
