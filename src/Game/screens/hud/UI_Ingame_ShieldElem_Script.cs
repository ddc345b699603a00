using Platform.Animation;
using Platform.Scene;
using Platform.Ui;

/// <summary>One shield mark: its refill and its clips for a full and a spent shield.</summary>
public sealed class UI_Ingame_ShieldElem_Script : Behaviour
{
    public Image? img;
    public ClipPlayer? anim;
    public AnimationClip? fillDoneClip;
    public AnimationClip? useClip;
}
