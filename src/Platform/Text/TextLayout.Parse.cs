/*
 * Turns the source string into the flat list of items that the later layout passes measure, wrap
 * and place. Parse walks the text once and offers each '<' to TryTag, which either consumes a
 * whole tag or leaves the character to be added as ordinary text. The current colour and size
 * travel by reference between the two and are copied into the items, while two stacks hold the
 * outer values that closing tags restore.
 */
using System.Globalization;
using System.Text;
using Platform.Graphics;

namespace Platform.Text;

public sealed partial class TextLayout
{
    /// <summary>Turns text into items; the tags <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;size=N&gt;</c>, <c>&lt;sprite name=X&gt;</c> and <c>&lt;br&gt;</c> are read, anything else is shown as written.</summary>
    private void Parse(string text, in TextSettings s)
    {
        // Tags left unclosed in the previous text leave values on the stacks, so both are emptied
        // first.
        colors.Clear();
        sizes.Clear();
        var color = s.Color;
        var size = s.Size;
        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (ch == '<' && s.RichText && TryTag(text, i, s, ref color, ref size, out var consumed))
            {
                i += consumed;
                continue;
            }

            if (ch == '\r')
            {
                // Dropping '\r' makes "\r\n" a single line break.
                i++;
                continue;
            }

            if (ch == '\n')
            {
                items.Add(new Item { Codepoint = '\n', Newline = true, Size = size });
                i++;
                continue;
            }

            if (Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used) != System.Buffers.OperationStatus.Done)
            {
                // An unpaired surrogate is shown as U+FFFD, and exactly one char is consumed so
                // that the loop moves on.
                rune = Rune.ReplacementChar;
                used = 1;
            }

            items.Add(new Item { Codepoint = rune.Value, Size = size, Color = color });
            i += used;
        }
    }

    private bool TryTag(string text, int at, in TextSettings s, ref Color color, ref float size, out int consumed)
    {
        consumed = 0;
        var end = text.IndexOf('>', at);
        if (end < 0)
        {
            return false;
        }

        var tag = text.AsSpan(at + 1, end - at - 1).Trim();
        consumed = end - at + 1;
        if (tag.Equals("br", StringComparison.OrdinalIgnoreCase) || tag.Equals("br/", StringComparison.OrdinalIgnoreCase))
        {
            items.Add(new Item { Codepoint = '\n', Newline = true, Size = size });
            return true;
        }

        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            // A closing tag with nothing to close returns to the colour of the settings.
            color = colors.Count > 0 ? colors.Pop() : s.Color;
            return true;
        }

        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            size = sizes.Count > 0 ? sizes.Pop() : s.Size;
            return true;
        }

        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase)
            && Color.TryParseHex(Unquote(tag[6..]), out var c))
        {
            colors.Push(color);
            // An opaque tag colour takes over the current alpha, so faded text stays faded: at
            // alpha 128, a tag alpha of 255 becomes 128, but one of 64 stays 64.
            color = c.A == 255 && color.A != 255 ? c with { A = color.A } : c;
            return true;
        }

        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(tag[5..]);
            var percent = value.EndsWith('%');
            if (float.TryParse(percent ? value[..^1] : value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && n > 0)
            {
                sizes.Push(size);
                // A percentage is of the settings' size, not the enclosing tag's: with a base of
                // 20, 150% gives 30 even inside size=40.
                size = percent ? s.Size * n / 100f : n;
                return true;
            }
        }

        if (tag.StartsWith("sprite", StringComparison.OrdinalIgnoreCase))
        {
            var rest = tag[6..].Trim();
            if (rest.StartsWith("name=", StringComparison.OrdinalIgnoreCase))
            {
                rest = rest[5..];
            }
            else if (rest.StartsWith('='))
            {
                rest = rest[1..];
            }

            var name = Unquote(rest);
            if (s.Sprites is not null && s.Sprites.TryGet(name, out var sprite))
            {
                // The sprite keeps its own colours and takes only the alpha of the text around it.
                items.Add(new Item { Codepoint = -1, Sprite = sprite, Size = size, SpriteTint = Color.White with { A = color.A } });
                return true;
            }
        }

        // Unknown tags, bad values and missing sprites end here; returning false makes the caller
        // show the '<' and what follows as text.
        consumed = 0;
        return false;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
    {
        v = v.Trim();
        return v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;
    }
}
