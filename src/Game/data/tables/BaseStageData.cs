/// <summary>A stage and a wave, as callers pass them around.</summary>
public struct BaseStageData
{
    public int stageID;
    public int waveID;

    public BaseStageData(int _stageID, int _waveID)
    {
        stageID = _stageID;
        waveID = _waveID;
    }
}
