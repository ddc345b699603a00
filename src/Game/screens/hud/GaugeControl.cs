/*
 * Shows a share from 0 to 1 on two fill images, either of which may be missing. The
 * value-and-maximum overloads turn their pair into a share with GetPer_Func and pass it to the
 * last overload, which sets the front fill at once and then moves the trailing fill as TwnType
 * asks. gaugeTwn holds the trailing tween so the next change can stop it.
 */
using Platform.Scene;
using Platform.Tweening;
using Platform.Ui;

namespace Pemblin.UI;

/// <summary>A two-layer gauge: the front fill jumps to the new value, the trailing fill follows it.</summary>
public sealed class GaugeControl : Behaviour
{
    // Used when no interface template was loaded (a bare gallery or test scene).
    private const float FallbackDuration = 0.25f;
    private const float FallbackDelay = 0.1f;

    public Image? previewGaugeImg;
    public Image? twnGaugeImg;
    public Tween? gaugeTwn;

    public enum TwnType
    {
        Twn = 0,
        Immediately = 1,
        None = 2,
    }

    /// <summary>The share <paramref name="_value"/> is of <paramref name="_max"/>; an empty or broken maximum reads as 0.</summary>
    public static float GetPer_Func(float _value, float _max)
    {
        // Written as a negated test so that a NaN maximum fails it too, along with zero and
        // negatives. 30 of 120 gives 0.25, and 150 of 120 is clamped to 1.
        if (!(_max > 0f) || float.IsInfinity(_max) || float.IsNaN(_value))
        {
            return 0f;
        }

        return Math.Clamp(_value / _max, 0f, 1f);
    }

    public void OnFillAmount_Func(int _value, int _max, bool _isTwnZero = false, float _time = 0f, TwnType _twnType = TwnType.Twn, float _delayTime = 0f) =>
        OnFillAmount_Func(GetPer_Func(_value, _max), _isTwnZero, _time, _twnType, -1f, _delayTime);

    public void OnFillAmount_Func(float _value, float _max, bool _isTwnZero = false, float _time = 0f, TwnType _twnType = TwnType.Twn, float _delayTime = 0f) =>
        OnFillAmount_Func(GetPer_Func(_value, _max), _isTwnZero, _time, _twnType, -1f, _delayTime);

    public void OnFillAmount_Func(float _per, bool _isTwnZero = false, float _time = 0f, TwnType _twnType = TwnType.Twn, float _previewPer = -1f, float _delayTime = 0f)
    {
        _per = float.IsNaN(_per) ? 0f : Math.Clamp(_per, 0f, 1f);
        if (previewGaugeImg is not null)
        {
            // A negative preview means none was given, so the front fill shows the value itself.
            previewGaugeImg.FillAmount = _previewPer >= 0f ? Math.Clamp(_previewPer, 0f, 1f) : _per;
        }

        if (twnGaugeImg is null)
        {
            return;
        }

        // None has no case: the trailing fill and any tween already running on it are left as they
        // are.
        switch (_twnType)
        {
            case TwnType.Immediately:
                StopTween();
                twnGaugeImg.FillAmount = _per;
                break;
            case TwnType.Twn:
                StopTween();
                // An empty gauge drops at once unless the caller asks for zero to be tweened.
                if (_per > 0f || _isTwnZero)
                {
                    var template = DataBase_Manager.Instance.ui_C;
                    // A time or delay of 0 means "use the template's", so neither can be switched
                    // off by passing 0.
                    var time = _time > 0f ? _time : template?.gauge_Duraion ?? FallbackDuration;
                    var delay = _delayTime > 0f ? _delayTime : template?.gauge_DelayTime ?? FallbackDelay;
                    gaugeTwn = Tweens.Fill(twnGaugeImg, _per, time).SetDelay(delay);
                }
                else
                {
                    twnGaugeImg.FillAmount = 0f;
                }

                break;
        }
    }

    private void StopTween()
    {
        // Killed first so that an older tween cannot keep writing the same fill.
        gaugeTwn?.Kill();
        gaugeTwn = null;
    }
}
