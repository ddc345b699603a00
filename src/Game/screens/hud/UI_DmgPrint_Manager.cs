using Platform.Scene;

/// <summary>The node every damage number hangs under.</summary>
public sealed class UI_DmgPrint_Manager : Behaviour
{
    public Node? groupObj;
    public Node? groupTrf;

    public void Init_Func()
    {
    }

    public void Activate_Func()
    {
    }

    public void Deactivate_Func(bool _isInit)
    {
    }
}
