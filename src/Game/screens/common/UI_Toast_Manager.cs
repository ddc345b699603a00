using System.Numerics;
using Pemblin;
using Pemblin.FrameWork;
using Platform.Scene;
using Platform.Ui;

/// <summary>
/// Short messages over everything. Each toast comes from the pool "ToastElem", sits at the manager's
/// origin across its width, and goes back when its clip ends. One is up at a time: a toast asked for
/// while another is up, or while the fight shows a message of its own (the boss banner, the board's
/// reshuffle notice), waits its turn; the same text already up or waiting is not queued again.
/// </summary>
public class UI_Toast_Manager : Behaviour
{
    [ThreadStatic]
    private static UI_Toast_Manager? instance;

    /// <summary>The toasts taken from the pool, in order: the first is up, the others wait their turn.</summary>
    public readonly List<UI_BaseToast_Script> elemClassList = [];
    public Func<Node>? toastPooler;
    private global::PoolingSystem_Manager? poolClass;

    public static UI_Toast_Manager? Instance => instance is { IsDestroyed: false } ? instance : null;

    /// <summary>Makes the manager the one in use and puts its toast template into the pool "ToastElem".</summary>
    public void Init_Func(Func<Node> _toastPooler)
    {
        instance = this;
        toastPooler = _toastPooler;
        var data = new BasePoolingData<UI_BaseToast_Script>(_toastPooler, 2, true, Owner);
        PoolingTemplates.Register_Func(PoolingKey.ToastElem, data);
        poolClass = global::PoolingSystem_Manager.Instance;
        if (poolClass is null)
        {
            // Outside a booted game (the gallery) the pools come up on their own.
            poolClass = new global::PoolingSystem_Manager();
            poolClass.Init_Func(0);
        }

        // The pooling manager made the key at start-up, possibly before any template was known.
        if (!poolClass.TryGeneratePool_Func(PoolingKey.ToastElem, data))
        {
            poolClass.innerPoolManager?.TryDestroyPool(PoolingKey.ToastElem);
            poolClass.TryGeneratePool_Func(PoolingKey.ToastElem, data);
        }
    }

    public UI_BaseToast_Script? Activate_WithLcz_Func(string? _lczKey, Action? _endDel = null) =>
        ActivateElem_Func(_lczKey is null ? null : DataText.GetText_Func(_lczKey) ?? _lczKey, _endDel);

    public UI_BaseToast_Script? Activate_WithContent_Func(string? _contentStr, Action? _endDel = null) =>
        ActivateElem_Func(_contentStr, _endDel);

    /// <summary>A toast for a known refusal; an unknown key still shows one, without text.</summary>
    public UI_BaseToast_Script? Activate_ToastKey_Func(string? _toastKey, Action? _endDel = null) =>
        Activate_WithLcz_Func(GetLczKey_Func(_toastKey), _endDel);

    public string? GetLczKey_Func(string? _toastKey) => _toastKey switch
    {
        ToastKey.BtnContinuousAlarm => GetLczKey_BtnContinuousAlarm_Func(),
        ToastKey.AdsFail => GetLczKey_AdsFail_Func(),
        ToastKey.PurchaseFail => GetLczKey_PurchaseFail_Func(),
        _ => null,
    };

    public virtual string GetLczKey_BtnContinuousAlarm_Func() => "Lo_BtnContinuousAlarm";

    public virtual string GetLczKey_AdsFail_Func() => "Lo_Ads_Fail";

    public virtual string GetLczKey_PurchaseFail_Func() => "Lo_Purchase_Fail";

    /// <summary>Takes every toast off at once, newest first, without running their callbacks.</summary>
    public void RemoveElemAll_Func()
    {
        for (var i = elemClassList.Count - 1; i >= 0; i--)
        {
            var elem = elemClassList[i];
            elem.Deactivate_Func();
            poolClass?.Despawn_Func(PoolingKey.ToastElem, elem, true);
        }

        elemClassList.Clear();
    }

    public void OnElemClosed_Func(UI_BaseToast_Script _elem)
    {
        // A callback that cleared the screen has already given this toast back.
        if (!elemClassList.Remove(_elem))
        {
            return;
        }

        _elem.Deactivate_Func();
        poolClass?.Despawn_Func(PoolingKey.ToastElem, _elem, true);
        ShowNext_Func();
    }

    /// <summary>Whether a toast is waiting for its turn.</summary>
    public bool IsWaiting => elemClassList.Count > 1 || (elemClassList.Count == 1 && !elemClassList[0].IsShown);

    /// <summary>
    /// Whether the fight shows a message of its own now: the boss banner or the board's reshuffle
    /// notice. A toast waits until it has gone, rather than pile onto it.
    /// </summary>
    public static bool IsFightMessageUp =>
        UI_Ingame_BossWarning_Script.IsPlaying
        || IngameSystem_Manager.Instance?.tileSystem_Manager?.noticeRtrf is { ActiveInHierarchy: true };

    public override void Update()
    {
        ShowNext_Func();
        WantsUpdate = IsWaiting;
    }

    // The first in line goes up once nothing else is saying something.
    private void ShowNext_Func()
    {
        if (elemClassList.Count == 0 || elemClassList[0].IsShown || IsFightMessageUp)
        {
            WantsUpdate = elemClassList.Count > 0 && !elemClassList[0].IsShown;
            return;
        }

        PlaceLayer_Func();
        elemClassList[0].Show_Func();
        WantsUpdate = IsWaiting;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }

        base.OnDestroy();
    }

    /// <summary>Where toasts sit during a run: over the middle of the board, which waits while the hero fights, never over the fight.</summary>
    public const float RunLayerY = 720f;

    // In the lobby the layer keeps the place it was built at; during a run it moves down onto the board.
    private void PlaceLayer_Func()
    {
        if (Owner is not RectNode layer)
        {
            return;
        }

        lobbyLayerY ??= layer.AnchoredPosition.Y;
        var isRun = IngameSystem_Manager.Instance is { GetIngameState: IngameSystem_Manager.IngameState.Play or IngameSystem_Manager.IngameState.BossWarning };
        layer.AnchoredPosition = layer.AnchoredPosition with { Y = isRun ? RunLayerY : lobbyLayerY.Value };
    }

    private float? lobbyLayerY;

    private UI_BaseToast_Script? ActivateElem_Func(string? _contentStr, Action? _endDel)
    {
        // Taps that repeat a refusal say it once, not once a tap after one another.
        var content = _contentStr ?? string.Empty;
        foreach (var same in elemClassList)
        {
            if (same.PendingContent == content)
            {
                return same;
            }
        }

        if (poolClass?.Spawn_Func<UI_BaseToast_Script>(PoolingKey.ToastElem, null, 1f) is not { } elem)
        {
            Debug_C.Log_Func("Toast) no toast could be taken from its pool: " + _contentStr);
            return null;
        }

        var node = elem.Owner;
        node.SetParent(Owner);
        node.LocalPosition = Vector2.Zero;
        node.LocalScale = Vector2.One;
        if (node is RectNode rect)
        {
            rect.SizeDelta = new Vector2(0f, rect.SizeDelta.Y);
        }

        elem.managerClass = this;
        elemClassList.Add(elem);
        elem.Activate_Func(_contentStr, _endDel, false);
        ShowNext_Func();
        return elem;
    }
}
