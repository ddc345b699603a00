/*
 * Shows the run's gold and keeps the number in Quantity. Changes go through Write, which keeps the
 * property and the label in step. Activate_Func resets to 0 and holds the clip until
 * ActivateDone_Func plays it.
 */
using Pemblin;
using Platform.Animation;
using Platform.Scene;
using Platform.Ui;

/// <summary>The gold collected in this run.</summary>
public sealed class UI_IngameGold_Script : Behaviour
{
    public Image? goldImg;
    public Label? goldLabel;
    public ClipPlayer? anim;

    public int Quantity { get; private set; }

    public void Init_Func()
    {
        Write(0);
    }

    public void Activate_Func()
    {
        Owner.SetActive(true);
        Write(0);
        anim?.Hold(anim.DefaultClip, false);
    }

    public void ActivateDone_Func() => anim?.Play();

    /// <summary>
    /// Takes the new total, not an amount to add: 5 and then 8 shows 8. Only this path punches the
    /// label; the resets to 0 do not.
    /// </summary>
    public void SetQuantity_Func(int _quantity)
    {
        Write(_quantity);
        if (goldLabel is not null)
        {
            Tween_C.OnPunch_Func(goldLabel.Owner, -1f, -1f, System.Numerics.Vector2.One);
        }
    }

    private void Write(int _quantity)
    {
        Quantity = _quantity;
        if (goldLabel is not null)
        {
            goldLabel.Text = HudTextCache.GetWhole_Func(_quantity);
        }
    }
}
