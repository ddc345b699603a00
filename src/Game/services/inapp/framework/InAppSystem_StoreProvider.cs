using Pemblin.SDK.InApp;
using Platform.Loop;
using Platform.Services;

namespace Pemblin.SDK.Purchase;

/// <summary>
/// Talks to the platform's purchase service: registers the in-app table as the catalogue, starts
/// purchases and turns the store's events into the front's results. A paid purchase is told
/// complete only after the game has granted it and the grant is on disk; until then the store
/// keeps it and hands it over again, at the latest at the next start.
/// </summary>
public abstract class InAppSystem_StoreProvider : InAppSystem_Manager, IPurchaseListener
{
    public const string GooglePlay = "GooglePlay";
    public const string AppleAppStore = "AppleAppStore";
    public const string MacAppStore = "MacAppStore";

    private static readonly PurchaseProduct PlaceholderProduct = new(new PurchaseProductDefinition(string.Empty, PurchaseProductKind.Consumable), string.Empty, string.Empty, 0m, false);

    private bool isReady;

    public override bool IsStoreReady => isReady && Service is { IsReady: true };

    protected IPurchaseService? Service { get; private set; }

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer != 1)
        {
            return;
        }

        var catalogue = new List<PurchaseProductDefinition>();
        foreach (var row in FrameWork.DataBase_Manager.Instance.GetInapp_C.GetDataArr_Func())
        {
            // The Apple id serves both of Apple's stores.
            var storeIds = new Dictionary<string, string>(StringComparer.Ordinal)
            {
                [GooglePlay] = row.GetGoogleID,
                [AppleAppStore] = row.GetAppleID,
                [MacAppStore] = row.GetAppleID,
            };
            catalogue.Add(new PurchaseProductDefinition(row.GetKey, (PurchaseProductKind)row.GetProductTypeID, storeIds));
        }

        Service = Runtime.Host.Services.GetPurchases();
        OnServiceReady_Func(Service);
        Service.Initialize(catalogue, this);
    }

    public override void OnPurchaseProcess_Official_Func(IInappData _iInappData)
    {
        if (Service is null)
        {
            OnPurchaseDone_Func(false, "Reason  : " + PurchaseFailureReason.PurchasingUnavailable + " / (Product) ID : " + _iInappData.GetKey);
            return;
        }

        Service.InitiatePurchase(_iInappData.GetKey);
    }

    public override string? GetLocalizePriceStr_Func(string _dataKey) =>
        IsStoreReady && Service!.GetProduct(_dataKey) is { PriceText.Length: > 0 } product ? product.PriceText : null;

    /// <summary>Whether the store sells the product now: false before it is ready, and for a product it lists as not sold.</summary>
    public bool IsOnSale_Func(string _dataKey) => IsStoreReady && Service!.GetProduct(_dataKey) is { IsAvailable: true };

    public override decimal GetLocalizePrice_Func(string _dataKey) =>
        IsStoreReady && Service!.GetProduct(_dataKey) is { } product ? product.Price : 0m;

    public override void OnRestore_Func(Action<bool>? _callbackDel)
    {
        if (Service is null)
        {
            _callbackDel?.Invoke(false);
            return;
        }

        Service.RestoreTransactions(isSuccess =>
        {
            Debug_C.Log_Func(LogStr + "Result : " + (isSuccess ? "True" : "False"));
            _callbackDel?.Invoke(isSuccess);
        });
    }

    public void OnInitialized()
    {
        isReady = true;
        OnRestore_Func(null);
        OnInitializeDone_Func(true);
        storeReadyObs.Notify_Func();
    }

    public void OnInitializeFailed(string reason) => OnInitializeDone_Func(false, reason);

    public PurchaseProcessingResult ProcessPurchase(PurchaseTransaction transaction)
    {
        var info = Extension_C.GetInfo_Func(transaction.Product);
        var isRequested = !transaction.IsRestored && IsPurchasing && PurchasingData?.GetKey == transaction.Product.Id;
        if (IsTransactionGranted_Func(transaction))
        {
            Debug_C.Log_Func(LogStr + "transaction " + transaction.TransactionId + " was granted before; it is only confirmed");
            if (isRequested)
            {
                // The shop must not wait for a grant that will not come, and the player hears why nothing arrived.
                OnPurchaseDone_Func(false, "Reason  : already granted / " + info);
            }

            return PurchaseProcessingResult.Complete;
        }

        // The rewards and the transaction's mark go into the record together and reach the disk
        // in one write: a kill finds both or neither, never a grant the next start repeats.
        using (HoldGrant_Func())
        {
            if (isRequested && IsGrantReady_Func())
            {
                OnPurchaseDone_Func(true, info);
            }
            else if (isRequested || !OnUnrequestedPurchase_Func(transaction.Product.Id))
            {
                if (isRequested)
                {
                    // Paid, but nothing can show the rewards yet: the request ends without a grant
                    // and the purchase waits with the store instead of being lost.
                    EndRequest_Func();
                }

                // Nothing can take it now: the store keeps it, the game grants it once it can, and
                // failing that the store hands it over again at the next start.
                Debug_C.Warning_Func(LogStr + "transaction " + transaction.TransactionId + " could not be granted now; it stays with the store / " + info);
                OnPurchaseDeferred_Func(transaction);
                return PurchaseProcessingResult.Pending;
            }
            else
            {
                Debug_C.Log_Func(LogStr + "purchase completed: " + (transaction.IsRestored ? "restored" : "handed over without a request") + " / " + info);
            }

            SetTransactionGranted_Func(transaction);
        }

        // On the disk (the hold's one write) before the store may forget the purchase.
        return PurchaseProcessingResult.Complete;
    }

    /// <summary>Whether the transaction's rewards are already in the record (a restored product: whether the record owns it).</summary>
    public bool IsTransactionGranted(string transactionId) => IsTransactionGranted_Func(new PurchaseTransaction(transactionId, PlaceholderProduct));

    public void OnPurchaseFailed(PurchaseProduct product, string reason)
    {
        failToastKey = reason == PurchaseFailureReason.ProductUnavailable ? NotSold : null;
        OnPurchaseDone_Func(false, "Reason  : " + reason + " / " + Extension_C.GetInfo_Func(product));
    }

    /// <summary>A hook for the game to prepare the service (the desktop gives the local store its sheet and prices).</summary>
    protected virtual void OnServiceReady_Func(IPurchaseService _service)
    {
    }

    /// <summary>A paid purchase left with the store for now; the game may grant and confirm it later.</summary>
    protected virtual void OnPurchaseDeferred_Func(PurchaseTransaction _transaction)
    {
    }

    /// <summary>Grants a purchase that arrived without a request of its own; false when it cannot be granted now.</summary>
    protected abstract bool OnUnrequestedPurchase_Func(string _productId);

    /// <summary>Whether a requested purchase's rewards can be granted now (the reward popup exists).</summary>
    protected abstract bool IsGrantReady_Func();

    protected abstract bool IsTransactionGranted_Func(PurchaseTransaction _transaction);

    /// <summary>Marks the transaction granted in the record; the hold around the grant writes both.</summary>
    protected abstract void SetTransactionGranted_Func(PurchaseTransaction _transaction);

    /// <summary>Keeps the record's saves back while a grant and its mark go in; the end writes them once, to the disk.</summary>
    protected abstract IDisposable HoldGrant_Func();
}
