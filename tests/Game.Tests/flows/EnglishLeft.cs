using System.Text.RegularExpressions;

namespace Game.Tests.Flows;

/// <summary>
/// Finds English left on a screen meant to be in Japanese: a Latin word shown that the English
/// texts use and the Japanese texts never do (so "BGM" or the language names pass).
/// </summary>
internal static class EnglishLeft
{
    private static readonly Regex LatinWord = new("[A-Za-z]{2,}", RegexOptions.CultureInvariant);

    /// <summary>Each English word shown, with the text it stands in.</summary>
    public static string[] In(IEnumerable<string> _texts)
    {
        var rows = DataBase_Manager.Instance.GetLocalize.dataArr;
        var japanese = new HashSet<string>(rows.SelectMany(r => Words(r.ja)), StringComparer.OrdinalIgnoreCase);
        var english = new HashSet<string>(rows.SelectMany(r => Words(r.en)), StringComparer.OrdinalIgnoreCase);
        english.ExceptWith(japanese);
        return [.. _texts.SelectMany(t => Words(t).Where(english.Contains).Select(w => $"'{w}' in \"{t}\""))];
    }

    private static IEnumerable<string> Words(string _text) => LatinWord.Matches(_text).Select(m => m.Value);
}
