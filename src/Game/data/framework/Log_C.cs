namespace Pemblin.FrameWork;

/// <summary>How often the analytics log reports play time.</summary>
public sealed class Log_C : DataGroupTemplate
{
    public float playTimeSecInterval = 10f;
    public int playTimeMinMax = 120;
    public int playTimeMinInterval = 5;

    public override string GetTypeNameStr => "Log";
}
