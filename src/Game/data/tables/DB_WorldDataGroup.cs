/// <summary>The world variants the stages are set in.</summary>
public sealed class DB_WorldDataGroup : GameDataGroup<WorldData>
{
    public Dictionary<WorldType, BgAniData> bgAniDataDic = [];
    public float bossSpawnTime = 2f;

    /// <summary>The world's boss animation times; a zero pair when the world has none.</summary>
    public BgAniData GetBgAniData_Func(WorldType _worldType) => bgAniDataDic.GetValueOrDefault(_worldType);

    public override void Init_Project_Func()
    {
        var monster = GetDataBase.GetMonster;
        foreach (var world in dataArr)
        {
            world.Link_Func(monster);
        }
    }
}
