using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;
using Platform.Loop;

namespace Pemblin;

/// <summary>
/// Leaving the game for the store page or a feedback mail. Every address goes to the system's
/// opener as one argument, never through a shell, and every part of it is escaped, so a setting
/// or a product name with spaces, "&amp;", "?" or a line break cannot add parts of its own.
/// </summary>
public static partial class Release_C
{
    public const string ProductName = "Pemblin Quest";
    public const string DefaultSubjectTail = ", Feedback.";
    private const int RuleLength = 32;

    /// <summary>The store page of <paramref name="_identifierStr"/> (the game's own when blank); false when nothing opened.</summary>
    public static bool OpenURL_Store_Func(string? _identifierStr, PlatformType _platformType)
    {
        var define = DataBase_Manager.Instance.GetDefine;
        var page = _platformType switch
        {
            PlatformType.None or PlatformType.Android => define.storeAndroidUrlStr,
            PlatformType.iOS => define.storeIosUrlStr,
            _ => null,
        };
        if (string.IsNullOrWhiteSpace(page))
        {
            return false;
        }

        var identifier = string.IsNullOrWhiteSpace(_identifierStr) ? define.appIdentifierStr : _identifierStr;
        return Open_Func(page.Replace("{0}", EscapeURL(identifier.Trim()), StringComparison.Ordinal));
    }

    /// <summary>The game's own page, where the desktop sends a player who wants to rate the game; false when nothing opened.</summary>
    public static bool OpenGamePage_Func()
    {
        var page = DataBase_Manager.Instance.GetDefine.gamePageUrlStr;
        return page.StartsWith("https://", StringComparison.Ordinal) && Open_Func(page);
    }

    /// <summary>A feedback mail to <paramref name="_receiveEmailStr"/> with the default subject.</summary>
    public static bool OpenMail_Func(string _receiveEmailStr) => OpenMail_Func(_receiveEmailStr, EscapeURL(ProductName + DefaultSubjectTail));

    /// <summary>
    /// A feedback mail with an already escaped <paramref name="_subject"/>; the body carries the
    /// device and the game's version. False, with nothing opened, for an address that is not one.
    /// </summary>
    public static bool OpenMail_Func(string _receiveEmailStr, string _subject)
    {
        if (GetMailto_Func(_receiveEmailStr, _subject) is not { } uri)
        {
            Debug_C.Warning_Func("Release_C) '" + _receiveEmailStr + "' is not a mail address; no mail opened");
            return false;
        }

        return Open_Func(uri);
    }

    /// <summary>
    /// The whole mailto address: the recipient's two halves escaped around its "@", then the
    /// subject and the body; null when the recipient is not one plain address.
    /// </summary>
    public static string? GetMailto_Func(string? _receiveEmailStr, string _subject)
    {
        var address = _receiveEmailStr?.Trim() ?? string.Empty;
        var at = address.LastIndexOf('@');
        if (at <= 0 || at == address.Length - 1)
        {
            return null;
        }

        var local = address[..at];
        var domain = address[(at + 1)..];
        if (local.Any(char.IsControl) || domain.Any(static c => char.IsControl(c) || char.IsWhiteSpace(c) || c == '@'))
        {
            return null;
        }

        return "mailto:" + EscapeURL(local) + "@" + EscapeURL(domain)
            + "?subject=" + EscapeSubject_Func(_subject) + "&body=" + EscapeURL(GetBody_Func());
    }

    /// <summary>URL-escapes the text, spaces as "%20" (never "+", which mail programs keep as a plus).</summary>
    public static string EscapeURL(string? _url) =>
        Uri.EscapeDataString(_url ?? string.Empty).Replace("+", "%20", StringComparison.Ordinal);

    /// <summary>The mail body: room to write between two rules, then what the developer needs to know.</summary>
    public static string GetBody_Func()
    {
        var rule = new string('-', RuleLength);
        var body = new StringBuilder();
        body.Append(rule).Append('\n');
        for (var i = 0; i < 5; i++)
        {
            body.Append('\n');
        }

        body.Append(rule).Append('\n');
        body.Append("Device Model : ").Append(GetDeviceModel_Func()).Append('\n');
        body.Append("Device OS : ").Append(RuntimeInformation.OSDescription).Append('\n');
        body.Append("Bundle Version : ").Append(GetVersion_Func()).Append('\n');
        body.Append(rule).Append('\n');
        return body.ToString();
    }

    // A subject given already escaped stays as it is; anything still unsafe in it is escaped, so
    // a raw "&body=" in a caller's subject cannot start a part of its own.
    private static string EscapeSubject_Func(string _subject)
    {
        var text = new StringBuilder(_subject.Length);
        foreach (var rune in _subject.EnumerateRunes())
        {
            if (rune.IsAscii && (rune.Value == '%' || char.IsAsciiLetterOrDigit((char)rune.Value) || rune.Value is '-' or '.' or '_' or '~'))
            {
                text.Append((char)rune.Value);
            }
            else
            {
                text.Append(EscapeURL(rune.ToString()));
            }
        }

        return text.ToString();
    }

    private static string GetDeviceModel_Func() => "Desktop " + RuntimeInformation.OSArchitecture;

    private static string GetVersion_Func() =>
        Assembly.GetEntryAssembly()?.GetName().Version?.ToString() ?? typeof(Release_C).Assembly.GetName().Version?.ToString() ?? "unknown";

    private static bool Open_Func(string _uri)
    {
        var isOpened = Runtime.Host.Services.GetUriOpener().Open(_uri);
        if (!isOpened)
        {
            Debug_C.Warning_Func("Release_C) the system did not open " + _uri);
        }

        return isOpened;
    }
}
