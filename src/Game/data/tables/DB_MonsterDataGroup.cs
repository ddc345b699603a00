using Pemblin;

/// <summary>Every monster form, with the spacing and timing of spawns.</summary>
public sealed class DB_MonsterDataGroup : GameDataGroup<MonsterData>
{
    public float idleAniSpeed_Min = 0.95f;
    public float idleAniSpeed_Max = 1.05f;
    public float monsterSpawnPos_Init = 3f;
    public float monsterSpawnPos_Min = 1f;
    public float monsterSpawnPos_Max = 2f;
    public float monsterGroupSpawnPos_Min = 1f;
    public float monsterGroupSpawnPos_Max = 2f;
    public float bossMonsterSpawn_Pos = 3f;
    public float bossMonsterSpawn_Time = 2f;

    /// <summary>Seconds a dying monster takes to dissolve, by grade.</summary>
    public Dictionary<MonsterGrade, float> deathDurationDic = [];

    /// <summary>Spacing of monsters inside a group.</summary>
    public float GetMonsterSpawnPosInterval_Func() => Random_C.Random_Func(monsterSpawnPos_Min, monsterSpawnPos_Max);

    /// <summary>Spacing between groups.</summary>
    public float GetMonsterGroupSpawnPosInterval_Func() => Random_C.Random_Func(monsterGroupSpawnPos_Min, monsterGroupSpawnPos_Max);

    public float GetDeathDuration_Func(MonsterGrade _grade) => deathDurationDic.GetValueOrDefault(_grade);

    /// <summary>Gold dropped by one monster of a grade.</summary>
    public int GetGold_Func(MonsterGrade _grade)
    {
        var key = _grade switch
        {
            MonsterGrade.Boss => TableDataKey_C.Define_MONSTERGOLD_BOSS,
            MonsterGrade.Elite => TableDataKey_C.Define_MONSTERGOLD_ELITE,
            _ => TableDataKey_C.Define_MONSTERGOLD_NORMAL,
        };
        return GetDataBase.GetDefine.GetInt_Func(key);
    }

    /// <summary>Hands every monster to the callback in table order (the pools build their views this way).</summary>
    public void GetData_Func(Action<MonsterData> _callback)
    {
        foreach (var data in dataDic.Values)
        {
            _callback(data);
        }
    }
}
