using Pemblin;

/// <summary>The one-time packages, and the offline gold they and the stages pay.</summary>
public sealed class DB_OnceDataGroup : GameDataGroup<OnceData>
{
    private const double SecondsPerHour = 3600.0;

    public void GetOnceData_Func(Action<OnceData> _callback)
    {
        foreach (var data in dataDic.Values)
        {
            _callback(data);
        }
    }

    /// <summary>An hour of offline play pays one clear of the stage, raised by the bonus.</summary>
    public int GetOfflineGold_Func(int _stageID, float _bonus, double _offlineTimeSec)
    {
        var clearGold = GetDataBase.GetStage.GetStageClearGold_Func(_stageID);
        return Pemblin_Library.ToInt(_offlineTimeSec / SecondsPerHour * ((_bonus + 1.0) * clearGold), true);
    }

    /// <summary>The offline bonus: a fixed stretch of the same income.</summary>
    public int GetOfflineBonusGold_Func(int _stageID, float _bonus)
    {
        var clearGold = GetDataBase.GetStage.GetStageClearGold_Func(_stageID);
        var seconds = GetDataBase.GetDefine.GetData_Func(TableDataKey_C.Define_OFFLINEREWARD_ADDREWARDTIME);
        return Pemblin_Library.ToInt((_bonus + 1.0) * clearGold * (seconds / SecondsPerHour), true);
    }
}
