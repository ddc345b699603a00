namespace Platform.Services;

/// <summary>What the local store sells a product for, as a store's console would hold it.</summary>
public sealed record LocalStoreListing(string Title, decimal Price, string PriceText, bool IsAvailable = true);
