/*
 * Plays one long session in a booted game, then boots a second game on the same in-memory store
 * and compares. The session is a chain of steps that share the running game and its singletons,
 * each leaving the screen and the wealth as the next one expects, so they cannot be freely
 * reordered. Amounts are mostly checked as differences from a value read at the start of a step.
 * The Kept record carries what the second launch must find again.
 */
using Game.Testing;
using Game.Tests.Screens;
using Pemblin.FrameWork;
using Platform.Input;
using Platform.Services;
using Platform.Storage;
using Platform.Ui;

namespace Game.Tests.Flows;

/// <summary>
/// A brand-new player's first session, clicking only the buttons on the screen, then the next
/// launch on the same save: everything the player did is still there.
/// </summary>
[Collection("Game")]
public sealed class PlayerSessionTests
{
    /// <summary>
    /// The intro's length in frames at 60 a second, with ten frames to spare.
    /// </summary>
    private const int IntroFrames = (int)(TitleTemplates.IntroLength * 60f) + 10;

    [Fact]
    public void A_first_session_from_the_title_to_the_options_is_all_there_after_a_restart()
    {
        // Created outside both games, because it is the save: it outlives the first game and is
        // handed to the second.
        var store = new MemoryPreferenceStore();
        Kept kept;
        // The block disposes of the first game before the second one boots, so the two never run
        // side by side.
        using (var game = TestGame.Boot(store: store))
        {
            // The order carries meaning. The shop comes before the offline reward because the
            // boost bought there enters the gold expected from it, the auto hunt must be unlocked
            // before it can pay, and the language changes last because earlier steps look for
            // English texts.
            FirstLaunchTitle(game);
            VisitEveryTab(game);
            PlayTheFirstStage(game);
            var box = OpenTheFirstBox(game);
            ShopByGemsAdvertisementAndStore(game);
            UnlockTheAutoHunt(game);
            TakeTheOfflineRewardAndItsBonus(game);
            SwitchMusicOffAndReadJapanese(game);
            kept = new Kept(Wealth(), ["Shop_Package_GoldInc", "Shop_Gold_2"], box, game.Clock.LocalNow);
        }

        // The second launch starts at the local time the first one ended, so no hours pass between
        // them that could alter what is compared.
        using var again = TestGame.Boot(localStart: kept.Now, store: store);
        var user = UserSystem_Manager.Instance;
        Assert.True(user.common.IsTermsAgreed());
        Assert.Equal(LanguageCode.Japanese, user.common.GetLanguageType_Func());
        Assert.False(user.common.GetBgm_Func());
        Assert.True(user.common.GetSfx_Func());
        Assert.All(SoundSystem_Manager.Instance!.bgmClassArr, p => Assert.True(p.audioSource.Mute));
        Assert.True(user.common.IsRewardedStageBox(kept.Box));
        Assert.All(kept.Bought, key => Assert.True(user.common.IsBoughtShopProduct(key), key));
        Assert.Equal(1, user.stage.GetCurrentStageID_Func());

        // Two skips and no accept button this time, as the agreement was loaded from the save.
        again.Tap("Btn_Skip");
        again.Tap("Btn_Skip");
        again.RunUntil(() => UI_LobbySystem_Manager.Instance!.IsActivate, 10, "the lobby on the second launch");
        Assert.Equal(kept.Wealth, Wealth());
        Assert.DoesNotContain("Accept and Start", again.VisibleTexts());
        AssertNoEnglish(again.VisibleTexts());
    }

    private static void FirstLaunchTitle(TestGame game)
    {
        var title = game.Find("UI_Title").GetComponent<UI_Title_Script>()!;
        // The limits given to RunUntil are frames, which is why waits known in seconds are
        // multiplied by 60.
        game.RunUntil(() => title.IsIntroDone, IntroFrames, "the intro ends");
        Assert.Contains("Accept and Start", game.VisibleTexts());

        // The service page reads in the game, scrolls with the wheel and goes with Esc.
        game.Tap("Btn_Service");
        var page = game.Find("UI_TermsPage").GetComponent<UI_TermsPage_Script>()!;
        var view = page.scrollView!;
        var centre = ((RectNode)view.Owner).WorldBounds.Center;
        // The wheel is turned at the centre of the scroll view, so that the pointer is over the
        // page it should move.
        game.Host.TurnWheel(-3f, centre);
        game.Step(30);
        Assert.True(view.NormalizedPosition.Y > 0f, "the wheel did not move the service page");
        game.Host.PressKey(Key.Escape);
        game.Step(2);
        // Find throws when there is no such node, so the exception is the proof that the page is
        // gone.
        Assert.Throws<InvalidOperationException>(() => game.Find("UI_TermsPage"));
        // Opening and closing the service page must not count as agreeing to it.
        Assert.False(UserSystem_Manager.Instance.common.IsTermsAgreed());

        game.Tap("Btn_Accept");
        Assert.True(UserSystem_Manager.Instance.common.IsTermsAgreed());
        // The wait set in the tables plus one second, turned into frames, so a change to the
        // table's delay needs no change here.
        game.RunUntil(() => title.IsLeft, (int)((DataBase_Manager.Instance.GetDefine.titleWaitTime_AgreeTerm + 1f) * 60f), "the title opens the lobby");
        Assert.True(UI_LobbySystem_Manager.Instance!.IsActivate);
    }

    private static void VisitEveryTab(TestGame game)
    {
        // The stage selection comes last, so the next step begins on that page.
        foreach (var (tab, page) in new[] { ("Upgrade", "UpgradePage"), ("Shop", "ShopPage"), ("StageSelect", "StageSelectPage") })
        {
            game.Tap(LobbyTemplates.TabPrefix + tab);
            game.Step();
            Assert.True(game.Find(page).ActiveInHierarchy, page);
        }
    }

    private static void PlayTheFirstStage(TestGame game)
    {
        var lobby = UI_LobbySystem_Manager.Instance!;
        var hearts = Held(WealthType.Heart);
        var gold = Held(WealthType.Gold);
        game.Tap(LobbyTemplates.StartButtonName);
        var ingame = IngameSystem_Manager.Instance!;
        game.RunUntil(() => ingame.GetIngameState == IngameSystem_Manager.IngameState.Play, 600, "the run is in play");
        // The cost in hearts is taken by the time play begins, not when the result is shown.
        Assert.Equal(hearts - PlayerTables.Current.GetHeartConsumption(), Held(WealthType.Heart));

        new StageBot(game, ingame).PlayToResult(60 * 60 * 10);
        Assert.Equal(UI_StageResult_Script.IngameResult.Victory, ingame.runResult);
        game.Advance(2f);
        game.Tap("Btn_Exit");
        // An active lobby is not enough: the loading cover must be hidden as well before the next
        // step taps anything.
        game.RunUntil(() => lobby.IsActivate && ((LoadingStageCover)ingame.coverClass!).Cover.State == LoadingState.Hidden, 600, "the lobby after the run");

        // Spent once: the way back costs nothing more.
        Assert.True(Held(WealthType.Heart) >= hearts - PlayerTables.Current.GetHeartConsumption());
        Assert.True(Held(WealthType.Gold) > gold);
        Assert.Equal(1, UserSystem_Manager.Instance.stage.GetCurrentStageID_Func());
    }

    private static string OpenTheFirstBox(TestGame game)
    {
        var strip = UI_LobbySystem_Manager.Instance!.stageSelectClass!.lobbyRewardClass!;
        // First throws when no box is ready, so the test stops here if the victory left none to
        // open.
        var box = strip.lobbyBoxArray.First(b => b.state == UI_Lobby_Box.BOX_STATE.READY);
        var before = Wealth();
        // The lobby has an array of boxes, so the button is reached through the nodes of the
        // chosen box rather than by a name search across the screen.
        game.Tap(box.Owner.Children.First().Children.First(c => c.Name == "Btn").GetComponent<Button>()!);
        Assert.True(UserSystem_Manager.Instance.common.IsRewardedStageBox(box.key));
        Assert.NotEqual(before, Wealth());
        ShopScreen.CloseReward(game);
        // The key is handed back so that the second launch can check that this very box is still
        // marked as opened.
        return box.key;
    }

    private static void UnlockTheAutoHunt(TestGame game)
    {
        game.Tap(LobbyTemplates.TabPrefix + UI_BottomTab_Manager.TabType.Upgrade);
        game.Step();
        var upgrade = UI_LobbySystem_Manager.Instance!.uI_Upgrade_Manager!;
        // Single demands exactly one tab for the category and throws otherwise.
        game.Tap(upgrade.tabButtonArr.Single(t => t.upgradeCategory == UpgradeCategory.Utility).btnClass!);
        var gold = Held(WealthType.Gold);
        game.Tap(upgrade.groupClassDic[UpgradeCategory.Utility].unlockClass!.unlockBtn!);
        // The group is fetched for its price in the failure message; the test asks only that gold
        // went down, not by how much.
        Assert.True(PlayerTables.Current.TryGetUpgradeGroup(UpgradeCategory.Utility, 1, out var group));
        Assert.True(Held(WealthType.Gold) < gold, $"the unlock cost nothing: {gold} gold, price {group!.buyCost}");
        Assert.True(UserSystem_Manager.Instance.common.IsEnableOfflineReward());
        // Goes back to the stage selection, where the next step looks for the offline reward.
        game.Tap(LobbyTemplates.TabPrefix + UI_BottomTab_Manager.TabType.StageSelect);
        game.Step();
    }

    private static void TakeTheOfflineRewardAndItsBonus(TestGame game)
    {
        // Moves the clock by an hour and a half without playing those frames; the two steps that
        // follow let the game take notice.
        game.Clock.Advance(TimeSpan.FromMinutes(90));
        game.Step(2);
        // Read before anything is claimed; both payments below are added to this one figure.
        var gold = Held(WealthType.Gold);
        game.Tap(LobbyTemplates.OfflineRewardName);
        var offline = UI_LobbySystem_Manager.Instance!.stageSelectClass!.offlineRewardClass!;
        Assert.True(offline.IsActivate);
        Assert.True(OnceSystem_Manager.Instance.GetOfflineGold_Func() > 0);

        game.Tap("Btn_Bonus");
        // The gold boost bought in the shop doubles what the hunt pays.
        var bonus = OnceSystem_Manager.Instance.GetCalculateGold(OnceSystem_Manager.Instance.GetOfflineBonusGold_Func());
        // The expected bonus was read before the card starts, and the payment must equal it
        // although time passes while the card runs.
        game.Tap("Btn_Free");
        // Half a second longer than the card, so that it has surely ended and paid.
        game.Advance(LocalRewardedAdsService.DefaultCardSeconds + 0.5f);
        Assert.Equal(gold + bonus, Held(WealthType.Gold));
        ShopScreen.CloseReward(game);

        // The hunt kept counting while the card ran: the claim pays what has accrued by now.
        var accrued = OnceSystem_Manager.Instance.GetCalculateGold(OnceSystem_Manager.Instance.GetOfflineGold_Func());
        game.Tap("Btn_Get");
        // An exact sum, unlike the looser gold checks elsewhere: with 100 held, a bonus of 40 and
        // 25 accrued, the player must now have 165.
        Assert.Equal(gold + bonus + accrued, Held(WealthType.Gold));
        ShopScreen.CloseReward(game);
        Assert.False(offline.IsActivate);
    }

    private static void ShopByGemsAdvertisementAndStore(TestGame game)
    {
        game.Tap(LobbyTemplates.TabPrefix + UI_BottomTab_Manager.TabType.Shop);
        game.Step();
        // The starting point for every gem check in this method. The package adds 300, the gold
        // costs 150 and leaves 150 above the start, the advertisement adds 5 and makes it 155, and
        // the last two attempts must leave it at 155.
        var gems = Held(WealthType.Gem);

        // Through the local store's sheet: bought.
        ShopScreen.ScrollAndTap(game, "Buy_Shop_Package_GoldInc");
        Assert.Contains("Buy this item?", game.VisibleTexts());
        ShopScreen.TapSheet(game, "StoreBuy");
        game.Step(10);
        Assert.Equal(gems + 300, Held(WealthType.Gem));
        ShopScreen.CloseReward(game);
        // The package can be bought once, so its sold-out mark must show after the purchase.
        Assert.True(game.Find("SoldOut_Shop_Package_GoldInc").ActiveInHierarchy);

        // By gems.
        var gold = Held(WealthType.Gold);
        ShopScreen.ScrollAndTap(game, "Buy_Shop_Gold_2");
        Assert.Equal(gems + 150, Held(WealthType.Gem));
        Assert.True(Held(WealthType.Gold) > gold);
        ShopScreen.CloseReward(game);

        // By advertisement, once the daily gem's first wait is over: the sponsor card runs to its end.
        game.Clock.Advance(TimeSpan.FromMinutes(5));
        game.Advance(1f);
        // The cast gives access to the card on show, which tells the test when the advertisement
        // starts and ends.
        var ads = (LocalRewardedAdsService)game.Host.Services.GetRewardedAds();
        ShopScreen.ScrollAndTap(game, "Buy_Shop_Gem_1");
        Assert.NotNull(ads.CurrentCard);
        // Up to 420 frames, seven seconds, for the card to go; the gems are counted two frames
        // later.
        game.RunUntil(() => ads.CurrentCard is null, 60 * 7, "the sponsor card to finish");
        game.Step(2);
        Assert.Equal(gems + 155, Held(WealthType.Gem));
        ShopScreen.CloseReward(game);

        // Another on the sheet, cancelled with Esc: nothing changes hands.
        ShopScreen.ScrollAndTap(game, "Buy_Shop_Gem_2");
        Assert.Contains("Buy this item?", game.VisibleTexts());
        game.Advance(0.3f);
        game.Host.PressKey(Key.Escape);
        game.Step(2);
        Assert.Contains(FailText, game.VisibleTexts());
        Assert.Equal(gems + 155, Held(WealthType.Gem));

        // One the store does not sell says so, with no sheet.
        game.Advance(3f);
        ShopScreen.ScrollAndTap(game, "Buy_Shop_Gem_6");
        Assert.Contains("This item is not sold in this edition.", game.VisibleTexts());
        Assert.DoesNotContain("Buy this item?", game.VisibleTexts());
        Assert.Equal(gems + 155, Held(WealthType.Gem));
        // A refused product must not leave a purchase pending.
        Assert.False(InAppSystem_Manager.Instance.IsPurchasing);
        game.Advance(3f);
    }

    /// <summary>
    /// Matched against a whole text on the screen, in English, so the step using it has to run
    /// before the language is switched.
    /// </summary>
    private const string FailText = "The purchase failed. Please try again.";

    private static void SwitchMusicOffAndReadJapanese(TestGame game)
    {
        game.Tap(LobbyTemplates.TabPrefix + UI_BottomTab_Manager.TabType.StageSelect);
        game.Step();
        game.Tap(LobbyTemplates.OptionName);
        var options = UI_LobbySystem_Manager.Instance!.ui_Option!;
        Assert.True(options.IsActivate);
        game.Tap("Switch_Bgm");
        // Every music player must be muted, not just one of them. The second launch repeats this
        // check on players made anew from the saved setting.
        Assert.All(SoundSystem_Manager.Instance!.bgmClassArr, p => Assert.True(p.audioSource.Mute));

        game.Tap("Btn_Language");
        game.Tap("Btn_Language_ja");
        var texts = game.VisibleTexts();
        // A Japanese text must really be there: the check for leftover English alone would also
        // pass on a screen showing no text.
        Assert.Contains("設定", texts);
        AssertNoEnglish(texts);

        game.Host.PressKey(Key.Escape);
        game.Step(2);
        Assert.False(options.IsActivate);
        AssertNoEnglish(game.VisibleTexts());
        // These pages were all opened in English earlier in the session, so this shows that their
        // texts follow the switch without a restart.
        foreach (var tab in new[] { UI_BottomTab_Manager.TabType.Upgrade, UI_BottomTab_Manager.TabType.Shop, UI_BottomTab_Manager.TabType.StageSelect })
        {
            game.Tap(LobbyTemplates.TabPrefix + tab);
            game.Step();
            AssertNoEnglish(game.VisibleTexts());
        }

        // Let the coalesced save land before the window goes.
        game.Advance(3f);
    }

    private static void AssertNoEnglish(IReadOnlyList<string> texts)
    {
        // A word counts as left over only if the English texts use it and the Japanese ones do
        // not, so the result depends on the text table of the running game.
        var left = EnglishLeft.In(texts);
        Assert.True(left.Length == 0, "English left on screen: " + string.Join("; ", left));
    }

    /// <summary>
    /// Looks up the singleton on every call, so after the second boot it reads what that game
    /// loaded.
    /// </summary>
    private static int Held(WealthType type) => UserSystem_Manager.Instance.wealth.GetQuantity_Func(type);

    /// <summary>
    /// Tuples compare by value, so one assertion covers the three amounts; a not-equal check passes
    /// as soon as one of them has changed.
    /// </summary>
    private static (int Gold, int Gem, int Heart) Wealth() => (Held(WealthType.Gold), Held(WealthType.Gem), Held(WealthType.Heart));

    private sealed record Kept((int Gold, int Gem, int Heart) Wealth, string[] Bought, string Box, DateTime Now);
}
