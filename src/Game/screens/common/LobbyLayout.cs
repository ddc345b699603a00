using System.Numerics;

/// <summary>
/// Where the lobby's parts sit on the 1080 × 1920 canvas (y up): the top bar, the page between the
/// bars, the tab bar. Pages lay themselves out inside <see cref="PageMin"/> … <see cref="PageMax"/>.
/// </summary>
public static class LobbyLayout
{
    public const float TopBarHeight = 150f;
    public const float BottomBarHeight = 230f;

    /// <summary>The page area's bottom-left corner in canvas units.</summary>
    public static readonly Vector2 PageMin = new(0f, BottomBarHeight);

    /// <summary>The page area's top-right corner in canvas units.</summary>
    public static readonly Vector2 PageMax = new(1080f, 1920f - TopBarHeight);

    public static Vector2 PageSize => PageMax - PageMin;
}
