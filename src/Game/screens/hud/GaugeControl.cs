using Platform.Scene;
using Platform.Tweening;
using Platform.Ui;

namespace Pemblin.UI;

/// <summary>A two-layer gauge: the front fill jumps to the new value, the trailing fill follows it.</summary>
public sealed class GaugeControl : Behaviour
{
    public Image? previewGaugeImg;
    public Image? twnGaugeImg;
    public Tween? gaugeTwn;

    public enum TwnType
    {
        Twn = 0,
        Immediately = 1,
        None = 2,
    }

    public void OnFillAmount_Func(float _per, bool _isTwnZero = false, float _time = 0f, TwnType _twnType = TwnType.Twn, float _previewPer = -1f, float _delayTime = 0f)
    {
    }

    public void OnFillAmount_Func(int _value, int _max, bool _isTwnZero = false, float _time = 0f, TwnType _twnType = TwnType.Twn, float _delayTime = 0f)
    {
    }

    public void OnFillAmount_Func(float _value, float _max, bool _isTwnZero = false, float _time = 0f, TwnType _twnType = TwnType.Twn, float _delayTime = 0f)
    {
    }
}
