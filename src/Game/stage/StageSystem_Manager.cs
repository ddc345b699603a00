using System.Numerics;
using Pemblin;
using Platform.Loop;

/// <summary>
/// The waves of one run and its books: a fixed number of groups stand ahead of the hero, a cleared
/// group calls the next, the last regular wave brings the boss; kills, the real gold the player
/// will be paid and the gold the counter shows while coins are still flying.
/// </summary>
public sealed class StageSystem_Manager
{
    [ThreadStatic]
    private static StageSystem_Manager? instance;

    public int stageID;

    // One list per group, never shared: a finish that pierces can clear a later group while an
    // earlier one still has a survivor, and a shared list would merge the two and lose a wave.
    public List<List<object>> monsterClassListList = [];
    public int monsterGroupID;
    public float stageGoldRate;
    public ResultData resultData;
    public int currentWaveID;
    public int fakeEarnGold;
    public float goldBonusRate;
    public float addGoldPer;
    public int addGold;
    public bool isBossSpawned;

    /// <summary>True while a bonus coin whose gold is already booked drops: its own booking is skipped.</summary>
    public bool isBonusCoinDrop;
    public List<Routine> bonusCoinCorList = [];

    public IStageField? fieldLink;
    public IStageFlow? flowLink;
    public IStageHud? hudLink;
    public IHeroStats? statsLink;

    public static StageSystem_Manager? Instance => instance;

    public bool IsBossWave { get; private set; }

    public int GetCurrentStageID => stageID;

    public int GetCurrentWaveID => currentWaveID;

    public ResultData GetResultData => resultData;

    public float GetAddGoldPer => addGoldPer;

    public int GetAddGold => addGold;

    public int GetFakeEarnGold => fakeEarnGold;

    public StageData GetCurrentStageData => DataBase_Manager.Instance.GetStage.dataArr[stageID];

    public float GetTotalGoldRate => stageGoldRate * (goldBonusRate + 1f);

    public static void ResetInstance_Func() => instance = null;

    public void Init_Func()
    {
        instance = this;
        monsterClassListList.Clear();
        Deactivate_Func(true);
    }

    public void Activate_Func(int _stageID)
    {
        stageID = _stageID;
        IsBossWave = false;
        isBossSpawned = false;
        resultData = default;
        monsterGroupID = 0;
        var stage = GetCurrentStageData;
        stageGoldRate = stage.goldRate;
        fakeEarnGold = 0;
        StopBonusCoins_Func();
        monsterClassListList.Clear();
        for (var i = 0; i <= stage.mGroupCnt; i++)
        {
            monsterClassListList.Add([]);
        }

        currentWaveID = 0;
        goldBonusRate = GetStat_Func(StatType.GoldBonus);
        addGoldPer = GetStat_Func(StatType.AddGoldRate);
        addGold = Pemblin_Library.ToInt(GetStat_Func(StatType.AddGold));
    }

    public void ActivateDone_Func()
    {
        for (var i = 0; i < DataBase_Manager.Instance.GetStage.monsterGroupCatchNum; i++)
        {
            OnSpawnMonsterGroup_Func(monsterGroupID >= GetCurrentStageData.mGroupCnt, true);
        }
    }

    /// <summary>The level of the next group; an interval of 0 in the table means the level never rises.</summary>
    public int GetMonsterLv_Func()
    {
        var stage = GetCurrentStageData;
        return stage.mLvInc_Interval <= 0f ? stage.mLv : stage.GetMonsterLv_Func(monsterGroupID);
    }

    public void OnSpawnMonsterGroup_Func(bool _isBossContain, bool _isFirst)
    {
        var stage = GetCurrentStageData;
        if (_isBossContain || monsterGroupID >= stage.mGroupCnt)
        {
            return;
        }

        var lv = GetMonsterLv_Func();
        var list = monsterClassListList[monsterGroupID];

        // Both ends included, and never an empty group, which could never be cleared.
        var count = Math.Max(1, stage.GetMonsterNum_Func());
        var pair = stage.worldData!.GetMonsterGroupData_Func();
        for (var i = 0; i < count; i++)
        {
            MonsterGrade grade;
            var addPos = 0f;
            if (i == 0 && _isFirst)
            {
                grade = MonsterGrade.Normal;
                addPos = (fieldLink?.GetHeroPosX ?? 0f) + DataBase_Manager.Instance.GetStage.nextMonsterGroupInterval;
            }
            else
            {
                grade = stage.IsElite_Func() ? MonsterGrade.Elite : MonsterGrade.Normal;
            }

            var record = pair.GetMonsterData_Func(grade) ?? pair.normalMonsterData!;
            list.Add(fieldLink!.OnMonsterSpawn_Func(monsterGroupID, i == 0, record, lv, addPos));
        }

        monsterGroupID++;
    }

    public void OnMonsterKilled_Func(Monster_Script _monsterClass) =>
        OnMonsterKilled_Func(_monsterClass, _monsterClass.groupID, _monsterClass.monsterGrade == MonsterGrade.Boss, _monsterClass.GetPos);

    /// <summary>A death report; one for a monster the waves no longer hold (a second report) counts nothing.</summary>
    public void OnMonsterKilled_Func(object _monsterClass, int _groupID, bool _isBoss, Vector2 _pos)
    {
        if (_groupID < 0 || _groupID >= monsterClassListList.Count || !monsterClassListList[_groupID].Remove(_monsterClass))
        {
            return;
        }

        resultData.killMonsterNum++;
        TryDropBonusCoin_Func(_pos);
        if (monsterClassListList[_groupID].Count > 0)
        {
            return;
        }

        currentWaveID++;
        if (_isBoss)
        {
            flowLink?.OnResult_Func(UI_StageResult_Script.IngameResult.Victory);
            return;
        }

        var stage = GetCurrentStageData;
        if (currentWaveID < stage.mGroupCnt)
        {
            OnSpawnMonsterGroup_Func(monsterGroupID >= stage.mGroupCnt, false);
            hudLink?.OnNextWave_Func(currentWaveID);
            return;
        }

        if (IsBossWave)
        {
            return;
        }

        IsBossWave = true;
        flowLink?.OnBossWave_Func();
        flowLink?.OnBossWarning_Func();
    }

    /// <summary>The warning's spawn moment; a second one in the same run spawns nothing.</summary>
    public void OnBossSpawn_Func()
    {
        if (isBossSpawned || !IsBossWave)
        {
            return;
        }

        isBossSpawned = true;
        var stage = GetCurrentStageData;
        var boss = fieldLink!.OnMonsterSpawn_Func(stage.mGroupCnt, true, stage.worldData!.bossMonsterData!, GetMonsterLv_Func(), 0f);
        monsterClassListList[stage.mGroupCnt].Add(boss);
        monsterGroupID = stage.mGroupCnt + 1;
        hudLink?.OnBoss_Func(boss);
    }

    /// <summary>The gold one monster of a grade drops: the stage's rate with the player's bonus, in 32-bit floats, truncated.</summary>
    public int GetDropGold_Func(int _gradeGold) => Pemblin_Library.ToInt(stageGoldRate * (goldBonusRate + 1f) * _gradeGold);

    public void AddRewardGold_Func(int _gold, bool _isReal)
    {
        if (_isReal)
        {
            if (!isBonusCoinDrop)
            {
                resultData.totalGold += _gold;
            }

            return;
        }

        fakeEarnGold += _gold;
        hudLink?.OnIngameGold_Func(fakeEarnGold);
    }

    /// <summary>The run's best combo, kept for the result screen.</summary>
    public void OnBestCombo_Func(int _combo) => resultData.bestCombo = Math.Max(resultData.bestCombo, _combo);

    /// <summary>The hero fell for good or the player gave up: a best wave of the newest stage is kept, then the defeat.</summary>
    public void OnFailResult_Func()
    {
        var user = UserSystem_Manager.Instance.stage;
        var best = user.GetBestStage_Func();

        // Only regular waves count: a cleared boss never leaves a defeat behind.
        var waves = Math.Min(currentWaveID, GetCurrentStageData.mGroupCnt);
        if (stageID >= best.stageID && waves >= best.waveID)
        {
            user.SetBestWaveID_Func(waves);
        }

        flowLink?.OnResult_Func(UI_StageResult_Script.IngameResult.Defeat);
    }

    public void Deactivate_Func(bool _isInit)
    {
        StopBonusCoins_Func();
        if (_isInit)
        {
            return;
        }

        foreach (var list in monsterClassListList)
        {
            list.Clear();
        }

        monsterClassListList.Clear();
    }

    private void TryDropBonusCoin_Func(Vector2 _pos)
    {
        if (addGold <= 0 || !Random_C.IsRandom_Func(addGoldPer))
        {
            return;
        }

        // Booked at the death so the result and the exit see it; the coin thrown later only flies.
        resultData.totalGold += addGold;
        var upgrade = DataBase_Manager.Instance.GetUpgrade;
        var pos = _pos + new Vector2(upgrade.addGold_Pos, 0f);
        var gold = addGold;
        Routine? routine = null;
        routine = Coroutine_C.Invoke_Func(
            () =>
            {
                bonusCoinCorList.Remove(routine!);
                fieldLink?.DropBonusCoin_Func(pos, gold);
            },
            upgrade.addGold_Interval);
        bonusCoinCorList.Add(routine);
    }

    private void StopBonusCoins_Func()
    {
        foreach (var routine in bonusCoinCorList)
        {
            routine.Stop();
        }

        bonusCoinCorList.Clear();
    }

    private float GetStat_Func(StatType _statType) => statsLink?.GetStatValue_Func(_statType) ?? 0f;

    /// <summary>The run's totals, read by the result screen.</summary>
    public struct ResultData
    {
        public int totalGold;
        public int killMonsterNum;
        public int bestCombo;
    }
}
