using Platform.Scene;
using Platform.Ui;

/// <summary>The count of queued hero attacks, following the hero's head.</summary>
public sealed class UI_AtkStack_Manager : Behaviour
{
    public Node? groupObj;
    public UI_Hp_Manager.IHealthPoint? heroClass;
    public RectNode? stackGroupRtrf;
    public Image? iconImg;
    public Label? countLabel;
    public Platform.Loop.Routine? followCor;

    public void Init_Func()
    {
    }

    public void ActivateDone_Func(UI_Hp_Manager.IHealthPoint? _hero)
    {
    }

    public void OnStack_Func(int _num)
    {
    }

    public void OnStackClear_Func()
    {
    }

    public void Deactivate_Func(bool _isInit)
    {
    }
}
