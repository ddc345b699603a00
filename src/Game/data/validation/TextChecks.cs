/// <summary>
/// The texts the game formats: each language's text must be one composite formatting can read,
/// with the same items as the English text, or the screen that shows it would stop on a throw.
/// </summary>
internal static class TextChecks
{
    public static void CheckFormats(DataChecker c, DataBase_Manager m)
    {
        foreach (var row in m.GetLocalize.dataArr)
        {
            var english = FormatText.TryGetItems(row.en ?? string.Empty, out var englishProblem);
            if (english is null)
            {
                c.Add(LocalizeCsv.FileName, row.Key, "en", $"\"{row.en}\" {englishProblem}");
                continue;
            }

            foreach (var (language, text) in new (string, string?)[] { ("ko", row.ko), ("ja", row.ja), ("tw", row.tw), ("de", row.de), ("fr", row.fr), ("pt", row.pt), ("es", row.es) })
            {
                var items = FormatText.TryGetItems(text ?? string.Empty, out var problem);
                if (items is null)
                {
                    c.Add(LocalizeCsv.FileName, row.Key, language, $"\"{text}\" {problem}");
                }
                else if (!items.SetEquals(english))
                {
                    c.Add(LocalizeCsv.FileName, row.Key, language, $"\"{text}\" uses {FormatText.Show(items)}, the English text {FormatText.Show(english)}");
                }
            }
        }
    }
}
