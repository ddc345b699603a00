using Pemblin;
using Platform.Scene;
using Platform.Ui;

/// <summary>The lobby's shop page: cards for the packages, the gems and the gold, in a list that scrolls.</summary>
public class UI_Shop_Manager : Behaviour, UI_BottomTab_Manager.IBottomTabManager
{
    public static UI_Shop_Manager? Instance { get; private set; }

    public Node? groupObj;
    public ScrollView? scrollView;
    public List<UI_Shop_BuyButton> buyButtonList = [];

    private Action? storeReadyDel;

    /// <summary>Builds the page's nodes under <paramref name="_page"/> (laid over the lobby's page area).</summary>
    public static UI_Shop_Manager Create_Func(RectNode _page)
    {
        var root = new RectNode("ShopPage").Stretch();
        root.SetParent(_page);
        var manager = root.AddComponent<UI_Shop_Manager>();
        manager.groupObj = root;
        ShopTemplates.Build_Func(root, manager);
        return manager;
    }

    public void Init_Func()
    {
        Instance = this;
        groupObj?.SetActive(false);
        if (InAppSystem_Manager.HasInstance)
        {
            storeReadyDel ??= CallDel_StoreReady_Func;
            InAppSystem_Manager.Instance.Subscribe_StoreReady_Func(storeReadyDel);
        }
    }

    public UI_BottomTab_Manager.TabType GetTabType() => UI_BottomTab_Manager.TabType.Shop;

    public void Selected_Func(bool _repeat)
    {
        // Purchases paid while nothing could show their rewards are granted as the shop opens,
        // before its cards come on screen so a package granted now shows as sold out.
        if (InAppSystem_Manager.HasInstance)
        {
            InAppSystem_Manager.Instance.GrantDeferred_Func();
        }

        groupObj?.SetActive(true);
    }

    public void SelectCancel_Func() => groupObj?.SetActive(false);

    /// <summary>Opens the reward popup with the rewards of shop row <paramref name="_productId"/>; <paramref name="_callback"/> runs when it closes.</summary>
    public void BuyProduct(string _productId, Action? _callback = null)
    {
        if (!DataBase_Manager.Instance.GetShop.TryGetData_Func(_productId, out var row))
        {
            Debug_C.Warning_Func("UI_Shop_Manager) no shop row '" + _productId + "'; nothing is granted");
            return;
        }

        if (UI_RewardPopup_Manager.Instance is not { } popup)
        {
            Debug_C.Warning_Func("UI_Shop_Manager) no reward popup to grant '" + _productId + "'");
            return;
        }

        popup.Activate_Func(row.GetRewardGroupDatas(), _callback);
    }

    /// <summary>The store's prices arrived: the cards on screen show them at once.</summary>
    public void CallDel_StoreReady_Func()
    {
        foreach (var button in buyButtonList)
        {
            if (button.IsActiveAndEnabled)
            {
                button.Refresh();
            }
        }
    }

    protected override void OnDestroy()
    {
        if (storeReadyDel is not null && InAppSystem_Manager.HasInstance)
        {
            InAppSystem_Manager.Instance.Unsubscribe_StoreReady_Func(storeReadyDel);
        }

        base.OnDestroy();
    }

    /// <summary>The card selling shop row <paramref name="_shopDataKey"/>.</summary>
    public UI_Shop_BuyButton? GetButton_Func(string _shopDataKey) => buyButtonList.Find(b => b.shopDataKey == _shopDataKey);
}
