/*
 * Drives purchases in a booted game, by tapped buttons or direct calls to InAppSystem_Manager, and
 * checks the answers, gems, saved text and transaction list. Tests start from Open, except the one
 * for the edition's own service, which calls ShopScreen.Open with testStore: false. Open puts a
 * LocalPurchaseService on the same preference store as the save, so the ledger and the save
 * survive together and a second Open on that store acts as a restart. The private stores at the
 * end stand in where a test needs late readiness, no readiness, a repeated transaction id or a
 * record of every save. Game state is reached through static Instance members, so a game must be
 * open before a test reads or changes it.
 */
using System.Text.Json;
using Game.Testing;
using Game.Tests.Player;
using Game.Tests.Screens;
using Platform.Input;
using Platform.Services;
using Platform.Storage;

namespace Game.Tests.Services;

/// <summary>
/// Purchases by tapping the shop's and the sheet's real buttons: through the local test store, and
/// through the edition's own service, which sells nothing for money.
/// </summary>
[Collection("Game")]
public class PurchaseFlowTests
{
    /// <summary>
    /// Compared with whole entries of VisibleTexts, so it must equal the game's English wording
    /// exactly. Tests that preload a save and then look for it build that save with EnglishSave.
    /// </summary>
    private const string FailText = "The purchase failed. Please try again.";
    /// <summary>
    /// Shown when the store has no such product. A cancelled sheet, a store that isn't ready and a
    /// repeated transaction show FailText instead.
    /// </summary>
    private const string NotSoldText = "This item is not sold in this edition.";

    /// <summary>
    /// Pins the order grant, save, confirm. If the store completed the purchase before the save was
    /// written, a crash between the two would lose the gems with nothing left pending to bring them
    /// back.
    /// </summary>
    [Fact]
    public void A_package_bought_on_the_sheet_is_granted_once_saved_before_the_store_completes_it_and_then_sold_out()
    {
        using var game = Open();
        var store = (LocalPurchaseService)game.Host.Services.GetPurchases();
        // Stays null unless Confirmed fires, so the later comparison with 300 proves both that the
        // store was told and that the save already held the gems.
        int? savedGemsAtConfirm = null;
        // Reads the stored save at the moment of the event. A read after the purchase had finished
        // could not tell which of the two came first.
        store.Confirmed += _ => savedGemsAtConfirm = SavedGems(game.Store);
        var overlay = RecordOverlay();

        ShopScreen.ScrollAndTap(game, "Buy_Shop_Package_GoldInc");
        var texts = game.VisibleTexts();
        Assert.Contains("Gold Boost Pack", texts);
        Assert.Contains("$4.99", texts);
        Assert.Contains("Buy this item?", texts);
        Assert.Contains("Test store", texts);
        // With the sheet open and nothing confirmed yet, no gems may have been granted.
        Assert.Equal(0, Gems());

        ShopScreen.TapSheet(game, "StoreBuy");
        game.Step(10);

        Assert.Equal(300, Gems());
        Assert.Equal(300, savedGemsAtConfirm);
        Assert.Equal(["show", "hide"], overlay.Log);
        // An empty Pending means the store has nothing left to hand over at the next start.
        Assert.Empty(store.Pending);
        Assert.False(InAppSystem_Manager.Instance.IsPurchasing);
        Assert.True(UserSystem_Manager.Instance.common.IsBoughtShopProduct("Shop_Package_GoldInc"));
        ShopScreen.CloseReward(game);
        Assert.True(game.Find("SoldOut_Shop_Package_GoldInc").ActiveInHierarchy);
        Assert.DoesNotContain("Buy this item?", game.VisibleTexts());

        // A new session on the same store: nothing is handed over again, nothing granted again.
        using var again = Open(game.Store);
        // The package stays owned in the ledger, so the new session meets it again. The saved
        // record already lists it, which keeps the total at 300 instead of 600.
        Assert.Equal(300, Gems());
        Assert.True(again.Find("SoldOut_Shop_Package_GoldInc").ActiveInHierarchy);
    }

    /// <summary>
    /// Runs for a gem product and for a package. A save holding the gems but not the transaction id
    /// would, after a crash, let the still pending purchase be granted a second time, so both must
    /// land in the same write.
    /// </summary>
    [Theory]
    [InlineData("Buy_Shop_Gem_2", 100)]
    [InlineData("Buy_Shop_Package_GoldInc", 300)]
    public void No_write_of_the_save_ever_holds_a_purchase_grant_without_its_transaction_mark(string button, int gems)
    {
        var store = new WatchedStore();
        using var game = Open(store);
        ShopScreen.ScrollAndTap(game, button);
        ShopScreen.TapSheet(game, "StoreBuy");
        game.Step(10);

        Assert.Equal(gems, Gems());
        // Turns each recorded save into a pair of gem quantity and transaction count, in the order
        // the writes happened.
        var writes = store.Saves.Select(text => (Gems: SavedGems(text), Marks: SavedMarks(text))).ToList();
        // Assert.All also passes when no write holds gems, so this first demands at least one
        // write with the full grant.
        Assert.Contains(writes, w => w.Gems == gems);
        // For the gem product, a write of 100 gems and 1 mark passes and one of 100 gems and 0
        // marks fails. The message gives the numbers of the write that failed.
        Assert.All(writes, w => Assert.True(w.Gems == 0 || w.Marks == 1, $"a write held {w.Gems} gems and {w.Marks} marks"));
    }

    /// <summary>
    /// The sheet's own button and the Escape key must end the purchase in the same way, so both
    /// rows share the checks below.
    /// </summary>
    [Theory]
    [InlineData("button")]
    [InlineData("escape")]
    public void A_cancelled_sheet_grants_nothing_and_says_the_purchase_failed(string how)
    {
        using var game = Open();
        var overlay = RecordOverlay();
        ShopScreen.ScrollAndTap(game, "Buy_Shop_Gem_2");
        Assert.Contains("$0.99", game.VisibleTexts());
        // The overlay is already up while the sheet waits for an answer, and is hidden only once
        // the purchase ends.
        Assert.Equal(["show"], overlay.Log);
        if (how == "button")
        {
            ShopScreen.TapSheet(game, "StoreCancel");
        }
        else
        {
            game.Host.PressKey(Key.Escape);
            game.Step(2);
        }

        Assert.Equal(0, Gems());
        Assert.Contains(FailText, game.VisibleTexts());
        Assert.DoesNotContain("Buy this item?", game.VisibleTexts());
        Assert.False(InAppSystem_Manager.Instance.IsPurchasing);
        // One hide for the one show: a missing hide would leave the overlay up, and a second would
        // show that the purchase had ended twice.
        Assert.Equal(["show", "hide"], overlay.Log);

        // The next purchase goes through as usual.
        ShopScreen.ScrollAndTap(game, "Buy_Shop_Gem_2");
        ShopScreen.TapSheet(game, "StoreBuy");
        // Getting the 100 gems proves that the cancel cleared the purchasing state, because a
        // purchase started while another is open is refused.
        Assert.Equal(100, Gems());
    }

    [Fact]
    public void A_product_the_store_does_not_sell_fails_at_once_with_no_sheet_and_no_grant()
    {
        using var game = Open();
        // The label is checked before the tap, so the player can read that the product is
        // unavailable without trying to buy it.
        Assert.Equal("Not sold here", UI_Shop_Manager.Instance!.GetButton_Func("Shop_Gem_6")!.priceLabel!.Text);
        ShopScreen.ScrollAndTap(game, "Buy_Shop_Gem_6");

        Assert.Contains(NotSoldText, game.VisibleTexts());
        Assert.DoesNotContain("Buy this item?", game.VisibleTexts());
        Assert.Equal(0, Gems());
        Assert.False(InAppSystem_Manager.Instance.IsPurchasing);
    }

    [Fact]
    public void Without_the_test_store_every_money_product_says_it_is_not_sold_and_grants_nothing_while_gem_rows_still_sell()
    {
        // Kept in a variable so that the test can later look for the ledger key in it.
        var store = new MemoryPreferenceStore();
        using var game = ShopScreen.Open(store, testStore: false);
        // Confirms which service the game picked. With the local store in place, the refusals
        // below would test something else.
        Assert.IsType<NotSoldPurchaseService>(game.Host.Services.GetPurchases());
        var shop = UI_Shop_Manager.Instance!;
        var cashRows = DataBase_Manager.Instance.GetShop.dataArr.Where(r => r.currencyType == ShopData.CurrencyCash).ToArray();
        // Without this guard, an empty selection would skip the loop and the test would pass
        // without checking a single product.
        Assert.NotEmpty(cashRows);
        foreach (var row in cashRows)
        {
            Assert.Equal("Not sold here", shop.GetButton_Func(row.Key)!.priceLabel!.Text);
            ShopScreen.ScrollAndTap(game, "Buy_" + row.Key);
            var texts = game.VisibleTexts();
            Assert.Contains(NotSoldText, texts);
            Assert.DoesNotContain("Buy this item?", texts);
            // The row key is passed as the failure message, so a failing run names the product.
            Assert.False(UserSystem_Manager.Instance.common.IsBoughtShopProduct(row.Key), row.Key);
        }

        // Asked directly, the purchase front answers false for every product of the in-app table.
        var answers = new List<bool>();
        foreach (var product in DataBase_Manager.Instance.GetInapp.dataArr)
        {
            InAppSystem_Manager.Instance.OnPurchase_Func(product.Key, answers.Add);
        }

        // Gives answers that arrive a frame or two later time to reach the list before it is
        // compared.
        game.Step(2);
        // Compares the whole list, so a product that gets no answer, or two, fails the test just
        // as a true would.
        Assert.Equal(Enumerable.Repeat(false, DataBase_Manager.Instance.GetInapp.dataArr.Length), answers);
        Assert.Equal(0, Gems());
        Assert.False(UserSystem_Manager.Instance.userData.userCommonData.IsNoAds);
        Assert.Empty(UserSystem_Manager.Instance.userData.userCommonData.purchaseTransactionList);
        // The ledger belongs to LocalPurchaseService, so a missing key shows that the local store
        // wrote nothing here.
        Assert.False(store.HasKey(LocalPurchaseService.LedgerKey));

        // Gold for gems is no money product: it sells as before.
        UserSystem_Manager.Instance.wealth.SetData_Func(WealthType.Gem, 30);
        // The gold is read before the tap because the test only requires it to grow. The gems are
        // exact: 30 are set and 0 must remain.
        var gold = UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gold);
        ShopScreen.ScrollAndTap(game, "Buy_Shop_Gold_1");
        Assert.Equal(0, Gems());
        Assert.True(UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Gold) > gold);
    }

    /// <summary>
    /// Both rows start with transaction T7 pending. If the save lacks T7, the start grants 100
    /// gems; if it lists T7, the start grants none and only confirms it.
    /// </summary>
    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 0)]
    public void A_purchase_paid_before_the_game_died_is_granted_at_the_next_start_once_per_transaction(bool alreadyGranted, int gemsAfter)
    {
        var store = new MemoryPreferenceStore();
        // One entry per line with fields split by a bar: the id counter, already past T7, then the
        // pending transaction with its id and product.
        store.SetString(LocalPurchaseService.LedgerKey, "next|8\npending|T7|Inapp_Con_Gem_2\n");
        if (alreadyGranted)
        {
            // The grant was saved, the game died before telling the store.
            store.SetString(SaveSystem_Manager.SaveKey, SaveText.Example.Replace("\"purchaseTransactionList\":[]", "\"purchaseTransactionList\":[\"T7\"]", StringComparison.Ordinal));
        }

        // The block disposes the first game before the second opens on the same store, as a real
        // restart would.
        using (var game = Open(store))
        {
            Assert.Equal(gemsAfter, Gems());
            // Must be empty in both rows. A transaction that was granted earlier still has to be
            // confirmed, or the store would keep handing it over.
            Assert.Empty(((LocalPurchaseService)game.Host.Services.GetPurchases()).Pending);
        }

        using var again = Open(store);
        // The second start must leave 100 at 100, not 200, and 0 at 0.
        Assert.Equal(gemsAfter, Gems());
    }

    // The record holds T1 and T2 already granted; the store's ledger is gone or its counter broken.
    [Theory]
    [InlineData(null)]
    [InlineData("next|1\n")]
    [InlineData("next|abc\n")]
    [InlineData("next|-5\n")]
    [InlineData("\u0001\u0002garbage\n")]
    public void A_lost_or_broken_ledger_never_hands_out_an_id_the_record_holds_so_the_purchase_is_granted(string? ledger)
    {
        var store = new MemoryPreferenceStore();
        // The record already holds T1 and T2. If a counter restarted at 1 and gave out T1 again,
        // the paid purchase would look already granted and bring no gems.
        store.SetString(SaveSystem_Manager.SaveKey, EnglishSave("\"T1\",\"T2\""));
        // A null row leaves the key out altogether, which is a different case from a ledger whose
        // text can't be read.
        if (ledger is not null)
        {
            store.SetString(LocalPurchaseService.LedgerKey, ledger);
        }

        using var game = Open(store);
        var confirmed = new List<string>();
        ((LocalPurchaseService)game.Host.Services.GetPurchases()).Confirmed += t => confirmed.Add(t.TransactionId);
        ShopScreen.ScrollAndTap(game, "Buy_Shop_Gem_2");
        ShopScreen.TapSheet(game, "StoreBuy");

        Assert.Equal(100, Gems());
        Assert.False(InAppSystem_Manager.Instance.IsPurchasing);
        // Assert.Single fails on zero or several confirmations and returns the one id for the
        // checks below.
        var id = Assert.Single(confirmed);
        Assert.DoesNotContain(id, new[] { "T1", "T2" });
        // The new id is appended and the old ones stay in order. Dropping T1 or T2 would let those
        // purchases be granted again.
        Assert.Equal(["T1", "T2", id], UserSystem_Manager.Instance.common.GetData.purchaseTransactionList);
    }

    /// <summary>
    /// The store answers with T1, which the save already lists, so no grant follows. The request
    /// must still end: the caller gets false, the purchasing state clears and the player sees a
    /// message, or later purchases would be refused.
    /// </summary>
    [Fact]
    public void A_requested_purchase_the_record_already_holds_ends_the_purchasing_state_and_says_so()
    {
        var store = new MemoryPreferenceStore();
        store.SetString(SaveSystem_Manager.SaveKey, EnglishSave("\"T1\""));
        // Purchases is set here, so Open keeps this store and doesn't create the local one.
        using var game = Open(store, new HostServices { Purchases = new RepeatingStore() });
        var answers = new List<bool>();
        InAppSystem_Manager.Instance.OnPurchase_Func("Inapp_Con_Gem_2", answers.Add);
        game.Step(2);

        Assert.Equal([false], answers);
        Assert.False(InAppSystem_Manager.Instance.IsPurchasing);
        Assert.Contains(FailText, game.VisibleTexts());
        Assert.Equal(0, Gems());
    }

    // The ledger still owns the package; the record forgot it (a reset, a repaired save).
    [Fact]
    public void An_owned_package_the_record_lacks_is_granted_again_at_start_and_by_a_restore_and_only_then()
    {
        var store = new MemoryPreferenceStore();
        store.SetString(SaveSystem_Manager.SaveKey, EnglishSave(string.Empty));
        // No transaction is pending, only an owned product, so a grant at start can come only from
        // comparing what the store owns with what the record lists.
        store.SetString(LocalPurchaseService.LedgerKey, "next|4\nowned|Inapp_NonCon_Package_GoldInc\n");
        using var game = Open(store);
        ShopScreen.CloseReward(game);
        var common = UserSystem_Manager.Instance.common;
        Assert.Equal(300, Gems());
        Assert.True(common.IsBoughtShopProduct("Shop_Package_GoldInc"));
        // The package's lasting gold bonus must come back along with its 300 gems.
        Assert.Equal(2f, UserSystem_Manager.Instance.wealth.GetGoldInc());
        Assert.True(game.Find("SoldOut_Shop_Package_GoldInc").ActiveInHierarchy);

        // A restore while the record owns it grants nothing.
        var restored = new List<bool>();
        InAppSystem_Manager.Instance.OnRestore_Func(restored.Add);
        // A restore answers true even though it granted nothing, so the answer can't be used to
        // tell whether something was handed over.
        Assert.Equal([true], restored);
        // A popup manager that has no instance counts as no open popup.
        Assert.False(UI_RewardPopup_Manager.Instance?.IsActivate ?? false);
        Assert.Equal(300, Gems());

        // The record loses it again; the next restore gives it back, once.
        common.GetData.boughtShopProductList.Clear();
        InAppSystem_Manager.Instance.OnRestore_Func(restored.Add);
        ShopScreen.CloseReward(game);
        // The restore before this one raised 300 to 600 and put the package back in the record, so
        // this one must not make it 900.
        InAppSystem_Manager.Instance.OnRestore_Func(restored.Add);
        Assert.Equal(600, Gems());
        Assert.True(common.IsBoughtShopProduct("Shop_Package_GoldInc"));

        // And the next start finds it owned.
        game.Step();
        using var again = Open(store);
        Assert.Equal(600, Gems());
    }

    /// <summary>
    /// Two direct calls without a step between them. The refusal must not replace the first
    /// caller's callback or close its sheet.
    /// </summary>
    [Fact]
    public void A_second_purchase_while_one_is_open_is_refused_and_the_first_still_answers_once()
    {
        using var game = Open();
        var first = new List<bool>();
        var second = new List<bool>();
        InAppSystem_Manager.Instance.OnPurchase_Func("Inapp_Con_Gem_3", first.Add);
        InAppSystem_Manager.Instance.OnPurchase_Func("Inapp_Con_Gem_4", second.Add);
        Assert.Equal([false], second);
        // The first purchase is still waiting for the sheet, so it has no answer yet.
        Assert.Empty(first);

        ShopScreen.TapSheet(game, "StoreBuy");
        Assert.Equal([true], first);
        // Checked again after the buy: the first purchase's outcome must not reach the second
        // caller.
        Assert.Equal([false], second);
    }

    /// <summary>
    /// Unlike a refused purchase, which answers false, a key missing from the in-app table gets no
    /// answer. A caller that waits for the callback must therefore pass a key the table holds.
    /// </summary>
    [Fact]
    public void An_unknown_table_key_is_ignored_without_a_callback()
    {
        using var game = Open();
        var answers = new List<bool>();
        InAppSystem_Manager.Instance.OnPurchase_Func("Inapp_Nothing", answers.Add);
        game.Step(2);
        Assert.Empty(answers);
        Assert.False(InAppSystem_Manager.Instance.IsPurchasing);
    }

    [Fact]
    public void Before_the_store_is_ready_a_purchase_gets_false_and_a_toast_and_the_price_stays_as_it_was()
    {
        using var game = Open(services: new HostServices { Purchases = new SilentStore() });
        // Takes the first Label found on the buy button's direct children, so another label placed
        // ahead of it would change what is checked.
        var price = game.Find("Buy_Shop_Gem_2").Children.Select(c => c.GetComponent<Platform.Ui.Label>()).First(l => l is not null)!;
        Assert.Equal(string.Empty, price.Text);
        var answers = new List<bool>();
        var overlay = RecordOverlay();

        InAppSystem_Manager.Instance.OnPurchase_Func("Inapp_Con_Gem_2", answers.Add);
        Assert.Equal([false], answers);
        // The overlay must not flash for a purchase that can't begin. SilentStore also throws from
        // InitiatePurchase, so readiness has to be checked before that call.
        Assert.Empty(overlay.Log);
        Assert.Contains(FailText, game.VisibleTexts());
        Assert.False(InAppSystem_Manager.Instance.IsPurchasing);
        Assert.Equal(0, Gems());
    }

    /// <summary>
    /// The shop is opened before the store is ready, so its labels begin empty. OnInitialized has
    /// to refresh buttons already on screen, without the shop being opened again.
    /// </summary>
    [Fact]
    public void Prices_the_store_reports_late_appear_on_the_open_shop()
    {
        var late = new LateStore();
        using var game = Open(services: new HostServices { Purchases = late });
        var button = UI_Shop_Manager.Instance!.GetButton_Func("Shop_Gem_2")!;
        Assert.Equal(string.Empty, button.priceLabel!.Text);

        late.BecomeReady("€1,09");
        Assert.Equal("€1,09", button.priceLabel.Text);
        // A second button shows that the refresh isn't limited to the one looked up first.
        Assert.Equal("€1,09", UI_Shop_Manager.Instance.GetButton_Func("Shop_Package_Heart")!.priceLabel!.Text);
    }

    // The local store is named here, whatever a plain desktop start picks, because these tests buy.
    private static TestGame Open(IPreferenceStore? store = null, HostServices? services = null)
    {
        // Must come before the purchase service is chosen, because the local store is built on
        // this preference store.
        store ??= new MemoryPreferenceStore();
        services ??= new HostServices();
        // Fills in the local store only when the test brought none, so a test's own store is kept.
        services.Purchases ??= new LocalPurchaseService(store);
        return ShopScreen.Open(store, services);
    }

    private static int Gems() => ShopScreen.Gems();

    /// <summary>
    /// Expects the ids as quoted JSON items, so "T1","T2" becomes a list of two. Replace changes
    /// nothing when its search text is absent, so SaveText.Example must keep both fragments exactly
    /// as spelled here.
    /// </summary>
    private static string EnglishSave(string transactions) => SaveText.Example
        .Replace("\"langTypeID\":23", "\"langTypeID\":10", StringComparison.Ordinal)
        .Replace("\"purchaseTransactionList\":[]", "\"purchaseTransactionList\":[" + transactions + "]", StringComparison.Ordinal);

    /// <summary>
    /// Call it after Open, since it sets the overlay on the running instance, and before the
    /// purchase, or the first show is missed.
    /// </summary>
    private static RecordingOverlay RecordOverlay()
    {
        var overlay = new RecordingOverlay();
        InAppSystem_Manager.Instance.loadingOverlay = overlay;
        return overlay;
    }

    /// <summary>
    /// Parses whatever save text is in the store at the time of the call.
    /// </summary>
    private static int SavedGems(IPreferenceStore store) => SavedGems(store.GetString(SaveSystem_Manager.SaveKey));

    /// <summary>
    /// Counts the granted transaction ids in one save text. GetProperty throws if the save's layout
    /// changes, so the test fails instead of reading a false 0.
    /// </summary>
    private static int SavedMarks(string save)
    {
        using var json = JsonDocument.Parse(save);
        return json.RootElement.GetProperty("userCommonData").GetProperty("purchaseTransactionList").GetArrayLength();
    }

    /// <summary>
    /// Returns 0 when the save has no gem entry. SingleOrDefault throws on two gem entries, so a
    /// duplicated currency can't pass unnoticed.
    /// </summary>
    private static int SavedGems(string save)
    {
        using var json = JsonDocument.Parse(save);
        return json.RootElement.GetProperty("userWealthDataGroup").GetProperty("userWealthDataList").EnumerateArray()
            .Where(e => e.GetProperty("wealthType").GetInt32() == (int)WealthType.Gem)
            .Select(e => e.GetProperty("quantity").GetInt32()).SingleOrDefault();
    }

    /// <summary>
    /// Keeps show and hide in one list, so a test can check their order as well as their number.
    /// </summary>
    private sealed class RecordingOverlay : ILoadingOverlay
    {
        public List<string> Log { get; } = [];

        public void Show_Func() => Log.Add("show");

        public void Hide_Func() => Log.Add("hide");
    }

    /// <summary>A store that reports ready when the test says so, every product at one price.</summary>
    private sealed class LateStore : IPurchaseService
    {
        private IPurchaseListener? listener;
        private IReadOnlyList<PurchaseProductDefinition> catalogue = [];
        private string price = string.Empty;

        public bool IsReady { get; private set; }

        /// <summary>
        /// Only remembers its arguments. The game isn't told the store is ready until the test
        /// calls BecomeReady.
        /// </summary>
        public void Initialize(IReadOnlyList<PurchaseProductDefinition> catalogue, IPurchaseListener listener)
        {
            this.catalogue = catalogue;
            this.listener = listener;
        }

        /// <summary>
        /// Needs an earlier Initialize, as the listener is null before it. The price and IsReady
        /// are set first because the listener may call GetProduct from within OnInitialized.
        /// </summary>
        public void BecomeReady(string priceText)
        {
            price = priceText;
            IsReady = true;
            listener!.OnInitialized();
        }

        /// <summary>
        /// Gives null before the store is ready and for an id outside the catalogue. The shown
        /// price is the text the test passed, while the numeric price stays 1.09.
        /// </summary>
        public PurchaseProduct? GetProduct(string productId) =>
            IsReady && catalogue.FirstOrDefault(d => d.Id == productId) is { } definition ? new PurchaseProduct(definition, productId, price, 1.09m, true) : null;

        public void InitiatePurchase(string productId) => throw new InvalidOperationException("not used");

        public void ConfirmPendingPurchase(string transactionId)
        {
        }

        public void RestoreTransactions(Action<bool> done) => done(true);
    }

    /// <summary>A store that never reports that it is ready.</summary>
    private sealed class SilentStore : IPurchaseService
    {
        public bool IsReady => false;

        public void Initialize(IReadOnlyList<PurchaseProductDefinition> catalogue, IPurchaseListener listener)
        {
        }

        public PurchaseProduct? GetProduct(string productId) => null;

        /// <summary>
        /// Throws so that a purchase started on an unready store breaks the test at once.
        /// </summary>
        public void InitiatePurchase(string productId) => throw new InvalidOperationException("not ready");

        public void ConfirmPendingPurchase(string transactionId)
        {
        }

        public void RestoreTransactions(Action<bool> done) => done(false);
    }

    /// <summary>A store whose every purchase comes back under the one id "T1", as a store that lost its counter would.</summary>
    private sealed class RepeatingStore : IPurchaseService
    {
        private IPurchaseListener? listener;
        private IReadOnlyList<PurchaseProductDefinition> catalogue = [];

        public bool IsReady { get; private set; }

        /// <summary>
        /// Reports ready from within the call, so the fields and IsReady must be set before
        /// OnInitialized runs.
        /// </summary>
        public void Initialize(IReadOnlyList<PurchaseProductDefinition> catalogue, IPurchaseListener listener)
        {
            this.catalogue = catalogue;
            this.listener = listener;
            IsReady = true;
            listener.OnInitialized();
        }

        public PurchaseProduct? GetProduct(string productId) =>
            catalogue.FirstOrDefault(d => d.Id == productId) is { } definition ? new PurchaseProduct(definition, productId, "$1", 1m, true) : null;

        /// <summary>
        /// Delivers the transaction before returning, so the game's listener runs inside its own
        /// purchase request. The product id must be in the catalogue.
        /// </summary>
        public void InitiatePurchase(string productId) => listener!.ProcessPurchase(new PurchaseTransaction("T1", GetProduct(productId)!));

        public void ConfirmPendingPurchase(string transactionId)
        {
        }

        public void RestoreTransactions(Action<bool> done) => done(true);
    }

    /// <summary>Keeps every text written under the save key, in order.</summary>
    private sealed class WatchedStore : IPreferenceStore
    {
        private readonly MemoryPreferenceStore inner = new();

        public List<string> Saves { get; } = [];

        public string GetString(string key) => inner.GetString(key);

        /// <summary>
        /// Records the text and then passes it on, so the game still loads and saves normally.
        /// Writes under other keys, such as the ledger, are stored but not recorded.
        /// </summary>
        public void SetString(string key, string value)
        {
            if (key == SaveSystem_Manager.SaveKey)
            {
                Saves.Add(value);
            }

            inner.SetString(key, value);
        }

        public bool HasKey(string key) => inner.HasKey(key);

        public string KeepAside(string key, string text) => inner.KeepAside(key, text);
    }
}
