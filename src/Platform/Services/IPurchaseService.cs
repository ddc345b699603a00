namespace Platform.Services;

/// <summary>
/// An in-app purchase service: start it once with the catalogue, buy by product id, and answer
/// each paid purchase with complete (granted and saved) or pending (hand it over again later).
/// </summary>
public interface IPurchaseService
{
    bool IsReady { get; }

    void Initialize(IReadOnlyList<PurchaseProductDefinition> catalogue, IPurchaseListener listener);

    /// <summary>The product once the store is ready; null before that or for an id it does not know.</summary>
    PurchaseProduct? GetProduct(string productId);

    void InitiatePurchase(string productId);

    /// <summary>Completes a purchase the game answered with <see cref="PurchaseProcessingResult.Pending"/>.</summary>
    void ConfirmPendingPurchase(string transactionId);

    /// <summary>Asks the store for purchases made earlier; <paramref name="done"/> gets whether it could.</summary>
    void RestoreTransactions(Action<bool> done);
}
