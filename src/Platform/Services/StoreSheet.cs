namespace Platform.Services;

/// <summary>
/// The local store's purchase sheet: one product with its price, answered once by Buy or Cancel.
/// Whatever is pressed after the first answer changes nothing.
/// </summary>
public sealed class StoreSheet
{
    private readonly Action<StoreSheet, bool> answered;

    public StoreSheet(PurchaseProduct product, Action<StoreSheet, bool> answered)
    {
        Product = product;
        this.answered = answered;
    }

    public PurchaseProduct Product { get; }

    public bool IsAnswered { get; private set; }

    public void Buy() => Answer(true);

    public void Cancel() => Answer(false);

    private void Answer(bool isBought)
    {
        if (IsAnswered)
        {
            return;
        }

        IsAnswered = true;
        answered(this, isBought);
    }
}
