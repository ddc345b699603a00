using Platform.Animation;
using Platform.Ui;

/// <summary>The boss's bar with its numbers and its name.</summary>
public sealed class UI_Hp_Boss_Script : UI_Hp_Script
{
    public ClipPlayer? anim;
    public Label? hpLabel;
    public Label? nameLabel;
}
