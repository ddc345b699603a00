using System.Numerics;
using Platform.Animation;
using Platform.Scene;
using Platform.Ui;

/// <summary>The combo gauge and the pop-up combo and match labels.</summary>
public sealed class UI_ComboSystem_Script : Behaviour
{
    public Node? groupObj;
    public Image? remainImg;
    public Image? decreaseImg;
    public ClipPlayer? anim;
    public RectNode? contentRtrf;

    public void Init_Func()
    {
    }

    public void Activate_Func()
    {
    }

    public void ActivateDone_Func()
    {
    }

    public bool IsActivateDone_Func() => true;

    public void Deactivate_Func()
    {
    }

    public void OnCombo_Func(int _combo, Vector2 _pos)
    {
    }

    public void OnMatch_Func(int _match, Vector2 _pos)
    {
    }

    public void OnRemainGauge_Func(float value, float max)
    {
    }

    public void OnDecreaseGauge_Func(float value, float max)
    {
    }
}
