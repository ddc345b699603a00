namespace Platform.Services;

/// <summary>What a purchase service reports back, always on the main thread.</summary>
public interface IPurchaseListener
{
    /// <summary>The store is ready: products, prices and purchases can be asked for.</summary>
    void OnInitialized();

    void OnInitializeFailed(string reason);

    /// <summary>A paid purchase, asked for now or handed over again from an earlier session.</summary>
    PurchaseProcessingResult ProcessPurchase(PurchaseTransaction transaction);

    void OnPurchaseFailed(PurchaseProduct product, string reason);

    /// <summary>
    /// Whether the game's record already holds a grant under this transaction id: a store whose
    /// own ledger was lost asks before handing out an id, so no id is ever given twice.
    /// </summary>
    bool IsTransactionGranted(string transactionId) => false;
}
