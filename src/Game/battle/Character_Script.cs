using System.Numerics;
using Pemblin;
using Platform.Graphics;
using Platform.Scene;

/// <summary>
/// What hero and monsters share: hit points, attack, the critical roll and the common damage rule.
/// A combatant at 0 hit points is dead for good until it is activated again: it takes no more hits.
/// </summary>
public abstract class Character_Script : Behaviour
{
    private static readonly Color SuperCriticalColor = new(190, 90, 255);

    public float maxHp;
    public float hp;
    public float atk;
    public float critPer;
    public float critDmgRate;

    /// <summary>Set at death, cleared at activation: hits, events and routines of a dead combatant do nothing.</summary>
    public bool IsDie { get; protected set; }

    public abstract Character_View GetViewClass { get; }

    public virtual float GetAtk => atk;

    /// <summary>X in the battle's local space.</summary>
    public virtual float GetPosX => Owner.LocalPosition.X;

    public virtual Vector2 GetPos => Owner.Position;

    public abstract CharType GetCharType { get; }

    protected static CharacterSystem_Manager System => CharacterSystem_Manager.Instance!;

    public float GetHpPer_Func() => hp > 0f ? hp / maxHp : 0f;

    public virtual void Init_Func()
    {
    }

    public abstract void OnAttacking_Func();

    public virtual void OnAttackDone_Func()
    {
    }

    public virtual AtkData GetDmgData_Func() => Random_C.IsRandom_Func(critPer)
        ? new AtkData(Pemblin_Library.ToInt(atk * critDmgRate), AttackType.Critical)
        : new AtkData(Pemblin_Library.ToInt(atk), AttackType.Normal);

    public void OnDamaged_Func(AtkData _atkData) => OnDamaged_Func(_atkData, out _);

    public virtual void OnDamaged_Func(AtkData _atkData, out bool _isDie)
    {
        _isDie = false;
        if (IsDie)
        {
            return;
        }

        var before = hp;
        var after = hp - _atkData.dmg;
        if (_atkData.dmg > 0)
        {
            NoteDamage_Func();
        }

        if (after > 0f)
        {
            hp = after;
            OnHurt_Func();
        }
        else
        {
            hp = 0f;
            after = 0f;
            IsDie = true;
            _isDie = true;
            OnDeath_Func();
        }

        System.Hud.OnHp_Func(this, GetHpBarMax, before, after, _isDie);
        var define = DataBase_Manager.Instance.GetDefine;
        var (color, size) = _atkData.atkType switch
        {
            AttackType.Normal => (Color.White, define.dmgPrint_Normal),
            AttackType.Critical => (new Color(255, 60, 60), define.dmgPrint_Critical),
            AttackType.SuperCritical => (SuperCriticalColor, define.dmgPrint_SuCrit),
            _ => (Color.White, 1f),
        };
        System.Hud.OnDmgPrint_Func(GetViewClass.GetHitPos, _atkData.dmg, color, size);
    }

    public virtual void OnDamagedDone_Func()
    {
    }

    public abstract void OnDeath_Func();

    public virtual void Deactivate_Func(bool _isInit)
    {
    }

    /// <summary>A hit that did not kill: the flinch.</summary>
    protected virtual void OnHurt_Func() => GetViewClass.PlayAni_Func(Character_View.AniType.Damaged);

    /// <summary>Any hit that took hit points away counts as the fight moving on.</summary>
    protected void NoteDamage_Func() => System.NoteProgress_Func();

    /// <summary>The maximum the HP bar measures against.</summary>
    protected virtual float GetHpBarMax => maxHp;
}
