using Pemblin.DB.TableImporter;

/// <summary>One kind of wealth with its icon and name.</summary>
public sealed class WealthData : Data_C
{
    public string Key = string.Empty;
    public WealthType wealthType;
    public string iconSprite = string.Empty;
    public string nameKey = string.Empty;

    public override string GetKey => Key;
}
