/// <summary>A combatant that knows its grade: the boss reports Monster like any other, and is known by this.</summary>
public interface IMonsterGrade
{
#pragma warning disable IDE1006 // the monster's own member, named as it is there
    MonsterGrade monsterGrade { get; }
#pragma warning restore IDE1006
}
