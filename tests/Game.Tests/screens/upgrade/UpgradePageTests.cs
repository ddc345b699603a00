/*
 * Plays the upgrade page of a booted game and checks what is shown against the user's gold and
 * levels and the data tables. Each test creates an UpgradeRig, which boots, passes the title and,
 * unless told otherwise, opens the page; the rig also finds pages and rows and sets gold and owned
 * groups directly. Purchases then go through taps, a held pointer or the manager's OnUnlock_Func.
 * Expected prices, names and row order are mostly read from the tables, so the tests do not repeat
 * those numbers. User state sits behind static instances, so the rig must exist before it is read
 * or changed.
 */
using Pemblin.FrameWork;
using Platform.Ui;

namespace Game.Tests.Screens.Upgrade;

/// <summary>The upgrade page through its real buttons: the list per category, buying levels and groups, the info popup.</summary>
[Collection("Game")]
public sealed class UpgradePageTests
{
    private static readonly UpgradeCategory[] AllCategories = [UpgradeCategory.Attack, UpgradeCategory.Defence, UpgradeCategory.Utility];

    /// <summary>
    /// MemberData reads this static property and makes one test run of each category.
    /// </summary>
    public static TheoryData<UpgradeCategory> Categories => [.. AllCategories];

    [Theory]
    [MemberData(nameof(Categories))]
    public void Buying_the_second_group_shows_two_headers_with_their_rows_then_the_panel_for_the_third(UpgradeCategory category)
    {
        using var rig = new UpgradeRig();
        var tab = rig.Manager.tabButtonArr.Single(t => t.upgradeCategory == category);
        rig.Tap(tab.btnClass!);
        var page = rig.Page(category);
        // Group numbers start at 0, so 1 is the second group; the first is owned from the start.
        var second = UpgradeRig.Group(category, 1);
        // The 7 on top has to be left afterwards, which shows that exactly buyCost was spent.
        UpgradeRig.SetGold(second.buyCost + 7);
        var unlocked = new List<(UpgradeCategory, int)>();
        void OnUnlocked(UpgradeCategory c, int k) => unlocked.Add((c, k));
        // The event is static, so the handler is removed in the finally block; left in place after
        // a failed tap, it would go on receiving events from later tests.
        UpgradeTutorialBegins.StatUnlocked += OnUnlocked;
        try
        {
            rig.Tap(page.unlockClass!.unlockBtn!);
        }
        finally
        {
            UpgradeTutorialBegins.StatUnlocked -= OnUnlocked;
        }

        Assert.Equal(7, UpgradeRig.Gold);
        // The event carries the zero-based number of the bought group, 1, while the unlock level
        // counts owned groups and so reads 2.
        Assert.Equal([(category, 1)], unlocked);
        Assert.Equal(2, UpgradeRig.Upgrade.GetUpgradeCategoryUnlockLv_FUnc(category));

        // The list in order: each header holding its group's rows, the panel last, offering group 2.
        var first = UpgradeRig.Group(category, 0);
        var list = page.elemGroupTrf!.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal([page.statGroupTransformDic[first.group], page.statGroupTransformDic[second.group], page.unlockClass.Owner], list);
        foreach (var group in new[] { first, second })
        {
            // GetComponent gives null for children that are not rows, and OfType drops those,
            // leaving the rows in display order.
            var rows = page.statGroupTransformDic[group.group].Children.Select(c => c.GetComponent<UI_UpgradeElem_Script>()).OfType<UI_UpgradeElem_Script>();
            Assert.Equal(group.upgradeDataArr.Select(d => d.statType), rows.Select(r => r.statType));
        }

        Assert.Same(UpgradeRig.Group(category, 2), page.unlockClass.GetUpgradeGroupData);
        // Tests the layout and not just the child order: Y grows upwards, so the top edges must
        // already run from high to low.
        var tops = list.Cast<RectNode>().Select(n => n.WorldBounds.YMax).ToList();
        Assert.Equal(tops.OrderByDescending(y => y), tops);
        var texts = rig.Game.VisibleTexts();
        Assert.Contains(UpgradeRig.Text(first.lczKey), texts);
        Assert.Contains(UpgradeRig.Text(second.lczKey), texts);
        Assert.Contains(UpgradeRig.Text(UpgradeRig.Group(category, 2).lczKey), texts);
    }

    [Fact]
    public void Buying_the_last_level_shows_max_and_pressing_again_toasts_and_spends_nothing()
    {
        using var rig = new UpgradeRig();
        var data = DataBase_Manager.Instance.GetUpgrade.GetUpgradeData_Func(StatType.Atk)!;
        UpgradeRig.Upgrade.SetLv_Func(StatType.Atk, data.maxLv - 1);
        // GetCost_Func takes the level being left, so the step up to maxLv is priced at maxLv - 1.
        var price = data.GetCost_Func(data.maxLv - 1);
        UpgradeRig.SetGold(price + 500);
        var row = rig.Row(StatType.Atk);
        var raised = new List<(StatType, int, bool)>();
        void OnRaised(StatType s, int lv, bool max) => raised.Add((s, lv, max));
        UpgradeTutorialBegins.StatUpgraded += OnRaised;
        try
        {
            rig.Tap(row.levelUpBtn!);
            Assert.Equal(UpgradeRig.Text("Lo_MaxLevel"), row.costLabel!.Text);
            Assert.Equal(500, UpgradeRig.Gold);
            // The press that reaches the top must not toast; only a press made when already there
            // does.
            Assert.DoesNotContain(UpgradeRig.Text("Lo_Upgrade_MaxLevel"), rig.Game.VisibleTexts());

            rig.Tap(row.levelUpBtn!);
        }
        finally
        {
            UpgradeTutorialBegins.StatUpgraded -= OnRaised;
        }

        Assert.Equal(500, UpgradeRig.Gold);
        Assert.Equal(data.maxLv, UpgradeRig.Upgrade.GetUpgradeLv_Func(StatType.Atk));
        // Two presses give one event, so the refused one raises nothing. The last item tells
        // listeners that the new level is the highest.
        Assert.Equal([(StatType.Atk, data.maxLv, true)], raised);
        Assert.Contains(UpgradeRig.Text("Lo_Upgrade_MaxLevel"), rig.Game.VisibleTexts());
        Assert.Equal("Attack Lv. " + data.maxLv, row.titleLabel!.Text);
    }

    /// <summary>
    /// One gold short, the exact price and one over: the middle case fixes that gold equal to the
    /// price is enough.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void A_row_is_grey_and_refuses_with_a_toast_while_the_gold_is_short_of_its_price(int goldOverPrice, bool buys)
    {
        using var rig = new UpgradeRig();
        var row = rig.Row(StatType.Atk);
        // Copied before the press, because the row's cost goes with its current level and changes
        // after a purchase.
        var price = row.cost;
        Assert.True(price > 0);
        PressWithGold(rig, row.bgImg!, row.levelUpBtn!, price, goldOverPrice, buys);

        // The stat starts at level 1, so one purchase gives 2.
        Assert.Equal(buys ? 2 : 1, UpgradeRig.Upgrade.GetUpgradeLv_Func(StatType.Atk));
    }

    [Fact]
    public void Holding_the_level_up_button_buys_level_after_level_and_stops_with_one_toast_when_the_gold_runs_out()
    {
        using var rig = new UpgradeRig();
        var data = DataBase_Manager.Instance.GetUpgrade.GetUpgradeData_Func(StatType.Atk)!;
        // Going from level 1 to level 5 pays the prices of levels 1, 2, 3 and 4. The 10 gold added
        // below is the remainder that must be too little for a fifth purchase.
        var fourLevels = Enumerable.Range(1, 4).Sum(data.GetCost_Func);
        UpgradeRig.SetGold(fourLevels + 10);
        var row = rig.Row(StatType.Atk);

        // The pointer goes down once and stays down for three seconds, so the later purchases come
        // from the hold and not from further taps.
        rig.Game.Host.PressPointer(((RectNode)row.levelUpBtn!.Owner).WorldBounds.Center);
        rig.Game.Advance(3f);
        rig.Game.Host.ReleasePointer();
        rig.Game.Step();

        Assert.Equal(5, UpgradeRig.Upgrade.GetUpgradeLv_Func(StatType.Atk));
        Assert.Equal(10, UpgradeRig.Gold);
        // Single fails on a second copy as well as on none, so a hold that kept toasting after the
        // gold ran out would be caught.
        Assert.Single(rig.Game.VisibleTexts(), t => t == UpgradeRig.Text("Lo_Toast_LackGold"));
    }

    [Theory]
    [MemberData(nameof(Categories))]
    public void Unlocking_the_last_group_hides_the_panel_and_lists_its_rows(UpgradeCategory category)
    {
        // No game is booted yet at this point, so the count comes from Shipped rather than from
        // Instance. Subtracting 1 gives the zero-based number of the last group.
        var last = DataBase_Manager.Shipped.GetUpgrade.GetUpgradeCategoryGroupNum_Func(category) - 1;
        using var rig = new UpgradeRig(_open: false);
        // Own stops before the number it is given, so exactly one group is left to buy: in a
        // category of five, last is 4 and groups 0 to 3 become owned. It runs while the page is
        // closed, so the page is first built from this state.
        UpgradeRig.Own(category, last);
        rig.Open();
        rig.Tap(rig.Manager.tabButtonArr.Single(t => t.upgradeCategory == category).btnClass!);
        var page = rig.Page(category);
        var group = UpgradeRig.Group(category, last);
        UpgradeRig.SetGold(group.buyCost);

        // The unlock is the tutorial's way in; it goes to the page shown, whose button it points at.
        Assert.Same(page.unlockClass!.unlockBtn!.Owner, rig.Manager.GetUnlockBtnRtrf);
        rig.Manager.OnUnlock_Func();

        Assert.Equal(last + 1, UpgradeRig.Upgrade.GetUpgradeCategoryUnlockLv_FUnc(category));
        Assert.False(page.unlockClass!.groupObj!.ActiveInHierarchy);
        // With no group left there is no offer, so code that reads this property has to allow for
        // null.
        Assert.Null(page.unlockClass.GetUpgradeGroupData);
        // Children without a row yield a null stat, which OfType removes; the rest must match the
        // table in content and order.
        Assert.Equal(group.upgradeDataArr.Select(d => d.statType), page.statGroupTransformDic[group.group].Children.Select(c => c.GetComponent<UI_UpgradeElem_Script>()?.statType).OfType<StatType>());
        // Each category starts at unlock level 1, so any other value here would mean the purchase
        // had leaked into another category.
        foreach (var other in AllCategories.Where(c => c != category))
        {
            Assert.Equal(1, UpgradeRig.Upgrade.GetUpgradeCategoryUnlockLv_FUnc(other));
        }
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(700, true)]
    public void The_unlock_panel_is_grey_and_refuses_with_a_toast_while_the_gold_is_short_of_the_group(int goldOverPrice, bool buys)
    {
        using var rig = new UpgradeRig();
        var unlock = rig.Page(UpgradeCategory.Attack).unlockClass!;
        var price = UpgradeRig.Group(UpgradeCategory.Attack, 1).buyCost;
        PressWithGold(rig, unlock.bgImg!, unlock.unlockBtn!, price, goldOverPrice, buys);

        Assert.Equal(buys ? 2 : 1, UpgradeRig.Upgrade.GetUpgradeCategoryUnlockLv_FUnc(UpgradeCategory.Attack));
        // The offer moves on only with a purchase: group 1 is still offered after a refusal, group
        // 2 after buying.
        Assert.Same(UpgradeRig.Group(UpgradeCategory.Attack, buys ? 2 : 1), unlock.GetUpgradeGroupData);

        // What is left is weighed against the new offer, not the one just bought.
        Assert.True(UpgradeRig.Gold < unlock.GetUpgradeGroupData!.buyCost);
        // The panel is grey in all three runs: after a refusal the gold is one short of group 1,
        // and after a purchase the remaining 0 or 700 is short of group 2.
        Assert.Equal(UI_UpgradeElem_Script.LackColor, unlock.bgImg!.Color);
    }

    [Fact]
    public void The_tutorials_unlock_before_any_page_was_shown_does_nothing()
    {
        using var rig = new UpgradeRig(_open: false);
        // Gold is set high so that a shortage is not what keeps the categories at level 1.
        UpgradeRig.SetGold(1_000_000);

        rig.Manager.OnUnlock_Func();

        Assert.Equal(1_000_000, UpgradeRig.Gold);
        Assert.All(AllCategories, c => Assert.Equal(1, UpgradeRig.Upgrade.GetUpgradeCategoryUnlockLv_FUnc(c)));
    }

    [Fact]
    public void The_same_tab_again_or_closing_and_reopening_keeps_the_page_and_another_tab_gives_its_rows_back()
    {
        using var rig = new UpgradeRig();
        var attack = rig.Page(UpgradeCategory.Attack);
        // Copies of the rows and headers, since the page empties its own list when another tab is
        // chosen and the old objects are still examined after that.
        var rows = attack.elemClassList.ToList();
        var headers = attack.statGroupTransformDic.Values.ToList();
        var attackTab = rig.Manager.tabButtonArr[0];

        rig.Tap(attackTab.btnClass!);
        rig.Game.Tap(LobbyTemplates.TabPrefix + UI_BottomTab_Manager.TabType.StageSelect);
        Assert.False(rig.Manager.groupObj!.ActiveInHierarchy);
        rig.Open();

        // Compares with the copy taken before closing, so a page that rebuilt its list with other
        // rows would fail.
        Assert.Equal(rows, attack.elemClassList);
        Assert.All(headers, h => Assert.False(h.IsDestroyed));
        Assert.True(attackTab.isPress);

        rig.Tap(rig.Manager.tabButtonArr[1].btnClass!);

        Assert.Empty(attack.elemClassList);
        Assert.False(attack.groupObj!.ActiveSelf);
        // The two kinds of node end differently: headers are destroyed, while rows are only
        // switched off and stay usable.
        Assert.All(headers, h => Assert.True(h.IsDestroyed));
        Assert.All(rows, r => Assert.False(r.Owner.ActiveSelf));
        Assert.False(attackTab.isPress);
        Assert.True(rig.Manager.tabButtonArr[1].isPress);
        Assert.Equal(rig.Page(UpgradeCategory.Defence), rig.Manager.whichOneClass.GetWhichOne_Func());

        // A returned row no longer follows its old stat.
        var before = rows[0].userLv;
        // The change goes to the very stat this row used to show, so a subscription left behind
        // would alter userLv.
        UpgradeRig.Upgrade.SetLv_Func(StatType.Atk, 30);
        Assert.Equal(before, rows[0].userLv);
    }

    [Fact]
    public void Rows_follow_level_gold_and_language_changes_made_elsewhere()
    {
        using var rig = new UpgradeRig();
        var row = rig.Row(StatType.Atk);
        var data = DataBase_Manager.Instance.GetUpgrade.GetUpgradeData_Func(StatType.Atk)!;

        // Sets the level in the user's data and not through the row. The labels are read with no
        // frame stepped in between, so the row has to update during the call.
        UpgradeRig.Upgrade.SetLv_Func(StatType.Atk, 5);
        Assert.Equal("Attack Lv. 5", row.titleLabel!.Text);
        Assert.Equal("+" + data.GetValueString_Func(5), row.valueLabel!.Text);
        // N0 with the invariant culture groups thousands by commas, 1234 as 1,234, whatever the
        // machine's regional settings.
        Assert.Equal("<sprite name=Icon_Gold> " + data.GetCost_Func(5).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), row.costLabel!.Text);

        UpgradeRig.SetGold(data.GetCost_Func(5));
        Assert.Equal(UI_UpgradeElem_Script.AffordColor, row.bgImg!.Color);
        UpgradeRig.SetGold(data.GetCost_Func(5) - 1);
        Assert.Equal(UI_UpgradeElem_Script.LackColor, row.bgImg.Color);

        // The open page must be retranslated in place: the row title, the category name, the owned
        // group's header and the name of the group on offer.
        UserSystem_Manager.Instance.common.SetLanguage_Func(LanguageCode.Japanese);
        var japanese = LocalizationSystem_Manager.Instance!.GetLcz_Func(StatType.Atk, LanguageCode.Japanese)!;
        Assert.Equal(japanese + " Lv. 5", row.titleLabel.Text);
        var texts = rig.Game.VisibleTexts();
        Assert.Contains(LocalizationSystem_Manager.Instance.GetLcz_Func(UpgradeCategory.Attack, LanguageCode.Japanese), texts);
        Assert.Contains(UpgradeRig.Text(UpgradeRig.Group(UpgradeCategory.Attack, 0).lczKey), texts);
        Assert.Contains(UpgradeRig.Text(UpgradeRig.Group(UpgradeCategory.Attack, 1).lczKey), texts);
    }

    /// <summary>
    /// The first case lies below the top level and shows both levels; the other two rely on 250 and
    /// 90 being the highest levels of their stats.
    /// </summary>
    [Theory]
    [InlineData(StatType.Atk, 1, "Lv.1 > Lv.2")]
    [InlineData(StatType.Atk, 250, "Lv.250")]
    [InlineData(StatType.CriRate, 90, "Lv.90")]
    public void The_info_button_shows_level_and_value_now_and_next_or_only_now_at_the_top(StatType stat, int lv, string levelLine)
    {
        using var rig = new UpgradeRig();
        var category = PlayerTables.Current.GetUpgradeCategory(stat);
        // Row searches only the rows listed on the pages, so groups are owned first to have the
        // stat among them. The page is already open and has to pick them up.
        UpgradeRig.Own(category, 3);
        UpgradeRig.Upgrade.SetLv_Func(stat, lv);
        var data = DataBase_Manager.Instance.GetUpgrade.GetUpgradeData_Func(stat)!;
        var row = rig.Row(stat);

        rig.Tap(row.infoBtn!);

        var info = rig.Manager.upgradeInfoScriptClass!;
        Assert.True(info.IsActivate);
        Assert.Equal(levelLine, info.levelLabel!.Text);
        // At the top level there is no next value, so the expected text is a single value; at
        // level 1 it is the value for 1, then the value for 2.
        var value = lv >= data.maxLv ? data.GetValueString_Func(lv) : data.GetValueString_Func(lv) + " > " + data.GetValueString_Func(lv + 1);
        Assert.Equal(value, info.statLabel!.Text);
        Assert.Equal(UpgradeRig.Text(data.descKey), info.descLabel!.Text);
        Assert.Contains(levelLine, rig.Game.VisibleTexts());

        // Esc closes it as the popup's own button would; closing the page would too.
        rig.Game.Host.PressKey(Platform.Input.Key.Escape);
        rig.Game.Step(2);
        Assert.False(info.IsActivate);
    }

    [Fact]
    public void The_mouse_wheel_over_a_long_list_scrolls_it()
    {
        using var rig = new UpgradeRig(_open: false);
        // Five owned groups make the list taller than its viewport; the size check below confirms
        // this, as a list that fits could not show any scrolling.
        UpgradeRig.Own(UpgradeCategory.Attack, 5);
        rig.Open();
        var page = rig.Page(UpgradeCategory.Attack);
        var viewport = (RectNode)page.groupObj!;
        Assert.True(page.elemGroupTrf!.Size.Y > viewport.Size.Y);
        var before = page.elemGroupTrf.AnchoredPosition.Y;

        rig.Game.Host.TurnWheel(-2f, viewport.WorldBounds.Center);
        rig.Game.Step();

        // Scrolling down moves the content up, so a negative wheel turn makes the anchored Y
        // larger.
        Assert.True(page.elemGroupTrf.AnchoredPosition.Y > before);
    }

    /// <summary>
    /// Gives the price and <paramref name="_goldOverPrice"/> in gold, checks the button's colour,
    /// presses it, and checks what was spent and whether the lack-of-gold toast came up.
    /// </summary>
    private static void PressWithGold(UpgradeRig _rig, Image _bg, Button _button, int _price, int _goldOverPrice, bool _buys)
    {
        UpgradeRig.SetGold(_price + _goldOverPrice);
        // The colour is read straight after the gold changes, with no frame stepped, so the button
        // has to recolour during SetGold.
        Assert.Equal(_buys ? UI_UpgradeElem_Script.AffordColor : UI_UpgradeElem_Script.LackColor, _bg.Color);

        _rig.Tap(_button);

        // A refused press keeps all the gold, written here as _price - 1, so a refusing case must
        // pass -1. With a price of 50 and 700 over, 750 is given and 700 must remain.
        Assert.Equal(_buys ? _goldOverPrice : _price - 1, UpgradeRig.Gold);
        Assert.Equal(!_buys, _rig.Game.VisibleTexts().Contains(UpgradeRig.Text("Lo_Toast_LackGold")));
    }
}
