/// <summary>How a stat value is shown.</summary>
public enum Unit
{
    None = 0,
    Percentage = 1,
    Second = 2,
    Minute = 3,
}
