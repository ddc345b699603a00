namespace Platform.Services;

/// <summary>A paid purchase the game must process: the store keeps it until the game confirms it.</summary>
public sealed class PurchaseTransaction
{
    public PurchaseTransaction(string transactionId, PurchaseProduct product, bool isRestored = false)
    {
        TransactionId = transactionId;
        Product = product;
        IsRestored = isRestored;
    }

    public string TransactionId { get; }

    public PurchaseProduct Product { get; }

    /// <summary>
    /// A product the player owns from an earlier purchase, handed over by a restore: the game
    /// grants it only when its record lacks it, and there is nothing to confirm.
    /// </summary>
    public bool IsRestored { get; }
}
