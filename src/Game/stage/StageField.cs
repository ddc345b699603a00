using System.Numerics;

/// <summary>The waves' view of the battle strip: the character system places the monsters and throws the coins.</summary>
public sealed class StageField : IStageField
{
    private readonly CharacterSystem_Manager characterSystem;
    private readonly StageSystem_Manager stageSystem;

    public StageField(CharacterSystem_Manager _characterSystem, StageSystem_Manager _stageSystem)
    {
        characterSystem = _characterSystem;
        stageSystem = _stageSystem;
    }

    public float GetHeroPosX => characterSystem.GetHeroPosX;

    public object OnMonsterSpawn_Func(int _monsterGroupID, bool _isNewGroup, MonsterData _monsterData, int _monsterLv, float _addPos) =>
        characterSystem.OnMonsterSpawn_Func(_monsterGroupID, _isNewGroup, _monsterData, _monsterLv, _addPos);

    public void DropBonusCoin_Func(Vector2 _pos, int _gold)
    {
        // The coin books its gold as it drops; this gold was booked at the death, so the waves let it pass once.
        stageSystem.isBonusCoinDrop = true;
        try
        {
            FieldGold_Script.Activate_Func(_pos, _gold, 1f);
        }
        finally
        {
            stageSystem.isBonusCoinDrop = false;
        }
    }
}
