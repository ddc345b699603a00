/// <summary>What a player holds: gold, gems and hearts.</summary>
public enum WealthType
{
    None = 0,
    Gold = 1,
    Gem = 2,
    Heart = 3,
}
