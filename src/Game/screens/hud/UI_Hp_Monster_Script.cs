using Platform.Loop;
using Platform.Ui;

/// <summary>A small bar that floats over a damaged monster, stays a while and fades.</summary>
public sealed class UI_Hp_Monster_Script : UI_Hp_Script
{
    public RectNode? thisRtrf;
    public Routine? activatingCor;
    public float lastTime;
    public float fadeTime;
}
