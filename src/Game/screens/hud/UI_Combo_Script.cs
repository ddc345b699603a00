using Platform.Animation;
using Platform.Scene;
using Platform.Ui;

/// <summary>A pooled "combo N" label.</summary>
public sealed class UI_Combo_Script : Behaviour
{
    public ClipPlayer? anim;
    public Label? label;

    public void CallAni_Done_Func()
    {
    }
}
