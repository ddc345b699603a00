namespace Platform.Services;

/// <summary>
/// The purchase service of an edition with no store account behind it: it is ready at once and
/// knows every product of the catalogue, but sells none of them. Every product is listed as not
/// available, without a price, and a purchase fails at once with
/// <see cref="PurchaseFailureReason.ProductUnavailable"/>. Nothing is ever handed over, so nothing
/// paid for with money can be granted through it.
/// </summary>
public sealed class NotSoldPurchaseService : IPurchaseService
{
    private readonly Dictionary<string, PurchaseProduct> productDic = new(StringComparer.Ordinal);
    private IPurchaseListener? listener;

    public bool IsReady { get; private set; }

    public void Initialize(IReadOnlyList<PurchaseProductDefinition> catalogue, IPurchaseListener listener)
    {
        this.listener = listener;
        productDic.Clear();
        foreach (var definition in catalogue)
        {
            productDic[definition.Id] = Unsold(definition);
        }

        IsReady = true;
        listener.OnInitialized();
    }

    public PurchaseProduct? GetProduct(string productId) =>
        IsReady && productDic.TryGetValue(productId, out var product) ? product : null;

    public void InitiatePurchase(string productId)
    {
        var product = GetProduct(productId) ?? Unsold(new PurchaseProductDefinition(productId, PurchaseProductKind.Consumable));
        listener?.OnPurchaseFailed(product, IsReady ? PurchaseFailureReason.ProductUnavailable : PurchaseFailureReason.PurchasingUnavailable);
    }

    public void ConfirmPendingPurchase(string transactionId)
    {
        // Nothing is ever pending here.
    }

    public void RestoreTransactions(Action<bool> done) => done(IsReady);

    private static PurchaseProduct Unsold(PurchaseProductDefinition _definition) => new(_definition, _definition.Id, string.Empty, 0m, false);
}
