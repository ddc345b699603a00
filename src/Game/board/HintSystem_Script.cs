using System.Collections;
using System.Numerics;
using Pemblin;
using Platform.Animation;
using Platform.Scene;
using Platform.Ui;

/// <summary>
/// The hint: after a quiet spell it pulses on the matchable cell. It counts only while the board is
/// neither clearing nor refilling, and shows once per countdown.
/// </summary>
public sealed class HintSystem_Script : Behaviour
{
    /// <summary>The wait after a combo ends or a tap fails.</summary>
    public const float ShortWait = 0.01f;

    public RectNode? hintRtrf;
    public ClipPlayer? anim;
    public float hintIntervalMax;
    public float hintInterval;
    public CoroutineData hintCorData;

    private TileSystem_Manager? board;
    private bool isShownThisCountdown;
    private bool isCounting;

    public RectNode? GetHintRtrf => hintRtrf;

    public bool IsShowing => hintRtrf is { ActiveSelf: true };

    public void Init_Func(TileSystem_Manager _board)
    {
        board = _board;
        hintIntervalMax = DataBase_Manager.Instance.GetDefine.GetData_Func(TableDataKey_C.Define_TILE_HINT_TIME);
        hintCorData.StopCorountine_Func();
        OnHide_Func();
    }

    /// <summary>
    /// Starts a countdown. The routine itself is started once and then only told to count or to
    /// idle, so a combo's end or a failed tap costs no new routine.
    /// </summary>
    public void Activate_Func(bool _isFirst)
    {
        OnHide_Func();
        hintInterval = _isFirst ? hintIntervalMax : ShortWait;
        isShownThisCountdown = false;
        isCounting = true;
        if (!hintCorData.IsActivate)
        {
            hintCorData.StartCoroutine_Func(Hint_Cor());
        }
    }

    public void OnHide_Func()
    {
        anim?.Stop();
        hintRtrf?.SetActive(false);
    }

    public void OnMatch_Func()
    {
        hintInterval = hintIntervalMax;
        isShownThisCountdown = false;
        OnHide_Func();
    }

    /// <summary>Stops the countdown until the next activation.</summary>
    public void Stop_Func() => isCounting = false;

    public bool IsCounting => isCounting && hintCorData.IsActivate;

    public void Deactivate_Func(bool _isInit)
    {
        if (!_isInit)
        {
            OnHide_Func();
        }

        hintCorData.StopCorountine_Func();
        isCounting = false;
    }

    private IEnumerator Hint_Cor()
    {
        while (true)
        {
            if (isCounting && board is not null && !board.IsTileReseting)
            {
                if (hintInterval > 0f)
                {
                    hintInterval -= Platform.Loop.Runtime.Time.DeltaTime;
                }

                if (hintInterval <= 0f && !isShownThisCountdown && anim is not { IsPlaying: true })
                {
                    isShownThisCountdown = Show();
                }
            }

            yield return null;
        }
    }

    // With no known cell there is nothing to point at; showing it "where it was" would point at a
    // cell of an older board.
    private bool Show()
    {
        if (board is null || hintRtrf is null || board.GetMatchablePosData.IsEmpty)
        {
            return false;
        }

        var pos = board.GetMatchablePosData;
        hintRtrf.LocalPosition = new Vector2(pos.x * 100f, pos.y * 100f);
        hintRtrf.SetActive(true);
        hintRtrf.SetAsLastSibling();
        anim?.Play(BoardTemplates.HintClip);
        return true;
    }
}
