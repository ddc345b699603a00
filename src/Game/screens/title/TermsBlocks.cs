using Platform.Text;

/// <summary>
/// Cuts a page's text into blocks laid out one at a time. A cut falls on a line break, whose
/// character it takes away: the blocks stacked one under the other then show exactly the lines
/// of the whole text. Only a single line longer than <c>2 × blockChars</c> is cut inside, where
/// a line may break, and shows one early line break there.
/// </summary>
public static class TermsBlocks
{
    public static List<string> Split_Func(string _text, int _blockChars)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(_blockChars, 1);
        var blocks = new List<string>();
        var start = 0;
        while (_text.Length - start > _blockChars)
        {
            var cut = _text.IndexOf('\n', start + _blockChars);
            if (cut < 0 && _text.Length - start <= 2 * _blockChars)
            {
                break;
            }

            if (cut >= 0 && cut - start <= 2 * _blockChars)
            {
                blocks.Add(_text[start..cut]);
                start = cut + 1;
                continue;
            }

            // No line break near: the last one inside the block will do, else a place a line may break.
            var back = _text.LastIndexOf('\n', start + _blockChars - 1, _blockChars);
            if (back >= start)
            {
                blocks.Add(_text[start..back]);
                start = back + 1;
                continue;
            }

            var end = FindBreak_Func(_text, start + _blockChars, start + (2 * _blockChars));
            if (end >= _text.Length)
            {
                break;
            }

            blocks.Add(_text[start..end].TrimEnd());
            start = end;
            while (start < _text.Length && LineBreaking.IsSpace(_text[start]))
            {
                start++;
            }
        }

        blocks.Add(_text[start..]);
        return blocks;
    }

    // The first place at or after _from where a wrapped line could end, not splitting a surrogate pair.
    private static int FindBreak_Func(string _text, int _from, int _limit)
    {
        for (var i = Math.Max(_from, 1); i < Math.Min(_limit, _text.Length); i++)
        {
            if (!char.IsLowSurrogate(_text[i]) && LineBreaking.CanBreakBetween(_text[i - 1], _text[i]))
            {
                return i;
            }
        }

        var end = Math.Min(_limit, _text.Length);
        return end < _text.Length && char.IsLowSurrogate(_text[end]) ? end + 1 : end;
    }
}
