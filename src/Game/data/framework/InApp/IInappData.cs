namespace Pemblin.SDK.InApp;

/// <summary>One product of the store catalogue.</summary>
public interface IInappData
{
    /// <summary>The product id used with the purchase service.</summary>
    string GetKey { get; }

    string GetGoogleID { get; }

    string GetAppleID { get; }

    int GetProductTypeID { get; }

    ProductType GetProductType { get; }
}
