using Platform.Scene;
using Platform.Ui;

/// <summary>
/// Stands the shop up by itself, as the lobby will: the page over the lobby's page area, the
/// reward popup on its layer, both initialised and the shop tab selected. The gallery and tests
/// use it until the lobby holds them.
/// </summary>
public static class ShopStage
{
    public static UI_Shop_Manager Open_Func(Node _canvas)
    {
        var page = new RectNode("LobbyPage").Place(System.Numerics.Vector2.Zero, LobbyLayout.PageSize, LobbyLayout.PageMin, System.Numerics.Vector2.Zero);
        page.SetParent(ScreenLayers.Get_Func(_canvas, ScreenLayer.Screens));
        var shop = UI_Shop_Manager.Create_Func(page);
        if (UI_RewardPopup_Manager.Instance is null)
        {
            UI_RewardPopup_Manager.Create_Func(ScreenLayers.Get_Func(_canvas, ScreenLayer.Popups)).Init_Func();
        }

        shop.Init_Func();
        shop.Selected_Func(false);
        return shop;
    }
}
