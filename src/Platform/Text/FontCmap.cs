/*
 * Collects a font's supported codepoints by finding the cmap table in the font's directory,
 * ranking its subtables and expanding the best one into a set. Only formats 4 and 12 are read, and
 * a codepoint mapped to glyph 0, the missing glyph, is left out. A font with no usable table or
 * subtable raises InvalidDataException.
 */
using System.Buffers.Binary;

namespace Platform.Text;

/// <summary>
/// Reads which codepoints a TrueType/OpenType font maps to a glyph (its cmap table), so coverage
/// is known without rasterising anything.
/// </summary>
public static class FontCmap
{
    public static HashSet<int> ReadCodepoints(ReadOnlySpan<byte> font)
    {
        var result = new HashSet<int>();
        var cmap = FindTable(font, "cmap"u8);
        if (cmap.IsEmpty)
        {
            throw new InvalidDataException("the font has no cmap table");
        }

        var count = U16(cmap, 2);
        var best = -1;
        var bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            // Encoding records follow a 4-byte header and take 8 bytes each: platform, encoding,
            // then an offset counted from the start of cmap.
            var rec = cmap[(4 + (i * 8))..];
            var platform = U16(rec, 0);
            var encoding = U16(rec, 2);
            var offset = (int)U32(rec, 4);
            if (offset >= cmap.Length)
            {
                continue;
            }

            var format = U16(cmap, offset);

            // Full-repertoire tables first, then the Basic Multilingual Plane ones.
            var rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 3,
                (3, 1, 4) or (0, 3, 4) => 2,
                (0, _, 4) => 1,
                _ => 0,
            };
            // The strict comparison keeps the first of equal ranks and never picks rank 0, so the
            // chosen subtable is format 12 or 4.
            if (rank > bestRank)
            {
                bestRank = rank;
                best = offset;
            }
        }

        if (best < 0)
        {
            throw new InvalidDataException("the font has no Unicode cmap subtable");
        }

        var table = cmap[best..];
        if (U16(table, 0) == 12)
        {
            ReadFormat12(table, result);
        }
        else
        {
            ReadFormat4(table, result);
        }

        return result;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> t, HashSet<int> result)
    {
        var segCount = U16(t, 6) / 2;
        var ends = 14;
        // The extra 2 bytes skip the padding field between the end codes and the start codes.
        var starts = ends + (segCount * 2) + 2;
        var deltas = starts + (segCount * 2);
        var ranges = deltas + (segCount * 2);
        for (var s = 0; s < segCount; s++)
        {
            var end = U16(t, ends + (s * 2));
            var start = U16(t, starts + (s * 2));
            var delta = (short)U16(t, deltas + (s * 2));
            var rangeAt = ranges + (s * 2);
            var range = U16(t, rangeAt);
            // Segment ends are inclusive; 0xFFFF is left out because it belongs to the segment
            // that closes the list.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (range == 0)
                {
                    // Glyph numbers wrap at 16 bits: codepoint 65 with delta -29 gives glyph 36.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts bytes from its own position: with rangeAt 100, range
                    // 8 and the segment's third codepoint, the glyph is read at 100 + 8 + 4 = 112.
                    var at = rangeAt + range + ((c - start) * 2);
                    glyph = at + 1 < t.Length ? U16(t, at) : 0;
                    if (glyph != 0)
                    {
                        // Delta applies only to a nonzero entry, since zero already means missing
                        // and adding delta would make it look mapped.
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }

                if (glyph != 0)
                {
                    result.Add(c);
                }
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> t, HashSet<int> result)
    {
        var groups = (int)U32(t, 12);
        for (var g = 0; g < groups; g++)
        {
            // Groups of 12 bytes follow a 16-byte header, each holding first codepoint, last
            // codepoint and first glyph.
            var at = 16 + (g * 12);
            var start = (int)U32(t, at);
            var end = (int)U32(t, at + 4);
            var glyph = U32(t, at + 8);
            for (var c = start; c <= end && c <= 0x10FFFF; c++)
            {
                // Glyphs rise in step with codepoints, so a group starting at glyph 0 loses only
                // its first codepoint.
                if (glyph + (uint)(c - start) != 0)
                {
                    result.Add(c);
                }
            }
        }
    }

    private static ReadOnlySpan<byte> FindTable(ReadOnlySpan<byte> font, ReadOnlySpan<byte> tag)
    {
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            // Directory records start at byte 12 and take 16 bytes each; the tag comes first, the
            // offset and length at bytes 8 and 12.
            var rec = font[(12 + (i * 16))..];
            if (rec[..4].SequenceEqual(tag))
            {
                var offset = (int)U32(rec, 8);
                var length = (int)U32(rec, 12);
                // A table reaching past the end of the font comes back empty, which the caller
                // treats like an absent one.
                return offset + length <= font.Length ? font.Slice(offset, length) : [];
            }
        }

        return [];
    }

    private static int U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16BigEndian(s[at..]);

    private static uint U32(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt32BigEndian(s[at..]);
}
