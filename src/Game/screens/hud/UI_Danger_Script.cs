using Platform.Scene;
using Platform.Ui;

/// <summary>A red full-screen glow that pulses faster and stronger as the hero's hit points run out.</summary>
public sealed class UI_Danger_Script : Behaviour
{
    public Node? groupObj;
    public Image? img;
    public float maxAlpha;
    public float maxInterval;
    public Platform.Loop.Routine? dangerCorData;

    public void Init_Func()
    {
    }

    public void Activate_Func()
    {
    }

    public void ActivateDone_Func()
    {
    }

    public void OnDanger_Func(float _remainHpRate)
    {
    }

    public void Deactivate_Func()
    {
    }
}
