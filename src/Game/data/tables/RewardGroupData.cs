using System.Globalization;

/// <summary>One reward entry: a kind, a key ("Gold", "Once_NoADS") and a count.</summary>
public readonly record struct RewardGroupData(RewardType rewardType, string rewardKey, float count)
{
    public const char Separator = '!';

    /// <summary>
    /// Decodes "Type!Key!Count": the type by member name (empty is None), the count a decimal
    /// integer (empty is 0). A malformed entry is an error.
    /// </summary>
    public static RewardGroupData Parse_Func(string _entry)
    {
        var parts = _entry.Split(Separator);
        if (parts.Length != 3)
        {
            throw new FormatException($"reward entry '{_entry}' needs three parts joined by '{Separator}'");
        }

        var type = parts[0] switch
        {
            "" => RewardType.None,
            nameof(RewardType.Wealth) => RewardType.Wealth,
            nameof(RewardType.Once) => RewardType.Once,
            _ => throw new FormatException($"reward entry '{_entry}' has the unknown type '{parts[0]}'"),
        };

        var count = 0;
        if (parts[2].Length > 0 && !int.TryParse(parts[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out count))
        {
            throw new FormatException($"reward entry '{_entry}' has the count '{parts[2]}', not a whole number");
        }

        return new RewardGroupData(type, parts[1], count);
    }

    public static RewardGroupData[] Parse_Func(string[] _entries)
    {
        var result = new RewardGroupData[_entries.Length];
        for (var i = 0; i < _entries.Length; i++)
        {
            result[i] = Parse_Func(_entries[i]);
        }

        return result;
    }
}
