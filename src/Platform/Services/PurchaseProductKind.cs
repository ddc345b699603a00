namespace Platform.Services;

/// <summary>What a store product is, by the store's own codes.</summary>
public enum PurchaseProductKind
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
