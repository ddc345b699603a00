namespace Pemblin;

public static partial class Release_C
{
    /// <summary>Whose store page to open; None means the game's own.</summary>
    public enum PlatformType
    {
        None = 0,
        Android = 10,
        iOS = 20,
        Other = 30,
    }
}
