using Pemblin;

/// <summary>
/// What one look at the device clock leaves: the new mark, and how much of the time the clock
/// moved forward had been counted before (it pays nothing, so the stamps move on by it).
/// </summary>
public readonly record struct ClockReading(DateTimeTick mark, TimeSpan absorbed);
