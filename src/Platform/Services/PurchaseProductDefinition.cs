namespace Platform.Services;

/// <summary>One product of the catalogue the game registers: its id, its kind and its id in each named store.</summary>
public sealed class PurchaseProductDefinition
{
    public PurchaseProductDefinition(string id, PurchaseProductKind kind, IReadOnlyDictionary<string, string>? storeIds = null)
    {
        Id = id;
        Kind = kind;
        StoreIds = storeIds ?? new Dictionary<string, string>(StringComparer.Ordinal);
    }

    public string Id { get; }

    public PurchaseProductKind Kind { get; }

    /// <summary>The product's id per store name ("GooglePlay", "AppleAppStore", "MacAppStore").</summary>
    public IReadOnlyDictionary<string, string> StoreIds { get; }
}
