using Pemblin.DB.TableImporter;

/// <summary>An attack multiplier: by combo count ("Combo") or by matched tiles ("Matching").</summary>
public sealed class AtkRateData : Data_C
{
    public const string ComboType = "Combo";
    public const string MatchingType = "Matching";

    public string Key = string.Empty;
    public string atkRateType = string.Empty;
    public int count;
    public float atkRate;
    public string localizeKey = string.Empty;

    public override string GetKey => Key;
}
