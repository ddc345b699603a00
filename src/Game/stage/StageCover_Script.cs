/*
 * Fades a full-canvas sheet in or out and calls back when the fade ends. Show_Func and Hide_Func
 * share Fade_Cor and one coroutine handle, so a new fade continues from the alpha the last one
 * reached.
 */
using System.Collections;
using Pemblin;
using Platform.Loop;
using Platform.Scene;
using Platform.Ui;

/// <summary>The loading cover a run comes up and goes down behind: a dark sheet with a word that fades in and out.</summary>
public sealed class StageCover_Script : Behaviour, IStageCover
{
    public const float FadeTime = 0.3f;

    public CanvasGroup? group;
    public CoroutineData fadeCorData;

    /// <summary>
    /// False during both fades; true only at full alpha.
    /// </summary>
    public bool IsCovering => Owner.ActiveSelf && group is { Alpha: >= 1f };

    public static StageCover_Script Create_Func(Node _canvas)
    {
        var root = StageUiKit.Box(_canvas, "StageCover", 0f, 0f, 1080f, 1920f);
        var cover = root.AddComponent<StageCover_Script>();
        cover.group = root.AddComponent<CanvasGroup>();
        StageUiKit.Dim(root, "Sheet", 255).Color = new Platform.Graphics.Color(34, 28, 60);
        StageUiKit.Picture(root, "Pattern", "Pattern_Loading", 340f, 860f, 400f, 400f);
        StageUiKit.Text(root, "Loading", 240f, 700f, 600f, 100f, 56f, StageUiKit.Cream).Text = "…";
        return cover;
    }

    public void Show_Func(Action? _coveredDel)
    {
        Owner.SetActive(true);
        Owner.SetAsLastSibling();
        fadeCorData.StartCoroutine_Func(Fade_Cor(1f, _coveredDel, false), CoroutineStartType.StopAndStart);
    }

    public void Hide_Func(Action? _hiddenDel)
    {
        // Already hidden: the callback still runs, so a caller waiting on it goes on.
        if (!Owner.ActiveSelf)
        {
            _hiddenDel?.Invoke();
            return;
        }

        // Whatever was put up while covered stays under the cover until it has gone.
        Owner.SetAsLastSibling();
        fadeCorData.StartCoroutine_Func(Fade_Cor(0f, _hiddenDel, true), CoroutineStartType.StopAndStart);
    }

    private IEnumerator Fade_Cor(float _to, Action? _doneDel, bool _isHideAtEnd)
    {
        var from = group!.Alpha;
        var t = 0f;
        while (t < FadeTime)
        {
            // Unscaled time keeps the fade moving when game time is slowed or stopped.
            t += Runtime.Time.UnscaledDeltaTime;
            // From 0 to 1, t = 0.15 gives 0.5; the cap stops a long frame overshooting.
            group.Alpha = from + ((_to - from) * Math.Min(1f, t / FadeTime));
            yield return null;
        }

        group.Alpha = _to;
        if (_isHideAtEnd)
        {
            Owner.SetActive(false);
        }

        // Cleared before the callback, which may start another fade whose handle would otherwise
        // be wiped.
        fadeCorData.catchedCor = null;
        _doneDel?.Invoke();
    }
}
