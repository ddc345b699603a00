using System.Numerics;

/// <summary>The battle strip as the waves fill it: where the hero stands, a monster placed, a bonus coin thrown.</summary>
public interface IStageField
{
    float GetHeroPosX { get; }

    /// <summary>Places a monster of the group and returns it; the waves keep it to know when its group is cleared.</summary>
    object OnMonsterSpawn_Func(int _monsterGroupID, bool _isNewGroup, MonsterData _monsterData, int _monsterLv, float _addPos);

    /// <summary>Throws a coin whose gold the waves have already booked: it only flies to the counter.</summary>
    void DropBonusCoin_Func(Vector2 _pos, int _gold);
}
