using Pemblin.DB.TableImporter;

/// <summary>A reward box of the stage map, opened by reaching a wave of a stage.</summary>
public sealed class StageBoxData : Data_C
{
    public string Key = string.Empty;
    public int stageNum;
    public int waveNum;
    public string[] rewardGroup = [];

    public override string GetKey => Key;

    public RewardGroupData[] GetRewardGroupDatas() => RewardGroupData.Parse_Func(rewardGroup);
}
