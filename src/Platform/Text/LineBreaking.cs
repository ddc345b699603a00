namespace Platform.Text;

/// <summary>
/// Where a line may break: after a space, and between two Chinese or Japanese characters except
/// before closing punctuation or small kana, or after opening punctuation. Korean, written with
/// spaces between words, breaks at its spaces like Latin. Words are never split unless a single
/// word is wider than the whole line.
/// </summary>
public static class LineBreaking
{
    private const string Closing = "、。，．・：；？！）」』】〕〉》〙〗〟’”｝］｠ヽヾーァィゥェォッャュョヮヵヶぁぃぅぇぉっゃゅょゎゕゖㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ々〻‐゠–〜～!%),.:;?]}¢°’”‰′″℃";
    private const string Opening = "（「『【〔〈《〘〖〝‘“｛［｟([{£¥$€#‘“";

    public static bool IsSpace(int c) => c is ' ' or '\t' or 0x3000;

    public static bool IsCjk(int c) =>
        c is (>= 0x1100 and <= 0x11FF) or (>= 0x2E80 and <= 0x9FFF) or (>= 0xA960 and <= 0xA97F) or (>= 0xAC00 and <= 0xD7FF)
            or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);

    /// <summary>Hangul syllables and jamo: CJK for width, but broken at spaces.</summary>
    public static bool IsHangul(int c) => c is (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F) or (>= 0xA960 and <= 0xA97F) or (>= 0xAC00 and <= 0xD7FF);

    public static bool IsClosing(int c) => c < 0x10000 && Closing.Contains((char)c, StringComparison.Ordinal);

    public static bool IsOpening(int c) => c < 0x10000 && Opening.Contains((char)c, StringComparison.Ordinal);

    private static bool BreaksAnywhere(int c) => IsCjk(c) && !IsHangul(c);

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

        return BreaksAnywhere(before) || BreaksAnywhere(after) || before == -1 || after == -1;
    }
}
