using Platform.Animation;
using Platform.Scene;
using Platform.Ui;

/// <summary>The boss warning; its animation spawns the boss and then ends the warning.</summary>
public sealed class UI_Ingame_BossWarning_Script : Behaviour
{
    public Node? groupObj;
    public ClipPlayer? anim;
    public Label? nameLabel;

    public void Init_Func()
    {
    }

    public void Activate_Func(string _bossNameStr)
    {
    }

    public void Deactivate_Func(bool _isInit)
    {
    }

    public void CallAni_BossSpawn_Func()
    {
    }

    public void CallAni_Done_Func()
    {
    }
}
