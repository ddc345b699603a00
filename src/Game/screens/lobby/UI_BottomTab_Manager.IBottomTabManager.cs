public partial class UI_BottomTab_Manager
{
    /// <summary>A page of the tab bar; selecting it shows it, losing the selection hides it.</summary>
    public interface IBottomTabManager : Pemblin.IWhichOne
    {
        TabType GetTabType();
    }
}
