using System.Text.Json.Serialization;
using Pemblin.DB.TableImporter;

/// <summary>How a stat is shown: its name, icon, sign and unit, and the curve that drives it.</summary>
public sealed class StatData : Data_C
{
    public string Key = string.Empty;
    public StatType statType;
    public string nameLczKey = string.Empty;
    public string iconSprite = string.Empty;

    /// <summary>Put before values on screen ("+", "-", "x" or empty).</summary>
    public string sign = string.Empty;

    /// <summary>"%", "s", "m" or empty.</summary>
    public string unit = string.Empty;
    public string upgradeDataKey = string.Empty;

    [JsonIgnore]
    public UpgradeData? upgradeData;

    public override string GetKey => Key;
}
