/*
 * Tests LocalPurchaseService from the game's side, with a listener that logs callbacks and a
 * presenter that holds sheets until a test presses Buy or Cancel. Make wires these to a service
 * over a given preference store and initializes it with four products. Calling Make again on the
 * same store plays the part of a restart, which is how the tests see what persists: pending
 * transactions, owned packages and the transaction numbering. Each log is compared as a whole, so
 * an extra callback fails a test just as a missing one does.
 */
using Platform.Services;
using Platform.Storage;

namespace Platform.Tests.Services;

public class LocalPurchaseServiceTests
{
    private const string Gems = "gems";
    private const string Pack = "pack";
    private const string Withdrawn = "withdrawn";
    private const string Unlisted = "unlisted";

    /// <summary>
    /// The situation text selects both the product and the preparation below; the reason is what
    /// the listener must be told.
    /// </summary>
    [Theory]
    [InlineData("unknown id", PurchaseFailureReason.ProductUnavailable)]
    [InlineData("listed as unavailable", PurchaseFailureReason.ProductUnavailable)]
    [InlineData("no listing", PurchaseFailureReason.ProductUnavailable)]
    [InlineData("a sheet is up", PurchaseFailureReason.ExistingPurchasePending)]
    [InlineData("owned package", PurchaseFailureReason.DuplicateTransaction)]
    [InlineData("nothing shows sheets", PurchaseFailureReason.PurchasingUnavailable)]
    public void A_purchase_that_cannot_happen_fails_at_once_with_its_reason_and_shows_no_sheet(string situation, string reason)
    {
        var (service, listener, presenter) = Make(new MemoryPreferenceStore());
        var productId = situation switch
        {
            "unknown id" => "nope",
            "listed as unavailable" => Withdrawn,
            "no listing" => Unlisted,
            "owned package" => Pack,
            _ => Gems,
        };
        if (situation == "a sheet is up")
        {
            // This sheet is left unanswered, so the later request for gems meets a purchase still
            // in progress.
            service.InitiatePurchase(Pack);
        }

        if (situation == "owned package")
        {
            service.InitiatePurchase(Pack);
            // Buying completes at once because the listener answers Complete by default, which
            // makes the non-consumable pack owned.
            presenter.Sheets[^1].Buy();
        }

        if (situation == "nothing shows sheets")
        {
            // The presenter goes only after Initialize, so the service is ready and the product
            // valid; the missing presenter is the sole obstacle.
            service.Presenter = null;
        }

        // The preparation may itself have shown a sheet and logged events, so the count is taken
        // and the log cleared just before the call under test.
        var sheetsBefore = presenter.Sheets.Count;
        listener.Log.Clear();
        service.InitiatePurchase(productId);

        Assert.Equal([$"failed {productId} {reason}"], listener.Log);
        Assert.Equal(sheetsBefore, presenter.Sheets.Count);
    }

    [Fact]
    public void A_service_not_started_refuses_without_a_listener_to_tell()
    {
        // There is neither a store nor an Initialize call here, so the request has no listener to
        // report to and must return without throwing.
        var service = new LocalPurchaseService();
        service.InitiatePurchase(Gems);
        Assert.False(service.IsReady);
        Assert.Null(service.GetProduct(Gems));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sheet_answers_once_whatever_is_pressed_after(bool buyFirst)
    {
        var (service, listener, presenter) = Make(new MemoryPreferenceStore());
        service.InitiatePurchase(Gems);
        var sheet = Assert.Single(presenter.Sheets);
        Assert.Equal("$0.99", sheet.Product.PriceText);
        if (buyFirst)
        {
            sheet.Buy();
        }
        else
        {
            sheet.Cancel();
        }

        // Both controls are pressed again after the first answer. Neither may add a log line, so a
        // cancelled sheet cannot turn into a purchase and a bought one cannot be processed twice.
        sheet.Buy();
        sheet.Cancel();

        Assert.Equal([buyFirst ? "process T1 gems" : $"failed gems {PurchaseFailureReason.UserCancelled}"], listener.Log);
        Assert.Null(service.CurrentSheet);
        Assert.Empty(service.Pending);
    }

    [Fact]
    public void A_paid_purchase_left_pending_comes_back_at_the_next_start_until_it_is_confirmed()
    {
        var store = new MemoryPreferenceStore();
        var (service, listener, presenter) = Make(store);
        // Answering Pending tells the service that the goods are not granted yet, so it must keep
        // the transaction.
        listener.Answer = PurchaseProcessingResult.Pending;
        service.InitiatePurchase(Gems);
        presenter.Sheets[0].Buy();
        Assert.Equal("T1", Assert.Single(service.Pending).TransactionId);

        // The game died before it granted: the next start hands the same transaction over.
        var (again, listener2, _) = Make(store);
        // The new listener answers Complete by default, so the redelivery during Initialize also
        // settles the transaction and the third start finds nothing to hand over.
        Assert.Equal(["process T1 gems"], listener2.Log);
        Assert.Empty(again.Pending);

        var (third, listener3, presenter3) = Make(store);
        Assert.Empty(listener3.Log);
        third.InitiatePurchase(Gems);
        presenter3.Sheets[0].Buy();
        // The new purchase gets T2 although this is a fresh service, so the numbering has to be
        // kept in the store and not restart at T1.
        Assert.Equal(["process T2 gems"], listener3.Log);
    }

    [Fact]
    public void Confirming_later_completes_a_pending_purchase_once_and_owns_a_package()
    {
        var store = new MemoryPreferenceStore();
        var (service, listener, presenter) = Make(store);
        var confirmed = new List<string>();
        service.Confirmed += t => confirmed.Add(t.TransactionId);
        listener.Answer = PurchaseProcessingResult.Pending;
        service.InitiatePurchase(Pack);
        presenter.Sheets[0].Buy();
        // Paying alone does not raise Confirmed while the listener's answer is Pending.
        Assert.Empty(confirmed);

        service.ConfirmPendingPurchase("T1");
        // The second confirmation finds no such pending transaction and must neither throw nor
        // raise the event again.
        service.ConfirmPendingPurchase("T1");
        Assert.Equal(["T1"], confirmed);

        // The refusal comes from a restarted service, which shows that ownership was saved at
        // confirmation and read back.
        var (_, listener2, _) = Make(store, act: s => s.InitiatePurchase(Pack));
        Assert.Equal([$"failed pack {PurchaseFailureReason.DuplicateTransaction}"], listener2.Log);
    }

    [Fact]
    public void A_ledger_it_cannot_read_is_dropped_line_by_line()
    {
        var store = new MemoryPreferenceStore();
        // Of the four lines, just the T9 one yields a delivery. The T4 line has the same shape but
        // names a product that Make does not define, and the others are not usable entries; none
        // of them may stop T9 from being handed over.
        store.SetString(LocalPurchaseService.LedgerKey, "garbage\npending|T9|gems\npending|T4|gone-product\nnext|x\n");
        var (_, listener, _) = Make(store);
        Assert.Equal(["process T9 gems"], listener.Log);
    }

    /// <summary>
    /// Returns a started service whose log holds what happened after "ready". Redelivered
    /// transactions are still in it, since they arrive during Initialize; act runs after that, for
    /// callers that want to start a purchase straight away.
    /// </summary>
    private static (LocalPurchaseService Service, RecordingListener Listener, HoldingSheets Presenter) Make(IPreferenceStore store, Action<LocalPurchaseService>? act = null)
    {
        var presenter = new HoldingSheets();
        var service = new LocalPurchaseService(store) { Presenter = presenter };
        service.Listings[Gems] = new LocalStoreListing("100 Gems", 0.99m, "$0.99");
        service.Listings[Pack] = new LocalStoreListing("Pack", 2.99m, "$2.99");
        service.Listings[Withdrawn] = new LocalStoreListing("Old", 9.99m, "$9.99", IsAvailable: false);
        var listener = new RecordingListener();
        service.Initialize(
            [
                new PurchaseProductDefinition(Gems, PurchaseProductKind.Consumable),
                new PurchaseProductDefinition(Pack, PurchaseProductKind.NonConsumable),
                new PurchaseProductDefinition(Withdrawn, PurchaseProductKind.Consumable),
                new PurchaseProductDefinition(Unlisted, PurchaseProductKind.Consumable),
            ],
            listener);
        // The listener must hear that the store is ready before any leftover transaction is
        // processed; the line is then removed so that tests compare purchases alone.
        Assert.Equal("ready", listener.Log[0]);
        listener.Log.RemoveAt(0);

        act?.Invoke(service);
        return (service, listener, presenter);
    }

    private sealed class RecordingListener : IPurchaseListener
    {
        public List<string> Log { get; } = [];

        /// <summary>
        /// Read at the moment of each ProcessPurchase call, so a test can change it to Pending
        /// before pressing Buy.
        /// </summary>
        public PurchaseProcessingResult Answer { get; set; } = PurchaseProcessingResult.Complete;

        public void OnInitialized() => Log.Add("ready");

        public void OnInitializeFailed(string reason) => Log.Add("init failed " + reason);

        public PurchaseProcessingResult ProcessPurchase(PurchaseTransaction transaction)
        {
            Log.Add($"process {transaction.TransactionId} {transaction.Product.Id}");
            return Answer;
        }

        public void OnPurchaseFailed(PurchaseProduct product, string reason) => Log.Add($"failed {product.Id} {reason}");
    }

    /// <summary>
    /// Stores sheets without answering them, which leaves the purchase open until the test presses
    /// something.
    /// </summary>
    private sealed class HoldingSheets : IStoreSheetPresenter
    {
        public List<StoreSheet> Sheets { get; } = [];

        public void Present(StoreSheet sheet) => Sheets.Add(sheet);
    }
}
