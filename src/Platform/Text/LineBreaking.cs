namespace Platform.Text;

/// <summary>
/// Where a line may break: after a space, and between two characters of a CJK script (Han,
/// kana, Hangul) except before closing punctuation or small kana, or after opening punctuation.
/// Latin words are never split unless a single word is wider than the whole line.
/// </summary>
public static class LineBreaking
{
    private const string Closing = "、。，．・：；？！）」』】〕〉》〙〗〟’”｝］｠ヽヾーァィゥェォッャュョヮヵヶぁぃぅぇぉっゃゅょゎゕゖㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ々〻‐゠–〜～!%),.:;?]}¢°’”‰′″℃";
    private const string Opening = "（「『【〔〈《〘〖〝‘“｛［｟([{£¥$€#‘“";

    public static bool IsSpace(int c) => c is ' ' or '\t' or 0x3000;

    public static bool IsCjk(int c) =>
        c is (>= 0x1100 and <= 0x11FF) or (>= 0x2E80 and <= 0x9FFF) or (>= 0xA960 and <= 0xA97F) or (>= 0xAC00 and <= 0xD7FF)
            or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);

    public static bool IsClosing(int c) => c < 0x10000 && Closing.Contains((char)c, StringComparison.Ordinal);

    public static bool IsOpening(int c) => c < 0x10000 && Opening.Contains((char)c, StringComparison.Ordinal);

    /// <summary>Whether a line may end between <paramref name="before"/> and <paramref name="after"/> (-1 for an inline sprite).</summary>
    public static bool CanBreakBetween(int before, int after)
    {
        if (IsSpace(before))
        {
            return !IsSpace(after);
        }

        if (IsSpace(after) || IsClosing(after) || IsOpening(before))
        {
            return false;
        }

        return IsCjk(before) || IsCjk(after) || before == -1 || after == -1;
    }
}
