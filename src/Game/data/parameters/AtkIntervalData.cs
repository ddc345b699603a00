/// <summary>The hero's pause between attacks from a stacked attack count on.</summary>
public sealed class AtkIntervalData
{
    public int atkCnt;
    public float interval;
}
