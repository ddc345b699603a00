using System.Numerics;
using Platform.Scene;
using Platform.Tweening;
using Platform.Ui;

/// <summary>An on/off switch: the knob slides to the side of its state.</summary>
public class UI_SwitchButton_Script : Behaviour
{
    public const float SlideTime = 0.15f;

    public RectNode? rtsSwitch;
    public Label? offLabel;
    public Label? onLabel;
    public Action<bool>? btnCallback;
    public bool isOn;

    /// <summary>Shows <paramref name="_isOn"/> at once, without telling anyone.</summary>
    public void SetOn(bool _isOn)
    {
        isOn = _isOn;
        if (rtsSwitch is not null)
        {
            Tweens.Kill(rtsSwitch);
            rtsSwitch.AnchoredPosition = new Vector2(GetKnobX_Func(_isOn), rtsSwitch.AnchoredPosition.Y);
        }
    }

    /// <summary>The player flipped it.</summary>
    public void CallBtn_Func()
    {
        isOn = !isOn;
        btnCallback?.Invoke(isOn);
        if (rtsSwitch is not null)
        {
            Tweens.Kill(rtsSwitch);
            Tweens.AnchorMove(rtsSwitch, new Vector2(GetKnobX_Func(isOn), rtsSwitch.AnchoredPosition.Y), SlideTime).SetEase(Ease.OutBack);
        }
    }

    /// <summary>Where the knob rests: half its width to the right when on, to the left when off.</summary>
    public float GetKnobX_Func(bool _isOn) => (rtsSwitch?.SizeDelta.X ?? 0f) * 0.5f * (_isOn ? 1f : -1f);
}
