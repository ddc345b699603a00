using System.Globalization;
using System.Text;
using Platform.Storage;

namespace Platform.Services;

/// <summary>
/// In-app purchases without a store account: a purchase shows the store sheet (product, price,
/// Buy / Cancel). Like a real store it keeps a paid purchase until the game confirms it, and
/// hands unconfirmed ones over again at the next start, so a purchase paid just before the game
/// died is not lost; its ledger lives in the preference store beside the save. A product listed
/// as unavailable fails at once with <see cref="PurchaseFailureReason.ProductUnavailable"/>, the
/// way a store refuses a product it has stopped selling.
/// </summary>
public sealed class LocalPurchaseService : IPurchaseService
{
    public const string LedgerKey = "LocalStore.Ledger";

    private readonly IPreferenceStore? ledgerStore;
    private readonly Dictionary<string, PurchaseProduct> productDic = new(StringComparer.Ordinal);
    private readonly List<PurchaseTransaction> pendingList = [];
    private readonly HashSet<string> ownedSet = new(StringComparer.Ordinal);
    private IPurchaseListener? listener;
    private int nextTransaction = 1;

    /// <summary>Keeps the ledger in <paramref name="store"/>; without one it lasts for this run only.</summary>
    public LocalPurchaseService(IPreferenceStore? store = null)
    {
        ledgerStore = store;
    }

    /// <summary>What each product sells for, by product id; a product without a listing is not sold.</summary>
    public Dictionary<string, LocalStoreListing> Listings { get; } = new(StringComparer.Ordinal);

    /// <summary>Where sheets are shown; without one every purchase fails.</summary>
    public IStoreSheetPresenter? Presenter { get; set; }

    public bool IsReady { get; private set; }

    /// <summary>The sheet on screen, if any.</summary>
    public StoreSheet? CurrentSheet { get; private set; }

    /// <summary>Purchases paid and not yet confirmed by the game.</summary>
    public IReadOnlyList<PurchaseTransaction> Pending => pendingList;

    /// <summary>A paid purchase the game confirmed (it granted and saved it).</summary>
    public event Action<PurchaseTransaction>? Confirmed;

    public void Initialize(IReadOnlyList<PurchaseProductDefinition> catalogue, IPurchaseListener listener)
    {
        this.listener = listener;
        productDic.Clear();
        foreach (var definition in catalogue)
        {
            var product = Listings.TryGetValue(definition.Id, out var listing)
                ? new PurchaseProduct(definition, listing.Title, listing.PriceText, listing.Price, listing.IsAvailable)
                : new PurchaseProduct(definition, definition.Id, string.Empty, 0m, false);
            productDic[definition.Id] = product;
        }

        LoadLedger();
        IsReady = true;
        listener.OnInitialized();

        // Purchases paid in an earlier session and never confirmed come back now.
        foreach (var transaction in pendingList.ToArray())
        {
            Deliver(transaction);
        }
    }

    public PurchaseProduct? GetProduct(string productId) =>
        IsReady && productDic.TryGetValue(productId, out var product) ? product : null;

    public void InitiatePurchase(string productId)
    {
        if (listener is null)
        {
            return;
        }

        var product = GetProduct(productId);
        var reason = product switch
        {
            null when !IsReady => PurchaseFailureReason.PurchasingUnavailable,
            null => PurchaseFailureReason.ProductUnavailable,
            { IsAvailable: false } => PurchaseFailureReason.ProductUnavailable,
            _ when CurrentSheet is not null => PurchaseFailureReason.ExistingPurchasePending,
            { Kind: PurchaseProductKind.NonConsumable } when ownedSet.Contains(productId) => PurchaseFailureReason.DuplicateTransaction,
            _ when Presenter is null => PurchaseFailureReason.PurchasingUnavailable,
            _ => null,
        };
        product ??= new PurchaseProduct(new PurchaseProductDefinition(productId, PurchaseProductKind.Consumable), productId, string.Empty, 0m, false);
        if (reason is not null)
        {
            listener.OnPurchaseFailed(product, reason);
            return;
        }

        var sheet = new StoreSheet(product, OnSheetAnswered);
        CurrentSheet = sheet;
        Presenter!.Present(sheet);
    }

    public void ConfirmPendingPurchase(string transactionId)
    {
        var transaction = pendingList.Find(t => t.TransactionId == transactionId);
        if (transaction is not null)
        {
            Confirm(transaction);
        }
    }

    /// <summary>
    /// Hands every owned non-consumable over again as a restored purchase, so a record that lost
    /// one (a reset, a repaired save) gets it back; the game grants only what its record lacks.
    /// </summary>
    public void RestoreTransactions(Action<bool> done)
    {
        if (IsReady && listener is not null)
        {
            foreach (var productId in ownedSet.Order(StringComparer.Ordinal).ToArray())
            {
                if (productDic.TryGetValue(productId, out var product) && product.Kind == PurchaseProductKind.NonConsumable)
                {
                    listener.ProcessPurchase(new PurchaseTransaction("restore:" + productId, product, isRestored: true));
                }
            }
        }

        done(IsReady);
    }

    private void OnSheetAnswered(StoreSheet sheet, bool isBought)
    {
        if (CurrentSheet == sheet)
        {
            CurrentSheet = null;
        }

        if (!isBought)
        {
            listener?.OnPurchaseFailed(sheet.Product, PurchaseFailureReason.UserCancelled);
            return;
        }

        // Paid: on the ledger before the game hears of it, so a crash in between loses nothing.
        var transaction = new PurchaseTransaction(NewTransactionId(), sheet.Product);
        pendingList.Add(transaction);
        SaveLedger();
        Deliver(transaction);
    }

    // The ledger's counter alone is not enough: a lost or damaged ledger would start again at an
    // id the game's record already holds, and that purchase would count as granted long ago.
    private string NewTransactionId()
    {
        while (true)
        {
            var id = "T" + nextTransaction.ToString(CultureInfo.InvariantCulture);
            nextTransaction = nextTransaction == int.MaxValue ? 1 : nextTransaction + 1;
            if (!pendingList.Exists(t => t.TransactionId == id) && listener?.IsTransactionGranted(id) != true)
            {
                return id;
            }
        }
    }

    private void Deliver(PurchaseTransaction transaction)
    {
        if (listener?.ProcessPurchase(transaction) == PurchaseProcessingResult.Complete)
        {
            Confirm(transaction);
        }
    }

    private void Confirm(PurchaseTransaction transaction)
    {
        if (!pendingList.Remove(transaction))
        {
            return;
        }

        if (transaction.Product.Kind == PurchaseProductKind.NonConsumable)
        {
            ownedSet.Add(transaction.Product.Id);
        }

        SaveLedger();
        Confirmed?.Invoke(transaction);
    }

    private void LoadLedger()
    {
        nextTransaction = 1;
        pendingList.Clear();
        ownedSet.Clear();
        var text = ledgerStore?.GetString(LedgerKey) ?? string.Empty;
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = line.Split('|');
            switch (parts)
            {
                case ["next", var number] when int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var next) && next > 0:
                    nextTransaction = Math.Max(nextTransaction, next);
                    break;
                case ["owned", var productId]:
                    ownedSet.Add(productId);
                    break;
                case ["pending", var transactionId, var productId] when productDic.TryGetValue(productId, out var product):
                    pendingList.Add(new PurchaseTransaction(transactionId, product));
                    if (transactionId.StartsWith('T') && int.TryParse(transactionId.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var held) && held < int.MaxValue)
                    {
                        nextTransaction = Math.Max(nextTransaction, held + 1);
                    }

                    break;
                default:
                    // A line this version cannot read (or a product no longer sold) is dropped.
                    break;
            }
        }
    }

    private void SaveLedger()
    {
        if (ledgerStore is null)
        {
            return;
        }

        var text = new StringBuilder();
        text.Append("next|").Append(nextTransaction.ToString(CultureInfo.InvariantCulture)).Append('\n');
        foreach (var productId in ownedSet.Order(StringComparer.Ordinal))
        {
            text.Append("owned|").Append(productId).Append('\n');
        }

        foreach (var transaction in pendingList)
        {
            text.Append("pending|").Append(transaction.TransactionId).Append('|').Append(transaction.Product.Id).Append('\n');
        }

        ledgerStore.SetString(LedgerKey, text.ToString());
        ledgerStore.Flush();
    }
}
