namespace Platform.Services;

/// <summary>A paid purchase the game must process: the store keeps it until the game confirms it.</summary>
public sealed class PurchaseTransaction
{
    public PurchaseTransaction(string transactionId, PurchaseProduct product)
    {
        TransactionId = transactionId;
        Product = product;
    }

    public string TransactionId { get; }

    public PurchaseProduct Product { get; }
}
