namespace Platform.Services;

/// <summary>Hands a web page or a mail draft to the operating system (the browser or the mail program).</summary>
public interface IUriOpener
{
    /// <summary>
    /// Opens <paramref name="uri"/> when it is an absolute <c>https:</c> or <c>mailto:</c> address;
    /// false (and nothing started) for anything else or when the system could not start an opener.
    /// </summary>
    bool Open(string uri);
}
