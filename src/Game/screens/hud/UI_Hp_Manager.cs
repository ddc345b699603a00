using System.Numerics;
using Platform.Scene;

/// <summary>The hero bar, the boss bar and one floating bar per damaged monster.</summary>
public sealed class UI_Hp_Manager : Behaviour
{
    public UI_Hp_Hero_Script? heroHpClass;
    public UI_Hp_Boss_Script? bossHpClass;
    public Dictionary<IHealthPoint, UI_Hp_Monster_Script> uiHpDic = new(ReferenceEqualityComparer.Instance);

    /// <summary>What a combatant shows of itself to the bars.</summary>
    public interface IHealthPoint
    {
        CharType GetCharType { get; }

        float GetHpPer_Func();

        /// <summary>World position of the combatant.</summary>
        Vector2 GetPos_Func();
    }

    public void Init_Func()
    {
    }

    public void Activate_Func()
    {
    }

    public void ActivateDone_Func()
    {
    }

    public void Deactivate_Func(bool _isInit)
    {
    }

    public void OnHpPerChanged_Func(IHealthPoint _iHP, float _maxHp, float _originHp, float _afterHp, bool _isDie)
    {
    }

    /// <summary>The boss arrived: its bar starts full at its current hit points, with its name.</summary>
    public void OnBoss_Func(IHealthPoint _boss, float _hp, string _bossNameStr)
    {
    }

    public void OnElemDone_Func(UI_Hp_Monster_Script _elem)
    {
    }

    /// <summary>A pooled monster leaves the field: its bar, if any, goes back at once.</summary>
    public void OnDespawn_Func(IHealthPoint _iHP)
    {
    }
}
