/*
 * Plays one round of lobby housekeeping by tapping the game's own nodes, then compares the
 * player's stored gems, gold and levels before and after a tap. Do sets the order: prompts are
 * cleared first, rewards are gathered before upgrades are bought so that any gold they bring can
 * be spent, and the stage page is opened last. BuyUpgrades picks an offer with Cheapest and
 * carries it out with Buy until the gold falls short. A mismatch goes to the _fail callback as a
 * message, while a missing node or row surfaces as an exception from the lookup.
 */
using Platform.Services;
using Platform.Ui;

namespace Game.Testing.Playthrough;

/// <summary>
/// What a player does in the lobby between runs, by the lobby's buttons: opens the reward boxes that
/// are ready, takes the offline reward once it is worth the tap, watches the shop's sponsor card
/// for the daily gems, and buys upgrades greedily (the cheapest level or group that the gold pays,
/// until none does) on the upgrade page. Every level bought is checked against the table.
/// </summary>
internal sealed class LobbyChores(TestGame _game, Action<string> _fail)
{
    private static UserSystem_Manager User => UserSystem_Manager.Instance;

    /// <summary>
    /// Reads the wallet anew at each use, so a caller that compares before and after a tap must
    /// keep the earlier amount in a local.
    /// </summary>
    private static int Gold => User.wealth.GetQuantity_Func(WealthType.Gold);

    public void Do()
    {
        DismissPrompts();
        CollectFreeRewards();
        WatchSponsorForGems();
        BuyUpgrades();
        OpenTab(UI_BottomTab_Manager.TabType.StageSelect);
    }

    /// <summary>
    /// The developer's review question that comes after a few clears: this player answers "not
    /// really", then "not now" (the last answer of each line), so no store page or mail opens.
    /// </summary>
    public void DismissPrompts()
    {
        _game.Advance(0.5f);
        for (var i = 0; i < 20 && TutorialGuide.IsAsking; i++)
        {
            if (DialogueSystem_Manager.Instance?.uiDialogueClass is UI_Dialogue_Script { IsShown: true } box)
            {
                // The box's clip has to end before the answers are read and tapped.
                _game.RunUntil(() => !box.IsAniPlaying, 600, "the dialogue box's clip ends");
                var answers = box.propertyAdapterClass.btnClassArr.Where(b => b.Node is { ActiveSelf: true }).ToArray();
                // While the text is still typing, or no answer is active, control falls through to
                // the general tap below, and the next round looks at the box again.
                if (!box.IsTyping && answers.Length > 0)
                {
                    _game.Tap(answers[^1].Node!.GetComponent<Button>()!);
                    _game.Advance(0.5f);
                    continue;
                }
            }

            TutorialGuide.TapWhatIsAsked(_game);
            _game.Advance(0.5f);
        }

        // Asked once more because the loop also ends when its 20 rounds are used up, and the last
        // tap may still have settled the question.
        if (TutorialGuide.IsAsking)
        {
            _fail("the developer's question would not go away");
        }
    }

    /// <summary>Boxes that are ready and the offline reward once its minimum time has gathered.</summary>
    public void CollectFreeRewards()
    {
        OpenTab(UI_BottomTab_Manager.TabType.StageSelect);
        var page = UI_LobbySystem_Manager.Instance!.stageSelectClass!;
        // The filter is lazy: a box's state is read when the loop reaches it, after the popup of
        // the box before it was closed.
        foreach (var box in page.lobbyRewardClass!.lobbyBoxArray.Where(b => b.state == UI_Lobby_Box.BOX_STATE.READY))
        {
            var button = box.Owner.Children.First().Children.First(c => c.Name == "Btn").GetComponent<Button>()!;
            if (_game.TryTap(button))
            {
                CloseRewardPopup();
            }
        }

        if (User.common.IsEnableOfflineReward() && User.common.GetOfflineRewardSeconds_Func() >= OfflineMinSeconds)
        {
            _game.Tap(LobbyTemplates.OfflineRewardName);
            if (page.offlineRewardClass is { IsActivate: true } offline)
            {
                _game.Tap(offline.getBtn!);
                CloseRewardPopup();
            }
        }
    }

    private static float OfflineMinSeconds => DataBase_Manager.Instance.GetDefine.GetData_Func(TableDataKey_C.Define_OFFLINEREWARD_MINTIME);

    /// <summary>The shop's advertised gems: the sponsor card runs to its end, as often as the day and the wait allow.</summary>
    private void WatchSponsorForGems()
    {
        if (!User.common.IsDailyGemRewardAvailable_Func(out _))
        {
            return;
        }

        // Reached when the daily gems are available; the card is started from the shop page, so
        // that tab must be open before the tap.
        OpenTab(UI_BottomTab_Manager.TabType.Shop);
        var ads = (LocalRewardedAdsService)_game.Host.Services.GetRewardedAds();
        var gems = User.wealth.GetQuantity_Func(WealthType.Gem);
        TapInView("Buy_" + TableDataKey_C.Shop_Shop_Gem_1, "ShopViewport");
        // No card after the tap means nothing was started, which ends this chore without a
        // failure.
        if (ads.CurrentCard is null)
        {
            return;
        }

        _game.RunUntil(() => ads.CurrentCard is null, 60 * 30, "the sponsor card finishes");
        // Two more steps run after the card has gone, before the reward popup is looked for and
        // the gems are compared.
        _game.Step(2);
        CloseRewardPopup();
        if (User.wealth.GetQuantity_Func(WealthType.Gem) <= gems)
        {
            _fail("the sponsor card ran to its end and paid no gems");
        }
    }

    private void BuyUpgrades()
    {
        OpenTab(UI_BottomTab_Manager.TabType.Upgrade);
        var page = UI_LobbySystem_Manager.Instance!.uI_Upgrade_Manager!;
        // Offers are worked out again after each purchase, since the gold, the next cost and the
        // next group may have changed. The cap of 2000 also ends the loop if _fail returns and a
        // purchase never takes effect.
        for (var bought = 0; bought < 2000; bought++)
        {
            var best = Cheapest(page);
            // As this is the lowest cost on the page, nothing else is affordable either; a cost
            // equal to the gold is still bought.
            if (best is null || best.Value.Cost > Gold)
            {
                return;
            }

            Buy(page, best.Value);
        }
    }

    /// <summary>
    /// One possible purchase: Stat is StatType.None for a group unlock, and Cost is the exact
    /// amount Buy expects the gold to drop by.
    /// </summary>
    private readonly record struct Offer(UpgradeCategory Category, StatType Stat, int Cost);

    /// <summary>The cheapest level or group on the page, across its categories (StatType.None for a group).</summary>
    private static Offer? Cheapest(UI_Upgrade_Manager _page)
    {
        Offer? best = null;
        var tables = PlayerTables.Current;
        foreach (var category in _page.groupClassDic.Keys)
        {
            var next = User.upgrade.GetNextGroup_Func(category);
            // The comparison is strict, so on a tie the offer found first stays, and a category's
            // group comes before its levels. A negative buyCost is stored as 0.
            if (next is not null && (best is null || next.buyCost < best.Value.Cost))
            {
                best = new Offer(category, StatType.None, Math.Max(0, next.buyCost));
            }

            foreach (var owned in User.upgrade.GetUserUpgradeDataList_Func(category) ?? [])
            {
                var data = tables.GetUpgradeData(owned.statType);
                var lv = User.upgrade.GetUpgradeLv_Func(owned.statType);
                // A maxLv of 0 or less means no upper limit. With maxLv 10, level 9 is still
                // offered and level 10 is skipped; with maxLv 0, level 50 is offered.
                if (data is null || lv <= 0 || (data.maxLv > 0 && lv >= data.maxLv))
                {
                    continue;
                }

                // The cost is looked up by the current level, so at level 3 GetCost_Func(3) is the
                // price of reaching level 4.
                var cost = data.GetCost_Func(lv);
                if (best is null || cost < best.Value.Cost)
                {
                    best = new Offer(category, owned.statType, cost);
                }
            }
        }

        return best;
    }

    /// <summary>
    /// Makes one purchase and checks it exactly: from 100 gold and level 3, an offer of 40 must
    /// leave 60 gold and level 4. The category's tab is tapped first unless its group is already
    /// showing.
    /// </summary>
    private void Buy(UI_Upgrade_Manager _page, Offer _offer)
    {
        var tab = _page.tabButtonArr.Single(t => t.upgradeCategory == _offer.Category);
        if (!_page.groupClassDic[_offer.Category].IsActivate)
        {
            _game.Tap(tab.btnClass!);
        }

        var group = _page.groupClassDic[_offer.Category];
        var viewport = (RectNode)group.scrollView!.Owner;
        // Taken before the tap, because Gold afterwards gives the reduced amount.
        var gold = Gold;
        if (_offer.Stat == StatType.None)
        {
            var categoryLv = User.upgrade.GetUpgradeCategoryUnlockLv_FUnc(_offer.Category);
            TapInView(group.unlockClass!.unlockBtn!, viewport);
            if (User.upgrade.GetUpgradeCategoryUnlockLv_FUnc(_offer.Category) != categoryLv + 1 || Gold != gold - _offer.Cost)
            {
                _fail($"unlocking the next {_offer.Category} group at {_offer.Cost} gold moved the category from {categoryLv} to {User.upgrade.GetUpgradeCategoryUnlockLv_FUnc(_offer.Category)} and the gold from {gold} to {Gold}");
            }

            return;
        }

        var row = group.elemClassList.Single(e => e.statType == _offer.Stat);
        var lv = User.upgrade.GetUpgradeLv_Func(_offer.Stat);
        TapInView(row.levelUpBtn!, viewport);
        var lvAfter = User.upgrade.GetUpgradeLv_Func(_offer.Stat);
        if (lvAfter != lv + 1 || Gold != gold - _offer.Cost)
        {
            _fail($"buying {_offer.Stat} level {lv + 1} at the table's {_offer.Cost} gold moved the level from {lv} to {lvAfter} and the gold from {gold} to {Gold}");
        }
    }

    /// <summary>
    /// The tab's node name is the prefix followed by the enum member's name, so renaming a TabType
    /// member changes which node is looked for.
    /// </summary>
    private void OpenTab(UI_BottomTab_Manager.TabType _tab)
    {
        _game.Tap(LobbyTemplates.TabPrefix + _tab);
        _game.Step();
    }

    private void TapInView(string _name, string _viewport) =>
        TapInView(_game.Find(_name).GetComponent<Button>() ?? throw new InvalidOperationException($"'{_name}' has no button"), (RectNode)_game.Find(_viewport));

    private void TapInView(Button _button, RectNode _viewport) => _game.ScrollAndTap(_button, _viewport);

    /// <summary>
    /// Does nothing when no popup is open. Otherwise it waits 0.3 s and tries the button, up to 20
    /// times or about 6 s; a tap that fails is simply tried again in the next round.
    /// </summary>
    private void CloseRewardPopup()
    {
        for (var i = 0; i < 20 && UI_RewardPopup_Manager.Instance is { IsActivate: true }; i++)
        {
            _game.Advance(0.3f);
            _game.TryTap(_game.Find("Btn_Next").GetComponent<Button>()!);
        }

        if (UI_RewardPopup_Manager.Instance is { IsActivate: true })
        {
            _fail("the reward popup would not close");
        }
    }
}
