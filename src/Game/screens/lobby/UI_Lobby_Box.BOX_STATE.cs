public partial class UI_Lobby_Box
{
    /// <summary>
    /// Limits a reward box to three stages; a press pays out only in READY.
    /// </summary>
    public enum BOX_STATE
    {
        NONE = 0,
        READY = 1,
        OPENED = 2,
    }
}
