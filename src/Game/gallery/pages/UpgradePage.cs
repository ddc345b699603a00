/*
 * Boots a player in memory, then builds the upgrade page for that player between a coloured ground
 * and a top bar. The gold label is fed by a subscription to the player's wealth, so the buttons
 * only change the wealth and never touch the label. The language button steps through Languages in
 * a ring. BootPlayer_Func comes first because the later steps work on the player's data through
 * UserSystem_Manager.Instance.
 */
using System.Globalization;
using Pemblin.FrameWork;
using Platform.Graphics;
using Platform.Scene;
using Platform.Ui;
using static GalleryKit;

/// <summary>
/// The lobby's upgrade page on its own, in the lobby's page area over a lobby-coloured ground,
/// for a player booted in memory with two attack groups bought and gold to spend; the buttons in
/// its top bar add gold, takes it away and switches the language.
/// </summary>
internal sealed class UpgradePage : IGalleryPage
{
    private static readonly int[] Languages = [LanguageCode.English, LanguageCode.Japanese, LanguageCode.Korean, LanguageCode.German];

    public string Name => "upgrade";

    public string Title => "Upgrade";

    public void Build(Node page, GalleryAssets assets)
    {
        BootPlayer_Func();
        page.SetAsLastSibling();
        // The negative insets stretch this node beyond the page, so children can use full canvas
        // coordinates. The ground then starts at 180 and ends at 180 + 1740 = 1920, leaving the
        // footer strip uncovered.
        var canvas = new RectNode("FullCanvas").Stretch(0f, -180f, 0f, -170f);
        canvas.SetParent(page);
        var ground = Picture(canvas, "Ground", assets.Sprite("white"), 0f, 180f, 1080f, 1740f, new Color(120, 186, 232));
        ground.Type = ImageType.Simple;
        var topBar = Picture(canvas, "TopBar", assets.Sprite("white"), 0f, LobbyLayout.PageMax.Y, 1080f, LobbyLayout.TopBarHeight, new Color(46, 40, 88));
        topBar.Type = ImageType.Simple;
        var gold = Text(topBar.Owner, "Gold", string.Empty, 30f, 20f, 380f, 110f, 56f, Gold, Platform.Text.HorizontalAlign.Left);
        // The gold text contains a sprite tag, so the label needs both rich text and the atlas
        // that holds Icon_Gold.
        gold.RichText = true;
        gold.Sprites = GameSprites.Atlas;

        var area = Box(canvas, "PageArea", LobbyLayout.PageMin.X, LobbyLayout.PageMin.Y, LobbyLayout.PageSize.X, LobbyLayout.PageSize.Y);
        var manager = UI_Upgrade_Manager.Create_Func(area);
        manager.Init_Func();
        manager.Activate_Func();

        var wealth = UserSystem_Manager.Instance.wealth;
        wealth.Subscribe_WealthQuantityChanged_Func(
            (type, quantity) =>
            {
                if (type == WealthType.Gold)
                {
                    // Invariant culture keeps the grouping the same in every language: 2400 shows
                    // as 2,400.
                    gold.Text = "<sprite name=Icon_Gold> " + quantity.ToString("N0", CultureInfo.InvariantCulture);
                }
            },
            WealthType.Gold);

        string[] captions = ["+5,000", "No gold", "Language"];
        // Actions pair with captions by index, so both arrays must grow together. The second
        // action reads the balance when clicked and spends all of it.
        Action[] actions =
        [
            () => wealth.TryGetItemControl_Func(UserSystem_Manager.WealthControl.Earn, WealthType.Gold, 5000),
            () => wealth.TryGetItemControl_Func(UserSystem_Manager.WealthControl.Spend, WealthType.Gold, wealth.GetQuantity_Func(WealthType.Gold)),
            NextLanguage_Func,
        ];
        for (var i = 0; i < captions.Length; i++)
        {
            var button = Button(topBar.Owner, assets, "Upgrade" + captions[i].Replace(" ", string.Empty, StringComparison.Ordinal), captions[i], 420f + (i * 215f), 25f, 200f, 100f);
            button.Clicked += actions[i];
        }
    }

    private static void NextLanguage_Func()
    {
        var common = UserSystem_Manager.Instance.common;
        // A language missing from the list gives -1, which the next line turns into index 0,
        // English. German, at index 3, wraps round to 0 as well.
        var index = Array.IndexOf(Languages, common.GetLanguageType_Func());
        common.SetLanguage_Func(Languages[(index + 1) % Languages.Length], true, false);
    }

    /// <summary>A player in memory with two attack groups bought, attack at level 12 and some gold.</summary>
    private static void BootPlayer_Func()
    {
        var user = GalleryPlayer.Boot_Func(new PoolingSystem_Manager());
        // Starting from English puts the ring at its first entry, so the first press of the
        // language button gives Japanese.
        user.common.SetLanguage_Func(LanguageCode.English, true, false);
        var upgrade = user.upgrade;
        // The second group is added only if there is a next one and the category is still at
        // unlock level 1. The category level is then raised to 2 to match, and a player already
        // further on is left alone.
        if (upgrade.GetNextGroup_Func(UpgradeCategory.Attack) is { } second && upgrade.GetUpgradeCategoryUnlockLv_FUnc(UpgradeCategory.Attack) == 1)
        {
            upgrade.SetAddUserUpgradeData_Func(second, true, false);
            upgrade.SetCategoryLv_Func(UpgradeCategory.Attack, 2, true, false);
        }

        upgrade.SetLv_Func(StatType.Atk, 12, true, false);
        user.wealth.TryGetItemControl_Func(UserSystem_Manager.WealthControl.Earn, WealthType.Gold, 2400);
    }
}
