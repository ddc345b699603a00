/// <summary>What the top bar shows of hearts: how many of how many, and the time to the next one when counting.</summary>
public readonly record struct HeartView(int heart, int max, TimeSpan? countdown);
