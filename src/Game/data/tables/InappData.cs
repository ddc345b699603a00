/*
 * Stores a product's row and answers the framework's IInappData queries straight from its fields.
 */
using Pemblin.DB.TableImporter;
using Pemblin.SDK.InApp;

/// <summary>A store product and the shop row that sells it.</summary>
public sealed class InappData : Data_C, IInappData
{
    public string Key = string.Empty;
    public string shopKey = string.Empty;
    public int productTypeID;
    public string googleID = string.Empty;
    public string appleID = string.Empty;

    public override string GetKey => Key;

    public string GetGoogleID => googleID;

    public string GetAppleID => appleID;

    public int GetProductTypeID => productTypeID;

    /// <summary>
    /// Casts the stored number on each read, so productTypeID must use the numbering of the
    /// ProductType enum.
    /// </summary>
    public ProductType GetProductType => (ProductType)productTypeID;
}
