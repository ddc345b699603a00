/// <summary>The four one-time packages.</summary>
public enum OnceType
{
    None = 0,
    GoldStageClear = 10,
    HeartMax = 20,
    GoldInc = 30,
    NoADS = 40,
}
