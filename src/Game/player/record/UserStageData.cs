/// <summary>The stage being played and the best stage and wave reached.</summary>
public sealed class UserStageData
{
    public int bestStageID;
    public int bestWaveID;
    public int currentStageID;
}
