/// <summary>The kind of a reward entry: a wealth amount or a one-time package.</summary>
public enum RewardType
{
    None = 0,
    Wealth = 10,
    Once = 20,
}
