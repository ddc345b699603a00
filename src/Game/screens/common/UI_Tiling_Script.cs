/*
 * Two coroutines work side by side, one scrolling the picture and one fading its group.
 * Activate_Func starts both, while Deactivate_Func starts only a new fade, so the pattern keeps
 * moving as it disappears and the scroll is stopped when that fade ends. Both count unscaled time,
 * so a change of game speed does not affect them.
 */
using System.Collections;
using System.Numerics;
using Pemblin;
using Platform.Loop;
using Platform.Scene;
using Platform.Ui;

/// <summary>
/// The patterned backdrop that scrolls behind the cover. The picture is one tile larger than the screen
/// on every side and jumps back by a tile per axis whenever it has moved a whole one, so it loops without a seam.
/// </summary>
public sealed class UI_Tiling_Script : Behaviour
{
    public CanvasGroup? targetImg;
    public Vector2 tilingSpeed = new(1f, 1f);
    public float enterTime = 1f;
    public float exitTime = 1f;
    public float alphaValue = 1f;
    public RectNode? targetRtrf;
    public Vector2 imgSize = new(128f, 128f);
    public Vector2 origin;
    public CoroutineData onTilingCorData;
    public CoroutineData fadeCorData;

    public void Activate_Func()
    {
        if (targetRtrf is not null)
        {
            targetRtrf.AnchoredPosition = origin;
        }

        onTilingCorData.StartCoroutine_Func(Tiling_Cor());
        fadeCorData.StartCoroutine_Func(Fade_Cor(alphaValue, enterTime, false));
    }

    public void Deactivate_Func() => fadeCorData.StartCoroutine_Func(Fade_Cor(0f, exitTime, true));

    private IEnumerator Tiling_Cor()
    {
        var moved = Vector2.Zero;
        while (true)
        {
            var step = tilingSpeed * Runtime.Time.UnscaledDeltaTime;
            moved = new Vector2(Wrap(moved.X + step.X, imgSize.X), Wrap(moved.Y + step.Y, imgSize.Y));
            if (targetRtrf is not null)
            {
                targetRtrf.AnchoredPosition = origin + moved;
            }

            yield return null;
        }
    }

    /// <summary>
    /// Brings the offset back within one tile and keeps its sign: with a size of 128, 130 becomes
    /// 2, -130 becomes -2, and 300 after a long frame takes two steps to 44. A size of 0 or less
    /// would never leave the loop, so that axis stays at 0.
    /// </summary>
    private static float Wrap(float _moved, float _size)
    {
        if (_size <= 0f)
        {
            return 0f;
        }

        while (MathF.Abs(_moved) >= _size)
        {
            _moved -= MathF.CopySign(_size, _moved);
        }

        return _moved;
    }

    private IEnumerator Fade_Cor(float _to, float _time, bool _isStopAtEnd)
    {
        if (targetImg is { } group)
        {
            // Starting from the present alpha lets a fade that begins midway go on without a jump.
            var from = group.Alpha;
            for (var t = 0f; _time > 0f && t < _time; t += Runtime.Time.UnscaledDeltaTime)
            {
                group.Alpha = from + ((_to - from) * (t / _time));
                yield return null;
            }

            // The loop ends short of the target, and a time of 0 or less skips it, so the exact
            // value is set here.
            group.Alpha = _to;
        }

        if (_isStopAtEnd)
        {
            onTilingCorData.StopCorountine_Func();
        }
    }
}
