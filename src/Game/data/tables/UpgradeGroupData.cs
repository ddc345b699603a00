using System.Text.Json.Serialization;
using Pemblin.DB.TableImporter;

/// <summary>A block of stats of one category that the player unlocks together for gold.</summary>
public sealed class UpgradeGroupData : Data_C
{
    public string Key = string.Empty;
    public string lczKey = string.Empty;
    public UpgradeCategory upgradeCategory;

    /// <summary>Authored for the editor's sorting; the group's place in its category is its table order.</summary>
    public int index;
    public string group = string.Empty;
    public int buyCost;
    public string[] upgradeDataKeyArr = [];

    [JsonIgnore]
    public UpgradeData[] upgradeDataArr = [];

    public override string GetKey => Key;
}
