namespace Game.Testing.Playthrough;

/// <summary>
/// The heart shortage popup, as a profile uses it: Start with too few hearts opens it; gems refill
/// the hearts only when a revival's price is left over afterwards, otherwise the popup is closed
/// and the player waits.
/// </summary>
internal sealed class HeartShop(TestGame _game)
{
    public bool TryRefillWithGems()
    {
        var gems = UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gem);
        var price = PlayerTables.Current.GetShopPrice(PlayerTables.ShopHeartGem);
        if (gems < price + DataBase_Manager.Instance.GetStage.revivalNeedCost)
        {
            return false;
        }

        _game.Tap(LobbyTemplates.StartButtonName);
        var popup = UI_HeartLack_Script.Instance;
        if (popup is not { IsActivate: true })
        {
            return false;
        }

        var hearts = UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Heart);
        var bought = _game.TryTap(popup.gemBtn!);
        for (var i = 0; i < 20 && UI_RewardPopup_Manager.Instance is { IsActivate: true }; i++)
        {
            _game.Advance(0.3f);
            _game.TryTap(_game.Find("Btn_Next").GetComponent<Platform.Ui.Button>()!);
        }

        if (popup.IsActivate)
        {
            _game.Tap(popup.closeBtn!);
        }

        return bought && UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Heart) > hearts;
    }
}
