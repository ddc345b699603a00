/*
 * Drives two gauge fills and pops pooled labels at battle positions. Setup_Func registers both
 * pools, and without it no label appears. For each run Activate_Func empties the gauges and holds
 * the clip, then ActivateDone_Func plays it. The remain gauge is written at once, while the
 * decrease gauge is tweened to its value.
 */
using System.Numerics;
using Pemblin.UI;
using Platform.Animation;
using Platform.Scene;
using Platform.Tweening;
using Platform.Ui;

/// <summary>The combo gauge and the pop-up combo and match labels.</summary>
public sealed class UI_ComboSystem_Script : Behaviour
{
    private const float DecreaseTime = 0.25f;

    public Node? groupObj;
    public Image? remainImg;
    public Image? decreaseImg;
    public ClipPlayer? anim;
    public RectNode? contentRtrf;
    public IIngameHudLinks? links;

    internal HudPool<UI_Combo_Script>? comboPool;
    internal HudPool<UI_Match_Script>? matchPool;

    private Tween? decreaseTwn;
    private bool isShowStarted;

    public void Setup_Func(IIngameHudLinks _links, Func<Node, UI_Combo_Script> _createCombo, Func<Node, UI_Match_Script> _createMatch)
    {
        links = _links;
        var group = contentRtrf ?? Owner;
        comboPool = HudPools.Register_Func(PoolingKey.UI_Combo, _createCombo, group, 2);
        matchPool = HudPools.Register_Func(PoolingKey.UI_Match, _createMatch, group, 2);
    }

    public void Init_Func() => (groupObj ?? Owner).SetActive(false);

    public void Activate_Func()
    {
        (groupObj ?? Owner).SetActive(true);
        // A tween still running from earlier would go on writing the fill after it is set to zero
        // below.
        decreaseTwn?.Kill();
        SetFill(remainImg, 0f);
        SetFill(decreaseImg, 0f);
        isShowStarted = false;
        anim?.Hold(anim.DefaultClip, false);
    }

    public void ActivateDone_Func()
    {
        isShowStarted = true;
        anim?.Play();
    }

    /// <summary>
    /// The flag tells a clip that has finished from one still held before the entrance, as neither
    /// is playing. With no clip this is true as soon as ActivateDone_Func has run.
    /// </summary>
    public bool IsActivateDone_Func() => isShowStarted && anim is not { IsPlaying: true };

    public void Deactivate_Func()
    {
        decreaseTwn?.Kill();
        (groupObj ?? Owner).SetActive(false);
    }

    public void OnCombo_Func(int _combo, Vector2 _pos)
    {
        if (Spawn(comboPool, _pos) is not { } label)
        {
            return;
        }

        // The label needs its pool to hand itself back in CallAni_Done_Func.
        label.pool = comboPool;
        if (label.label is not null)
        {
            label.label.Text = HudTextCache.GetDecimal_Func(_combo);
        }

        label.anim?.Play();
    }

    public void OnMatch_Func(int _match, Vector2 _pos)
    {
        if (Spawn(matchPool, _pos) is { } label)
        {
            label.pool = matchPool;
            // The count is passed on less two, so a match of 2 plays 0 and a match of 3 plays 1.
            label.Play_Func(_match - 2);
        }
    }

    public void OnRemainGauge_Func(float value, float max) => SetFill(remainImg, GaugeControl.GetPer_Func(value, max));

    public void OnDecreaseGauge_Func(float value, float max)
    {
        // Only one tween may write this fill; a new value replaces the one under way.
        decreaseTwn?.Kill();
        decreaseTwn = decreaseImg is null ? null : Tweens.Fill(decreaseImg, GaugeControl.GetPer_Func(value, max), DecreaseTime);
    }

    private static void SetFill(Image? _img, float _per)
    {
        if (_img is not null)
        {
            _img.FillAmount = _per;
        }
    }

    // A label from its pool, shown over older ones at the battle position.
    private T? Spawn<T>(HudPool<T>? _pool, Vector2 _worldPos)
        where T : Behaviour
    {
        // The owner is tested first, so a hidden gauge takes nothing from the pool. The callers
        // accept null and show no label.
        if (!Owner.ActiveInHierarchy || _pool?.Spawn_Func(null, 1f) is not { } label)
        {
            return null;
        }

        label.Owner.SetActive(true);
        // Without links the world position is used unconverted.
        label.Owner.Position = links is null ? _worldPos : links.WorldToCanvas_Func(_worldPos);
        label.Owner.SetAsLastSibling();
        return label;
    }
}
