namespace Platform.Services;

/// <summary>The game's answer to a paid purchase.</summary>
public enum PurchaseProcessingResult
{
    /// <summary>Granted and saved: the store may forget it.</summary>
    Complete = 0,

    /// <summary>Not granted yet: the store keeps it and hands it over again (at the latest at the next start).</summary>
    Pending = 1,
}
