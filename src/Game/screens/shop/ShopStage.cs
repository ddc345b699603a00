using Platform.Ui;

/// <summary>
/// Stands the shop up without a lobby, the way the lobby does it: the page, the reward popup,
/// both initialised and the shop tab selected. The gallery shows the shop this way.
/// </summary>
public static class ShopStage
{
    /// <summary>The page under <paramref name="_screens"/>, the popup under <paramref name="_popups"/>; <paramref name="_isLobbyArea"/> places the page where the lobby's page area is, otherwise it fills its parent.</summary>
    public static UI_Shop_Manager Open_Func(RectNode _screens, RectNode _popups, bool _isLobbyArea)
    {
        var page = new RectNode("LobbyPage");
        if (_isLobbyArea)
        {
            page.Place(System.Numerics.Vector2.Zero, LobbyLayout.PageSize, LobbyLayout.PageMin, System.Numerics.Vector2.Zero);
        }
        else
        {
            page.Stretch();
        }

        page.SetParent(_screens);
        var shop = UI_Shop_Manager.Create_Func(page);
        if (UI_RewardPopup_Manager.Instance is not { IsDestroyed: false })
        {
            UI_RewardPopup_Manager.Create_Func(_popups).Init_Func();
        }

        shop.Init_Func();
        shop.Selected_Func(false);
        return shop;
    }
}
