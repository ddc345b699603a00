/*
 * Supplies the game's side of the steps the base class runs for each transaction handed over:
 * check for an earlier grant, hold saves, grant, mark, confirm. Rewards go through the reward
 * popup, so a purchase arriving before it exists is left pending with the store and queued in
 * deferredList. GrantDeferred_Func later walks that queue through the same steps and confirms each
 * purchase itself. The user record's bought products and transaction ids decide what counts as
 * granted.
 */
using Platform.Services;

/// <summary>
/// The game's purchase front. A purchase that arrives without a request (one paid before the game
/// closed, handed over at the next start) is granted through its own shop row, once per transaction.
/// </summary>
public sealed class InAppSystem_Manager : Pemblin.SDK.Purchase.InAppSystem_StoreProvider
{
    /// <summary>
    /// Per thread: only the thread that ran Init_Func with layer 0 sees the instance; on others
    /// Instance throws and HasInstance is false.
    /// </summary>
    [ThreadStatic]
    private static InAppSystem_Manager? instance;

    /// <summary>
    /// Held in memory only, oldest first; the store's own pending copy is what survives a restart.
    /// </summary>
    private readonly List<PurchaseTransaction> deferredList = [];

    public InAppSystem_Manager()
    {
        loadingOverlay = new SimpleCover();
    }

    public static new InAppSystem_Manager Instance => instance ?? throw new InvalidOperationException("The purchase front has not started.");

    public static bool HasInstance => instance is not null;

    public Pemblin.SDK.Purchase.InAppSettings_C inAppSettings = new();

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0)
        {
            instance = this;
        }
    }

    /// <summary>Grants the purchases that came while nothing could show them; the shop calls it when it opens.</summary>
    public void GrantDeferred_Func()
    {
        // The popup is looked up again on each pass, since granting one purchase may change what
        // is on screen.
        while (deferredList.Count > 0 && UI_RewardPopup_Manager.Instance is not null)
        {
            var transaction = deferredList[0];
            if (!IsTransactionGranted_Func(transaction))
            {
                using (HoldGrant_Func())
                {
                    if (!OnUnrequestedPurchase_Func(transaction.Product.Id))
                    {
                        // The refused purchase stays at the head, so it and those behind it wait
                        // for the next call; leaving the block also ends the hold.
                        return;
                    }

                    SetTransactionGranted_Func(transaction);
                }
            }

            deferredList.RemoveAt(0);
            // Confirmed only after the hold has closed, so the grant is saved before the store may
            // drop the purchase.
            Service?.ConfirmPendingPurchase(transaction.TransactionId);
        }
    }

    protected override void OnPurchaseDeferred_Func(PurchaseTransaction _transaction)
    {
        // The store may hand the same pending transaction over again; a second entry is not
        // queued.
        if (!deferredList.Exists(t => t.TransactionId == _transaction.TransactionId))
        {
            deferredList.Add(_transaction);
        }
    }

    protected override void OnServiceReady_Func(IPurchaseService _service)
    {
        if (_service is not LocalPurchaseService local)
        {
            return;
        }

        // Runs before the service is initialized; a presenter or listing already set is kept.
        local.Presenter ??= new StoreSheetPresenter(ScreenLayers.Get_Func(ScreenLayer.Services));
        foreach (var (productId, listing) in inAppSettings.localListingDic)
        {
            local.Listings.TryAdd(productId, listing);
        }
    }

    protected override bool OnUnrequestedPurchase_Func(string _productId)
    {
        // All lookups (product id to in-app row, its shopKey to shop row) come before any change,
        // so false means nothing was granted.
        if (UI_RewardPopup_Manager.Instance is not { } popup
            || !DataBase_Manager.Instance.GetInapp.TryGetData_Func(_productId, out var row)
            || !DataBase_Manager.Instance.GetShop.TryGetData_Func(row.shopKey, out var shopRow))
        {
            return false;
        }

        popup.Activate_Func(shopRow.GetRewardGroupDatas());
        UserSystem_Manager.Instance.common.AddBoughtShopProduct(shopRow.Key);
        return true;
    }

    protected override bool IsGrantReady_Func() => UI_RewardPopup_Manager.Instance is not null;

    protected override bool IsTransactionGranted_Func(PurchaseTransaction _transaction)
    {
        var common = UserSystem_Manager.Instance.common;
        if (_transaction.Product.Kind == PurchaseProductKind.NonConsumable && GetShopKey_Func(_transaction.Product.Id) is { } shopKey)
        {
            // A product bought once is granted when the record owns it, whichever transaction brought it.
            return common.IsBoughtShopProduct(shopKey);
        }

        // Reached by consumables and products without an in-app row; a restored transaction is
        // never matched by id here.
        return !_transaction.IsRestored && common.GetData.purchaseTransactionList.Contains(_transaction.TransactionId);
    }

    protected override void SetTransactionGranted_Func(PurchaseTransaction _transaction)
    {
        var list = UserSystem_Manager.Instance.common.GetData.purchaseTransactionList;
        if (!_transaction.IsRestored && !list.Contains(_transaction.TransactionId))
        {
            list.Add(_transaction.TransactionId);
        }

        // Both callers run this inside HoldGrant_Func, so the save covers the rewards and the mark
        // together.
        SaveSystem_Manager.Instance?.Save_Func(true);
    }

    protected override IDisposable HoldGrant_Func() => SaveSystem_Manager.Instance?.HoldSaves_Func() ?? NoHold.Instance;

    private static string? GetShopKey_Func(string _productId) =>
        DataBase_Manager.Instance.GetInapp.TryGetData_Func(_productId, out var row) ? row.shopKey : null;

    private sealed class NoHold : IDisposable
    {
        public static readonly NoHold Instance = new();

        public void Dispose()
        {
        }
    }

    /// <summary>The simple loading cover while the store works, when the game has one on screen.</summary>
    private sealed class SimpleCover : ILoadingOverlay
    {
        public void Show_Func() => LoadingSystem_Manager.Instance?.OnLoading_Func(LoadingType.Simple, null);

        public void Hide_Func() => LoadingSystem_Manager.Instance?.OffLoading_Func(LoadingType.Simple, null);
    }
}
