using Pemblin.SDK.InApp;

namespace Pemblin.SDK.Purchase;

/// <summary>
/// The front of in-app purchases: one purchase at a time, ending in one callback with true (the
/// shop grants the row) or false. It never grants anything itself; the store comes from subclasses.
/// </summary>
public abstract class InAppSystem_Manager : FrameWork.GameSystem_Manager.IInitializer
{
    public const string LogStr = "Pemblin InApp) ";

    /// <summary>The text key of the toast a failed or cancelled purchase raises.</summary>
    public const string PurchaseFail = "Lo_Purchase_Fail";

    /// <summary>The text key of the toast for a product the store does not sell.</summary>
    public const string NotSold = "Lo_Purchase_NotSold";

    /// <summary>The text key of the toast for a paid purchase whose rewards come later: it must not invite paying again.</summary>
    public const string PurchaseLater = "Lo_Purchase_Later";

    [ThreadStatic]
    private static InAppSystem_Manager? instance;

    public Action<bool>? callbackDel;
    public Observer.Observer_Action storeReadyObs = new();
    public IToastPresenter toastPresenter = new ToastPresenter();
    public ILoadingOverlay loadingOverlay = new NoLoadingOverlay();

    /// <summary>The toast of the failure being reported, when it says more than that the purchase failed.</summary>
    protected string? failToastKey;

    public static InAppSystem_Manager? Instance
    {
        get => instance;
        protected set => instance = value;
    }

    /// <summary>True while a purchase asked for has not been answered.</summary>
    public bool IsPurchasing => callbackDel is not null;

    /// <summary>The in-app table row of the purchase in progress.</summary>
    public IInappData? PurchasingData { get; private set; }

    /// <summary>False until the store reports that it is ready; purchases fail until then.</summary>
    public abstract bool IsStoreReady { get; }

    public virtual void Init_Func(int _layer)
    {
        if (_layer == 0)
        {
            Instance = this;
            Deactivate_Func(true);
        }
    }

    public virtual void Activate_Func()
    {
    }

    /// <summary>Prices exist only once the store is ready; listeners hear when that happens (a real store answers late).</summary>
    public void Subscribe_StoreReady_Func(Action _del) => storeReadyObs.Subscribe_Func(_del);

    public void Unsubscribe_StoreReady_Func(Action _del) => storeReadyObs.Unsubscribe_Func(_del);

    public abstract void OnRestore_Func(Action<bool>? _callbackDel);

    public abstract void OnPurchaseProcess_Official_Func(IInappData _iInappData);

    /// <summary>The store's price text of the product, or null while the store has none.</summary>
    public abstract string? GetLocalizePriceStr_Func(string _dataKey);

    public abstract decimal GetLocalizePrice_Func(string _dataKey);

    public virtual void Deactivate_Func(bool _isInit)
    {
    }

    /// <summary>Buys the product of in-app table key <paramref name="_dataKey"/>; a key not in the table is ignored.</summary>
    public void OnPurchase_Func(string _dataKey, Action<bool> _callbackDel, bool _isTestCall = false)
    {
        if (!FrameWork.DataBase_Manager.Instance.GetInapp_C.TryGetData_Func(_dataKey, out var data))
        {
            Debug_C.Warning_Func(LogStr + "no product '" + _dataKey + "' in the in-app table; the purchase is ignored");
            return;
        }

        OnPurchase_Func(data, _callbackDel, _isTestCall);
    }

    public void OnPurchase_Func(IInappData _iInappData, Action<bool> _callbackDel, bool _isTestCall = false)
    {
        // A second purchase would take the first one's answer: it is refused, the first goes on.
        if (IsPurchasing)
        {
            Refuse_Func(_callbackDel, "a purchase is already in progress; " + _iInappData.GetKey + " is refused");
            return;
        }

        if (!IsStoreReady)
        {
            Refuse_Func(_callbackDel, "the store is not ready; " + _iInappData.GetKey + " is refused");
            return;
        }

        loadingOverlay.Show_Func();
        callbackDel = _callbackDel;
        PurchasingData = _iInappData;
        OnPurchaseProcess_Official_Func(_iInappData);
    }

    public virtual void OnPurchaseDone_Func(bool _isSuccess, string? _msg = null, bool _isTestCall = false)
    {
        if (!_isTestCall && !string.IsNullOrWhiteSpace(_msg))
        {
            var line = LogStr + "purchase " + (_isSuccess ? "completed" : "failed") + ": " + _msg;
            if (!_isSuccess)
            {
                toastPresenter.Show_Func(failToastKey ?? PurchaseFail);
            }

            Debug_C.Log_Func(line);
        }

        failToastKey = null;
        loadingOverlay.Hide_Func();

        // One answer per request: the callback is forgotten before it runs, so a purchase handed
        // over later (a restore, a redelivery) can never grant this row a second time.
        var callback = callbackDel;
        callbackDel = null;
        PurchasingData = null;
        callback?.Invoke(_isSuccess);
    }

    /// <summary>Ends the request in progress with false: its purchase is kept to be granted later, and the player is told so.</summary>
    protected void EndRequest_Func()
    {
        toastPresenter.Show_Func(PurchaseLater);
        loadingOverlay.Hide_Func();
        var callback = callbackDel;
        callbackDel = null;
        PurchasingData = null;
        callback?.Invoke(false);
    }

    public void OnInitializeDone_Func(bool _isSuccess, string? _msg = null)
    {
        var line = LogStr + "Init Result : " + (_isSuccess ? "True" : "False");
        if (!string.IsNullOrWhiteSpace(_msg))
        {
            line += " / (Msg) " + _msg;
        }

        Debug_C.Log_Func(line);
    }

    private void Refuse_Func(Action<bool> _callbackDel, string _why)
    {
        Debug_C.Warning_Func(LogStr + _why);
        toastPresenter.Show_Func(PurchaseFail);
        _callbackDel(false);
    }
}
