using System.Numerics;
using Pemblin.UI;
using Platform.Graphics;
using Platform.Scene;
using Platform.Ui;

/// <summary>A category's tab over the upgrade list: its name, raised while its page is shown.</summary>
public class UI_UpgradeTab_Script : Behaviour
{
    public UpgradeCategory upgradeCategory;
    public Label? nameLabel;
    public Button? btnClass;
    public Image? bgImg;
    public Sprite? normalSprite;
    public Sprite? pressSprite;
    public bool isPress;

    private static readonly Color NormalInk = new(225, 214, 240);
    private static readonly Color PressInk = new(255, 246, 224);

    /// <summary>Press = the shown page's tab; Normal = the others.</summary>
    public void SetState_Func(bool _isPress)
    {
        isPress = _isPress;
        if (bgImg is not null)
        {
            bgImg.Sprite = _isPress ? pressSprite : normalSprite;
        }

        if (nameLabel is not null)
        {
            nameLabel.Color = _isPress ? PressInk : NormalInk;
        }

        GetFeel()?.SetBtnAnimatorState_Func(_isPress ? BtnAnimatorState.Press : BtnAnimatorState.Normal);
    }

    /// <summary>A release without a click: the button comes back to its normal size.</summary>
    public void OnPointerUp_Func()
    {
        if (GetFeel() is { } feel)
        {
            feel.OnPointerUp_Func();
            return;
        }

        Owner.LocalScale = Vector2.One;
    }

    public void SetName_Func() =>
        nameLabel!.Text = LocalizationSystem_Manager.Instance?.GetLcz_Func(upgradeCategory) ?? upgradeCategory.ToString();

    private UI_BaseButton_Script? GetFeel() => Owner.GetComponent<UI_BaseButton_Script>();
}
