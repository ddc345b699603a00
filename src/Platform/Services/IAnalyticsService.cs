namespace Platform.Services;

/// <summary>An analytics service: start, consent check, the user id, custom events and sending them.</summary>
public interface IAnalyticsService
{
    /// <summary>Starts the service; <paramref name="done"/> gets null on success or the failure's text.</summary>
    void Initialize(Action<string?> done);

    /// <summary>Asks which data-collection consents are required; the answer, or null and the failure's text.</summary>
    void CheckRequiredConsents(Action<IReadOnlyList<string>?, string?> done);

    /// <summary>The analytics id of this player; stable across runs.</summary>
    string UserId { get; }

    void RecordEvent(string name, IReadOnlyDictionary<string, object> parameters);

    /// <summary>Sends what is held at once.</summary>
    void Flush();
}
