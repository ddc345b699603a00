namespace Pemblin.SDK.InApp;

/// <summary>The purchase service's product kinds, by their service codes.</summary>
public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
