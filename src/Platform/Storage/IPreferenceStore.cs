namespace Platform.Storage;

/// <summary>
/// A key-value store of strings that outlives the application. A value handed to
/// <see cref="SetString"/> is on disk once <see cref="Flush"/> returns (a store may write in the
/// background, so the frame that saves never waits on the disk).
/// </summary>
public interface IPreferenceStore
{
    /// <summary>The stored text, or an empty string when the key is absent.</summary>
    string GetString(string key);

    void SetString(string key, string value);

    bool HasKey(string key);

    /// <summary>Returns once every value set so far is on disk.</summary>
    void Flush()
    {
    }

    /// <summary>
    /// The text the previous good copy of the store held under the key when the store was
    /// opened, or null when there is none: where a value the game cannot use is looked for next.
    /// </summary>
    string? GetBackupString(string key) => null;

    /// <summary>
    /// Keeps text that could not be read next to the store, under a name of its own, and never
    /// deletes it. Returns where it went, for the log line.
    /// </summary>
    string KeepAside(string key, string text);
}
