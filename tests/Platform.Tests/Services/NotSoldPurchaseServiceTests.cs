/*
 * Checks the purchase service of a host that sells nothing, and which service HostServices picks.
 * Listener writes each callback into a list shared with the test, and the whole list is compared
 * in order, so a missing, extra or repeated callback fails. Initialize has to come first, since it
 * hands over both the products and the listener.
 */
using Platform.Services;
using Platform.Storage;

namespace Platform.Tests.Services;

public class NotSoldPurchaseServiceTests
{
    [Fact]
    public void Every_product_is_known_unpriced_and_not_sold_and_every_purchase_fails_without_a_hand_over()
    {
        var service = new NotSoldPurchaseService();
        var log = new List<string>();
        var listener = new Listener(log);
        // Before Initialize there is no listener to tell, so the request must pass silently,
        // without throwing.
        service.InitiatePurchase("gems");
        Assert.Empty(log);

        service.Initialize(
            [new PurchaseProductDefinition("gems", PurchaseProductKind.Consumable), new PurchaseProductDefinition("pack", PurchaseProductKind.NonConsumable)],
            listener);
        Assert.True(service.IsReady);
        Assert.All(new[] { "gems", "pack" }, id => Assert.Equal((id, false, string.Empty), (service.GetProduct(id)!.Id, service.GetProduct(id)!.IsAvailable, service.GetProduct(id)!.PriceText)));
        Assert.Null(service.GetProduct("other"));

        service.InitiatePurchase("gems");
        service.InitiatePurchase("pack");
        // GetProduct gives null for this id, yet the failure must still reach the listener with a
        // product that carries it, as Listener reads product.Id.
        service.InitiatePurchase("other");
        // Restoring reports success although nothing is restored.
        service.RestoreTransactions(ok => log.Add("restored " + ok));
        Assert.Equal(
            ["ready", "failed gems ProductUnavailable", "failed pack ProductUnavailable", "failed other ProductUnavailable", "restored True"],
            log);
    }

    [Theory]
    [InlineData(false, typeof(NotSoldPurchaseService))]
    [InlineData(true, typeof(LocalPurchaseService))]
    public void The_host_sells_nothing_for_money_unless_asked_for_the_test_store(bool useTestStore, Type expected)
    {
        var services = new HostServices { Preferences = new MemoryPreferenceStore(), UseTestStore = useTestStore };
        // IsType wants the exact type, so a subclass would not pass.
        Assert.IsType(expected, services.GetPurchases());
    }

    private sealed class Listener(List<string> log) : IPurchaseListener
    {
        public void OnInitialized() => log.Add("ready");

        public void OnInitializeFailed(string reason) => log.Add("init failed " + reason);

        public PurchaseProcessingResult ProcessPurchase(PurchaseTransaction transaction)
        {
            // The expected list has no "process" entry, so any hand-over breaks the comparison.
            log.Add("process " + transaction.Product.Id);
            return PurchaseProcessingResult.Complete;
        }

        public void OnPurchaseFailed(PurchaseProduct product, string reason) => log.Add($"failed {product.Id} {reason}");
    }
}
