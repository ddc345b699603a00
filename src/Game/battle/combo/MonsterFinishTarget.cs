using Platform.Physics;
using Platform.Scene;

/// <summary>A monster as the finish projectile meets it: alive only while listed, hit as a normal hit.</summary>
public sealed class MonsterFinishTarget : Behaviour, IFinishAttackTarget
{
    // A body box about as big as an ordinary monster, standing on the battle line.
    private static readonly System.Numerics.Vector2 BodySize = new(0.6f, 1f);

    public Monster_Script? monsterClass;

    public bool IsFinishTargetAlive => monsterClass is { } m && m.IsLiving_Func();

    public Node GetFinishTargetTrf => Owner;

    /// <summary>Gives a monster its trigger box, this target and its knock-back once; a pooled monster keeps them.</summary>
    public static MonsterFinishTarget Ensure_Func(Monster_Script _monsterClass)
    {
        if (_monsterClass.Owner.GetComponent<MonsterFinishTarget>() is { } known)
        {
            return known;
        }

        var box = _monsterClass.Owner.AddComponent<BoxCollider2D>();
        box.Size = BodySize;
        box.Offset = new System.Numerics.Vector2(0f, BodySize.Y / 2f);
        var target = _monsterClass.Owner.AddComponent<MonsterFinishTarget>();
        target.monsterClass = _monsterClass;
        _monsterClass.Owner.AddComponent<KnockbackJump>();
        return target;
    }

    public void OnFinishDamaged_Func(int _dmg) => monsterClass?.OnDamaged_Func(new AtkData(_dmg, AttackType.Normal));
}
