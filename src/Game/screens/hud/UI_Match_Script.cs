using Platform.Animation;
using Platform.Scene;

/// <summary>A pooled match label; one animation per match size, index = tiles matched − 2.</summary>
public sealed class UI_Match_Script : Behaviour
{
    public ClipPlayer?[] matchAnimArr = [];

    public void CallAni_Done_Func()
    {
    }
}
