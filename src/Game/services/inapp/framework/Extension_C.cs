using Platform.Services;

namespace Pemblin.SDK.Purchase;

/// <summary>Texts about store products for the purchase log.</summary>
public static class Extension_C
{
    public static string GetInfo_Func(PurchaseProduct _product) =>
        "(Product) ID : " + _product.Id + " / Title : " + _product.Title + " / Price : " + _product.PriceText;
}
