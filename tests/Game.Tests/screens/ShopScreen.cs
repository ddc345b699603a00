using Game.Testing;
using Platform.Services;
using Platform.Storage;
using Platform.Ui;

namespace Game.Tests.Screens;

/// <summary>A game with the lobby's shop tab open, and a player's way of reaching a card: the mouse wheel.</summary>
internal static class ShopScreen
{
    /// <summary>Boots, goes from the title to the lobby and opens the shop tab, as a player would.</summary>
    public static TestGame Open(IPreferenceStore? store = null, HostServices? services = null, DateTime? start = null, DataBase_Manager? data = null, Action? beforeLobby = null, bool testStore = true)
    {
        var game = TestGame.Boot(localStart: start, store: store, services: services, data: data, testStore: testStore);
        game.Step(2);
        beforeLobby?.Invoke();
        game.PassTitle();
        game.Tap(LobbyTemplates.TabPrefix + UI_BottomTab_Manager.TabType.Shop);
        game.Step();
        return game;
    }

    /// <summary>Turns the wheel over the list until the named control lies wholly inside it, then taps it.</summary>
    public static void ScrollAndTap(TestGame game, string name) =>
        game.ScrollAndTap(game.Find(name).GetComponent<Button>() ?? throw new InvalidOperationException($"'{name}' has no button"), (RectNode)game.Find("ShopViewport"));

    /// <summary>Waits for the store sheet to finish rising, then taps one of its buttons.</summary>
    public static void TapSheet(TestGame game, string name)
    {
        game.Advance(0.3f);
        game.Tap(name);
    }

    /// <summary>Taps through the reward popup's pages until it closes, as a player would after a purchase.</summary>
    public static void CloseReward(TestGame game)
    {
        for (var i = 0; i < 10 && UI_RewardPopup_Manager.Instance is { IsActivate: true }; i++)
        {
            game.Tap("Btn_Next");
        }

        Assert.False(UI_RewardPopup_Manager.Instance?.IsActivate ?? false);
    }

    public static int Gems() => UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gem);
}
