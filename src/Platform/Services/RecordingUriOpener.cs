namespace Platform.Services;

/// <summary>An opener that only remembers what it was asked to open (tests, and hosts with no desktop).</summary>
public sealed class RecordingUriOpener : IUriOpener
{
    private readonly List<string> opened = [];

    /// <summary>Every accepted address, oldest first.</summary>
    public IReadOnlyList<string> Opened => opened;

    public bool Open(string uri)
    {
        if (!UriOpenerPolicy.IsAllowed(uri, out var parsed))
        {
            return false;
        }

        opened.Add(parsed!.AbsoluteUri);
        return true;
    }
}
