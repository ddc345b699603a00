using Pemblin;

/// <summary>What recovery leaves: the hearts held, the recovery stamp, and what the top bar shows.</summary>
public readonly record struct HeartRecovery(int hearts, DateTimeTick recoveryStamp, HeartView view);
