/*
 * Shows the options button with its clip held until ActivateDone_Func plays it; UI_Ingame_Manager
 * attaches the click handler.
 */
using Platform.Animation;
using Platform.Scene;
using Platform.Ui;

/// <summary>The options button in the top band.</summary>
public sealed class UI_IngameOptionBtn_Script : Behaviour
{
    public ClipPlayer? anim;
    public Button? button;

    public void Activate_Func()
    {
        Owner.SetActive(true);
        anim?.Hold(anim.DefaultClip, false);
    }

    public void ActivateDone_Func() => anim?.Play();
}
