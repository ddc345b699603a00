namespace Platform.Storage;

/// <summary>A preference store that lives only as long as the object; tests share one between boots.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private readonly List<(string Key, string Text)> asideList = [];

    /// <summary>Every text kept aside, oldest first.</summary>
    public IReadOnlyList<(string Key, string Text)> AsideList => asideList;

    /// <summary>How many times a value has been written.</summary>
    public int WriteCount { get; private set; }

    public string GetString(string key) => values.TryGetValue(key, out var value) ? value : string.Empty;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        values[key] = value;
        WriteCount++;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string KeepAside(string key, string text)
    {
        asideList.Add((key, text));
        return $"memory aside #{asideList.Count} of '{key}'";
    }
}
