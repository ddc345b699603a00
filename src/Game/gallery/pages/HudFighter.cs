using System.Numerics;
using Platform.Scene;

/// <summary>
/// A stand-in combatant for the HUD outside a fight (its gallery page and its tests): hit points,
/// a grade and the place of its node, all a bar reads.
/// </summary>
internal sealed class HudFighter : Behaviour, UI_Hp_Manager.IHealthPoint, IMonsterGrade
{
    public float hp;
    public float maxHp;
    public CharType charType;
    public MonsterGrade grade = MonsterGrade.Normal;

    /// <summary>Node units per world unit: 1 for a node in the world, the camera's scale for one on the canvas.</summary>
    public float unitsPerWorld = 1f;

    public CharType GetCharType => charType;

    public MonsterGrade monsterGrade => grade;

    public static HudFighter Add_Func(Node _node, CharType _type, float _maxHp, MonsterGrade _grade = MonsterGrade.Normal, float _unitsPerWorld = 1f)
    {
        var fighter = _node.AddComponent<HudFighter>();
        fighter.charType = _type;
        fighter.maxHp = _maxHp;
        fighter.hp = _maxHp;
        fighter.grade = _grade;
        fighter.unitsPerWorld = _unitsPerWorld;
        return fighter;
    }

    public float GetHpPer_Func() => maxHp > 0f ? hp / maxHp : 0f;

    public Vector2 GetPos_Func() => Owner.Position / unitsPerWorld;
}
