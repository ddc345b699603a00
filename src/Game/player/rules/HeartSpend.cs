using Pemblin;

/// <summary>What paying for a stage leaves: whether it was paid, the hearts held and the recovery stamp.</summary>
public readonly record struct HeartSpend(bool isPaid, int hearts, DateTimeTick recoveryStamp);
