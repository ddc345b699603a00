using Platform.Animation;
using Platform.Scene;
using Platform.Ui;

/// <summary>The gold collected in this run.</summary>
public sealed class UI_IngameGold_Script : Behaviour
{
    public Image? goldImg;
    public Label? goldLabel;
    public ClipPlayer? anim;

    public void Init_Func()
    {
    }

    public void Activate_Func()
    {
    }

    public void ActivateDone_Func()
    {
    }

    public void SetQuantity_Func(int _quantity)
    {
    }
}
