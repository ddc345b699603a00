using Platform.Animation;
using Platform.Ui;

/// <summary>The hero's bar with its "after / max" numbers and its entrance animation.</summary>
public sealed class UI_Hp_Hero_Script : UI_Hp_Script
{
    public ClipPlayer? anim;
    public Label? hpLabel;

    public bool IsActivateDone_Func() => true;
}
