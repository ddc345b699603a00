using System.Globalization;

/// <summary>
/// The format items of a text that the game fills in ({0}, {1:N0}, "{{" for a brace), read the
/// way composite formatting reads them, so a text that would throw on screen is found in the data.
/// </summary>
public static class FormatText
{
    /// <summary>The indexes the text uses, or null with the reason when formatting it would fail.</summary>
    public static SortedSet<int>? TryGetItems(string _text, out string? _problem)
    {
        var items = new SortedSet<int>();
        _problem = null;
        for (var i = 0; i < _text.Length; i++)
        {
            var c = _text[i];
            if (c == '}')
            {
                if (i + 1 < _text.Length && _text[i + 1] == '}')
                {
                    i++;
                    continue;
                }

                _problem = $"has a lone '}}' at {i.ToString(CultureInfo.InvariantCulture)}";
                return null;
            }

            if (c != '{')
            {
                continue;
            }

            if (i + 1 < _text.Length && _text[i + 1] == '{')
            {
                i++;
                continue;
            }

            var close = _text.IndexOf('}', i + 1);
            var digits = i + 1;
            while (digits < _text.Length && char.IsAsciiDigit(_text[digits]))
            {
                digits++;
            }

            if (close < 0 || digits == i + 1 || digits - (i + 1) > 6 || (_text[digits] != '}' && _text[digits] != ',' && _text[digits] != ':'))
            {
                _problem = $"has a '{{' at {i.ToString(CultureInfo.InvariantCulture)} that starts no format item like {{0}}";
                return null;
            }

            items.Add(int.Parse(_text.AsSpan(i + 1, digits - (i + 1)), CultureInfo.InvariantCulture));
            i = close;
        }

        // The callers hand over as many values as the English text asks for, counted from {0}.
        if (items.Count > 0 && items.Max != items.Count - 1)
        {
            _problem = $"uses {Show(items)}, which are not counted from {{0}} without a gap";
            return null;
        }

        return items;
    }

    public static string Show(SortedSet<int> _items) =>
        _items.Count == 0 ? "no format items" : string.Join(string.Empty, _items.Select(n => "{" + n.ToString(CultureInfo.InvariantCulture) + "}"));
}
