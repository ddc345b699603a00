namespace Platform.Services;

/// <summary>The reasons a store gives for a purchase that did not happen.</summary>
public static class PurchaseFailureReason
{
    public const string PurchasingUnavailable = "PurchasingUnavailable";
    public const string ExistingPurchasePending = "ExistingPurchasePending";
    public const string ProductUnavailable = "ProductUnavailable";
    public const string DuplicateTransaction = "DuplicateTransaction";
    public const string UserCancelled = "UserCancelled";
}
