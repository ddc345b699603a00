namespace Platform.Services;

/// <summary>A product as the store knows it once it is ready: its title and price text come from the store, not the game.</summary>
public sealed class PurchaseProduct
{
    public PurchaseProduct(PurchaseProductDefinition definition, string title, string priceText, decimal price, bool isAvailable)
    {
        Definition = definition;
        Title = title;
        PriceText = priceText;
        Price = price;
        IsAvailable = isAvailable;
    }

    public PurchaseProductDefinition Definition { get; }

    public string Id => Definition.Id;

    public PurchaseProductKind Kind => Definition.Kind;

    public string Title { get; }

    /// <summary>The price as the store writes it for the player ("$0.99"); empty when the store has no price for it.</summary>
    public string PriceText { get; }

    public decimal Price { get; }

    /// <summary>False for a product the store does not sell: a purchase of it fails at once.</summary>
    public bool IsAvailable { get; }
}
