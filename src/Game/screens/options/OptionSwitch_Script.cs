using System.Numerics;
using Platform.Scene;
using Platform.Tweening;
using Platform.Ui;

/// <summary>
/// The options' on/off switch: a knob that slides to the side it stands for over a green or grey
/// track, with the word for the other state in the free half.
/// </summary>
public sealed class OptionSwitch_Script : Behaviour
{
    public RectNode? rtsSwitch;
    public Label? offLabel;
    public Label? onLabel;
    public Image? trackImg;
    public Platform.Graphics.Sprite? onSprite;
    public Platform.Graphics.Sprite? offSprite;
    public Action<bool>? btnCallback;
    public bool isOn;

    /// <summary>Stores the state and puts the knob there at once (opening the options shows what is stored, no slide).</summary>
    public void SetOn(bool _isOn)
    {
        isOn = _isOn;
        if (rtsSwitch is not null)
        {
            Tweens.Kill(rtsSwitch);
            rtsSwitch.AnchoredPosition = GetKnobPos_Func();
        }

        ShowState_Func();
    }

    /// <summary>The player's click: flip, tell the owner, slide the knob over.</summary>
    public void CallBtn_Func()
    {
        isOn = !isOn;
        btnCallback?.Invoke(isOn);
        ShowState_Func();
        if (rtsSwitch is not null)
        {
            Tweens.Kill(rtsSwitch);
            Tweens.AnchorMove(rtsSwitch, GetKnobPos_Func(), 0.15f).SetEase(Ease.OutBack);
        }
    }

    private Vector2 GetKnobPos_Func() =>
        rtsSwitch is null ? Vector2.Zero : new Vector2((isOn ? 0.5f : -0.5f) * rtsSwitch.SizeDelta.X, rtsSwitch.AnchoredPosition.Y);

    private void ShowState_Func()
    {
        onLabel?.Owner.SetActive(isOn);
        offLabel?.Owner.SetActive(!isOn);
        if (trackImg is not null && (isOn ? onSprite : offSprite) is { } sprite)
        {
            trackImg.Sprite = sprite;
        }
    }
}
