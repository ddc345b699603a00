public partial class UI_BottomTab_Manager
{
    /// <summary>The lobby's three pages.</summary>
    public enum TabType
    {
        None = 0,
        Upgrade = 10,
        StageSelect = 20,
        Shop = 30,
    }
}
