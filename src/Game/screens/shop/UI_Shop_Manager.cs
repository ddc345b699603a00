using Platform.Scene;
using Platform.Ui;

/// <summary>The lobby's shop page. (Its buy buttons come with the shop.)</summary>
public class UI_Shop_Manager : Behaviour, UI_BottomTab_Manager.IBottomTabManager
{
    public static UI_Shop_Manager? Instance { get; private set; }

    public Node? groupObj;

    /// <summary>Builds the page's nodes under <paramref name="_page"/> (laid over the lobby's page area).</summary>
    public static UI_Shop_Manager Create_Func(RectNode _page)
    {
        var root = new RectNode("ShopPage").Stretch();
        root.SetParent(_page);
        var manager = root.AddComponent<UI_Shop_Manager>();
        manager.groupObj = root;
        return manager;
    }

    public void Init_Func()
    {
        Instance = this;
        groupObj?.SetActive(false);
    }

    public UI_BottomTab_Manager.TabType GetTabType() => UI_BottomTab_Manager.TabType.Shop;

    public void Selected_Func(bool _repeat) => groupObj?.SetActive(true);

    public void SelectCancel_Func() => groupObj?.SetActive(false);
}
