using Pemblin.DB.TableImporter;

/// <summary>A one-time package with its icon and name.</summary>
public sealed class OnceData : Data_C
{
    public string Key = string.Empty;
    public string nameKey = string.Empty;
    public string iconSprite = string.Empty;

    public override string GetKey => Key;
}
