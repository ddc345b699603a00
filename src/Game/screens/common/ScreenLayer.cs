/// <summary>
/// The canvas's layers, bottom to top. Every screen puts its nodes under its layer, so a run built
/// after the lobby still draws under the lobby's popups, and toasts stay over everything.
/// </summary>
public enum ScreenLayer
{
    /// <summary>The title and the lobby.</summary>
    Screens = 0,

    /// <summary>A stage run: board, HUD, result and revival.</summary>
    Ingame = 1,

    /// <summary>Popups over the lobby (reward, offline reward, heart shortage, options, review).</summary>
    Popups = 2,

    /// <summary>Flying reward icons, over the popup they leave.</summary>
    Flying = 3,

    /// <summary>The services' own sheets: the sponsor card and the store sheet.</summary>
    Services = 4,

    /// <summary>The tutorial's focus overlay.</summary>
    Focus = 5,

    /// <summary>The dialogue box.</summary>
    Dialogue = 6,

    /// <summary>The loading covers between lobby and run.</summary>
    Cover = 7,

    /// <summary>Toasts, over everything the player might be looking at.</summary>
    Toasts = 8,

    /// <summary>The one-line notices of start-up (a save that cannot be kept).</summary>
    Notice = 9,
}
