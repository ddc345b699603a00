/// <summary>The stages in order (a stage's id is its position), with the run and revival settings.</summary>
public sealed class DB_StageDataGroup : GameDataGroup<StageData>
{
    public int monsterGroupCatchNum = 2;
    public int adIncreaseCnt = 25;
    public float nextMonsterGroupInterval = 3f;
    public float revivalHpPer_Ad = 0.5f;
    public float revivalHpPer_Gem = 1f;
    public float revivalWatiTime = 10f;
    public float revivalDecreaseWatiTime = 1f;
    public int revivalConditionStageID = 2;

    /// <summary>The hand-made boards of the tutorial stage; element 0 is never shown.</summary>
    public TileMatrixData[] tileMatrixDataArr = [];

    public int revivalCntMax => GetDataBase.GetDefine.GetInt_Func(TableDataKey_C.Define_REVIVAL_MAXCOUNT);

    public int revivalNeedCost => GetDataBase.GetDefine.GetInt_Func(TableDataKey_C.Define_REVIVAL_GEMCOST);

    /// <summary>The level of a group of a stage; a stage outside the table is an error.</summary>
    public int GetMonsterLv_Func(int _stageID, int _groupID) => dataArr[_stageID].GetMonsterLv_Func(_groupID);

    /// <summary>The clear gold of a stage; an id outside the table reads the first stage.</summary>
    public int GetStageClearGold_Func(int _stageID)
    {
        var stage = _stageID >= 0 && _stageID < dataArr.Length ? dataArr[_stageID] : dataArr[0];
        return stage.GetStageClearGold_Func();
    }

    public override void Init_Project_Func()
    {
        var world = GetDataBase.GetWorld;
        foreach (var stage in dataArr)
        {
            stage.worldData = world.GetData_Func(stage.worldDataKey);
        }
    }
}
