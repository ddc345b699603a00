using Pemblin.FrameWork;
using Platform.Loop;

/// <summary>
/// The terms pages as the game ships them (assets/terms/&lt;column&gt;/service.txt, privacy.txt)
/// and their web addresses. The pages are read in the game, so a player never needs a browser
/// to know what was agreed to.
/// </summary>
public static class TermsPages
{
    public const string FolderName = "terms";

    /// <summary>
    /// The most a page may hold, in bytes: a real page is a few kilobytes, and one laid out whole
    /// in a frame must not hold the game up (a 20 MB file took seconds and gigabytes).
    /// </summary>
    public const int MaxBytes = 64 * 1024;

    private static readonly Dictionary<(string, TermsKind), string?> readDic = [];

    /// <summary>The file of a page inside a language's folder.</summary>
    public static string GetFileName_Func(TermsKind _kind) => _kind == TermsKind.Privacy ? "privacy.txt" : "service.txt";

    /// <summary>Every page file the game ships, relative to the terms folder (one per page and language).</summary>
    public static IEnumerable<string> GetShippedFiles_Func()
    {
        foreach (var code in LanguageCode.SupportedArr)
        {
            foreach (var kind in Enum.GetValues<TermsKind>())
            {
                yield return Path.Combine(LanguageCode.GetColumn_Func(code)!, GetFileName_Func(kind));
            }
        }
    }

    /// <summary>
    /// The page's text in a language; null when its file is missing, unreadable or empty, so the
    /// caller can point at the web page instead. Read once per page and language.
    /// </summary>
    public static string? GetText_Func(TermsKind _kind, int _langCode)
    {
        var column = LanguageCode.GetColumn_Func(_langCode) ?? "en";
        if (readDic.TryGetValue((column, _kind), out var known))
        {
            return known;
        }

        var path = Path.Combine(AppContext.BaseDirectory, "assets", FolderName, column, GetFileName_Func(_kind));
        string? text = null;
        try
        {
            text = ReadCapped_Func(path).Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Pemblin.Debug_C.Log_Func("Terms) cannot read " + path + ": " + e.Message);
        }

        text = string.IsNullOrEmpty(text) ? null : text;
        readDic[(column, _kind)] = text;
        return text;
    }

    // Only the first MaxBytes of an oversized page are read; the cut is said once in the log.
    private static string ReadCapped_Func(string _path)
    {
        using var stream = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length <= MaxBytes)
        {
            using var whole = new StreamReader(stream, System.Text.Encoding.UTF8);
            return whole.ReadToEnd();
        }

        Pemblin.Debug_C.Warning_Func($"Terms) {_path} holds {stream.Length} bytes, more than the {MaxBytes} a page may; showing its start");
        var buffer = new char[MaxBytes];
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8);
        var read = reader.ReadBlock(buffer, 0, buffer.Length);
        return new string(buffer, 0, read) + "\n…";
    }

    /// <summary>The web page: the Korean one on a Korean device, the English one everywhere else.</summary>
    public static string GetUrl_Func(TermsKind _kind, int _deviceLangCode, DB_DefineDataGroup _define)
    {
        var isKorean = _deviceLangCode == LanguageCode.Korean;
        return _kind == TermsKind.Privacy
            ? isKorean ? _define.privacyKrUrlStr : _define.privacyEnUrlStr
            : isKorean ? _define.serviceKrUrlStr : _define.serviceEnUrlStr;
    }

    /// <summary>
    /// The device's language (not the one chosen in the game): the host's when it fixes one,
    /// else the OS locale's.
    /// </summary>
    public static int GetDeviceLanguage_Func() =>
        (Runtime.HasHost ? Runtime.Host.Services.Locale?.LanguageCode : null)
        ?? DeviceLanguage.FromDevice_Func();
}
