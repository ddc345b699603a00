/// <summary>A world's pairing of a normal monster with its elite form.</summary>
public sealed class MonsterDataGroup
{
    public MonsterData? normalMonsterData;
    public MonsterData? eliteMonsterData;

    public MonsterDataGroup(MonsterData? _normal, MonsterData? _elite)
    {
        normalMonsterData = _normal;
        eliteMonsterData = _elite;
    }

    public MonsterData? GetMonsterData_Func(MonsterGrade _grade) => _grade switch
    {
        MonsterGrade.Elite => eliteMonsterData,
        MonsterGrade.Normal => normalMonsterData,
        _ => null,
    };
}
