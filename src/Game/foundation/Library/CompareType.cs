namespace Pemblin;

/// <summary>How the right-hand value stands to the left-hand one.</summary>
public enum CompareType
{
    None = 0,
    More = 10,
    Less = 20,
    Above = 30,
    Below = 40,
    Equal = 50,
    Unequal = 60,
}
