using System.Numerics;
using Pemblin.CurveSystem;
using Pemblin.FrameWork;
using Platform.Loop;

/// <summary>
/// The game's curve system: bursts of wealth icons from a reward to the top bar's counters. It
/// lives on the flying layer for the whole session, so the popup that asked for a burst may close
/// while the icons are still in the air.
/// </summary>
public sealed class UI_Curve_Manager : CurveSystem_Class, GameSystem_Manager.IInitializer
{
    public const int IconPreload = 10;

    [ThreadStatic]
    private static UI_Curve_Manager? instance;

    private readonly Action quitDel;
    private IHost? quitHost;

    public UI_Curve_Manager()
    {
        quitDel = LandAll_Func;

        // The flight's designer values: under a second, with a bulge a fair way across the canvas.
        curveTime_min = 0.55f;
        curveTime_max = 0.95f;
        pushPower_min = 220f;
        pushPower_max = 460f;
    }

    public static UI_Curve_Manager? Instance => instance is { IsDestroyed: false } ? instance : null;

    public void Init_Func(int _layer)
    {
        if (_layer != 0)
        {
            return;
        }

        if (Node is null)
        {
            var layer = ScreenLayers.Get_Func(ScreenLayer.Flying);
            var node = new Platform.Ui.RectNode(nameof(UI_Curve_Manager)).Stretch();
            node.IsPersistent = true;
            node.SetParent(layer);
            node.AddComponent(this);
        }

        instance = this;
        Init_CurveSystem_Func();
        RegisterPool_Func();
        BindQuit_Func(Runtime.Host);
    }

    public void Deactivate_Func(bool _isInit)
    {
    }

    /// <summary>
    /// Flies <paramref name="_quantity"/> of a wealth type in at most <paramref name="_curveNum"/>
    /// icons. The amount must already be in the record and held on the in-flight ledger; each
    /// icon lands its share there.
    /// </summary>
    public void OnCurve_Func(WealthType _itemType, int _quantity, int _curveNum, Vector2 _startPos, Vector2 _arrivePos, float _scale, float _elemInterval)
    {
        // Each burst keeps its own type and start: a second burst must not turn the first one's icons.
        OnCurve_Func(_quantity, _curveNum, _arrivePos, _share => Make_Func(_itemType, _startPos, _scale, _share), _elemInterval);
    }

    /// <summary>
    /// The flight is cut short (the window closes, the lobby is left): icons in the air arrive at
    /// once and whatever was not launched yet lands, so the counters show the whole record.
    /// </summary>
    public void LandAll_Func()
    {
        ArriveAll_Func();
        WealthInFlight.Current.LandAll_Func();
    }

    protected override void OnDestroy()
    {
        if (quitHost is not null)
        {
            quitHost.Quitting -= quitDel;
            quitHost = null;
        }

        if (instance == this)
        {
            instance = null;
        }

        base.OnDestroy();
    }

    private static CurvedClass? Make_Func(WealthType _type, Vector2 _startPos, float _scale, int _share)
    {
        if (PoolingSystem_Manager.Instance?.Spawn_Func<UI_Curve_Item_Script>(PoolingKey.UI_CurveElem_Item, null, 1f) is not { } icon)
        {
            // No icon to show: the share lands at once rather than staying off the counter.
            WealthInFlight.Current.Land_Func(_type, _share);
            return null;
        }

        icon.Activate_Func(new BaseWealthData(_type, _share), _startPos, _scale);
        return icon.GetCurvedClass;
    }

    private void RegisterPool_Func()
    {
        var group = Owner;
        var data = new BasePoolingData<UI_Curve_Item_Script>(() => PopupCurveTemplate.Build_Func(group), IconPreload, true, group);
        PoolingTemplates.Register_Func(PoolingKey.UI_CurveElem_Item, data);
        if (PoolingSystem_Manager.Instance is not { } pools)
        {
            Pemblin.Debug_C.Warning_Func("UI_Curve_Manager) no pools at start-up; rewards will land without flying");
            return;
        }

        // The pools were made before the flying layer's template existed; this one is remade with it.
        pools.innerPoolManager?.TryDestroyPool(PoolingKey.UI_CurveElem_Item);
        pools.TryGeneratePool_Func(PoolingKey.UI_CurveElem_Item, data);
    }

    private void BindQuit_Func(IHost _host)
    {
        if (quitHost is not null)
        {
            quitHost.Quitting -= quitDel;
        }

        quitHost = _host;
        _host.Quitting += quitDel;
    }
}
