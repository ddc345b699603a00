using System.Globalization;
using Platform.Animation;
using Platform.Graphics;
using Platform.Ui;

namespace Pemblin;

/// <summary>Helpers for the engine's widgets: clip players, animators, images and labels.</summary>
public static partial class Pemblin_Library
{
    /// <summary>
    /// Shows the player's node and plays a clip: immediately means held still at its start (rewind)
    /// or its end; otherwise from the start at the speed, or from the end backwards (rewind).
    /// An unknown clip only shows the node.
    /// </summary>
    public static void Play_Func(ClipPlayer _animation, AnimationClip? _clip, bool _isRewind = false, bool _isImmediatly = false, float _speed = 1f)
    {
        if (!_animation.Owner.ActiveSelf)
        {
            _animation.Owner.SetActive(true);
        }

        if (_clip is null)
        {
            return;
        }

        if (_isImmediatly)
        {
            _animation.Hold(_clip, atEnd: !_isRewind);
        }
        else if (_isRewind)
        {
            _animation.PlayBackwards(_clip, _speed);
        }
        else
        {
            _animation.Play(_clip, _speed);
        }
    }

    public static void Play_Func(ClipPlayer _animation, string _clipName, bool _isRewind = false, bool _isImmediatly = false, float _speed = 1f) =>
        Play_Func(_animation, _animation.GetClip(_clipName), _isRewind, _isImmediatly, _speed);

    /// <summary>Plays the player's default clip.</summary>
    public static void Play_Func(ClipPlayer _animation, bool _isRewind = false, bool _isImmediatly = false, float _speed = 1f) =>
        Play_Func(_animation, _animation.DefaultClip, _isRewind, _isImmediatly, _speed);

    /// <summary>Whether the animator's current state carries the tag (the animator has one layer).</summary>
    public static bool IsTag_Func(Animator _animator, string _tag, int _layer = 0) => _layer == 0 && _animator.IsTag(_tag);

    /// <summary>Keeps the colour and sets its alpha.</summary>
    public static void SetFade_Func(IColorTarget _graphic, float _alpha) => _graphic.Color = _graphic.Color.WithAlpha(Math.Clamp(_alpha, 0f, 1f));

    /// <summary>fill = value / max when both are positive, otherwise empty.</summary>
    public static void FillAmount_Func(Image _image, float _value, float _max) =>
        _image.FillAmount = _value > 0 && _max > 0 ? _value / _max : 0f;

    public static void SetText_Func(Label _label, int _value, bool _isContainComma) =>
        _label.Text = _isContainComma ? ToString_Func(_value) : _value.ToString(CultureInfo.CurrentCulture);
}
