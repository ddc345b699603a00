namespace Platform.Services;

/// <summary>Which addresses may leave the game for the system's opener.</summary>
public static class UriOpenerPolicy
{
    /// <summary>
    /// Only absolute https pages and mail drafts; an address that starts with something else (a
    /// file path, a custom scheme, an option for the opener program) never reaches the system.
    /// </summary>
    public static bool IsAllowed(string? uri, out Uri? parsed)
    {
        parsed = null;
        if (string.IsNullOrWhiteSpace(uri) || uri.Length > 8192 || uri.Any(char.IsControl)
            || !Uri.TryCreate(uri, UriKind.Absolute, out var candidate))
        {
            return false;
        }

        var allowed = candidate.Scheme == Uri.UriSchemeHttps
            ? !string.IsNullOrEmpty(candidate.Host)
            : candidate.Scheme == Uri.UriSchemeMailto;
        parsed = allowed ? candidate : null;
        return allowed;
    }
}
