namespace Platform.Storage;

/// <summary>
/// A key-value store of strings that outlives the application. A value handed to
/// <see cref="SetString"/> is on disk when the call returns.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>The stored text, or an empty string when the key is absent.</summary>
    string GetString(string key);

    void SetString(string key, string value);

    bool HasKey(string key);

    /// <summary>
    /// Keeps text that could not be read next to the store, under a name of its own, and never
    /// deletes it. Returns where it went, for the log line.
    /// </summary>
    string KeepAside(string key, string text);
}
