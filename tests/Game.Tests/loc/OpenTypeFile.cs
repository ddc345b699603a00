/*
 * Parses a font file held whole in memory. The constructor first records where each table lies,
 * then uses that directory to read the character map, the family name and the two numbers needed
 * for measuring. After that the object does not change, and AdvanceEm adds up widths from the raw
 * bytes on demand. A collection file or one without a usable Windows map or name fails in the
 * constructor.
 */
using System.Buffers.Binary;
using System.Text;

namespace Game.Tests.Loc;

/// <summary>
/// Reads just enough of an OpenType file to answer which characters it maps (the
/// Windows Unicode subtables of 'cmap', formats 4 and 12), how wide a text is and what its
/// family is called.
/// </summary>
internal sealed class OpenTypeFile
{
    private readonly byte[] data;
    /// <summary>
    /// Offsets count from the start of the file; the readers below add their own field positions to
    /// them.
    /// </summary>
    private readonly Dictionary<string, (int Offset, int Length)> tables = [];
    private readonly Dictionary<int, int> glyphByCodePoint;
    private readonly int unitsPerEm;
    private readonly int metricCount;

    public OpenTypeFile(string path)
    {
        data = File.ReadAllBytes(path);
        var tag = Encoding.ASCII.GetString(data, 0, 4);
        if (tag == "ttcf")
        {
            throw new InvalidDataException($"{path} is a collection, which the renderer cannot load");
        }

        // The table count is at byte 4 and the 16-byte records start at byte 12, each with its tag
        // first, the offset at 8 and the length at 12. The second record is therefore at 28.
        int count = U16(4);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + (i * 16);
            tables[Encoding.ASCII.GetString(data, record, 4)] = ((int)U32(record + 8), (int)U32(record + 12));
        }

        // Must come after the loop above, since this and the reads that follow look their tables
        // up in the directory.
        glyphByCodePoint = ReadCmap();
        CodePoints = glyphByCodePoint.Keys.ToHashSet();
        FamilyName = ReadFamilyName();
        unitsPerEm = U16(tables["head"].Offset + 18);
        metricCount = U16(tables["hhea"].Offset + 34);
    }

    public IReadOnlySet<int> CodePoints { get; }

    public string FamilyName { get; }

    /// <summary>The advance width of a text in ems of the font size (no kerning: layout features are stripped).</summary>
    public float AdvanceEm(string text)
    {
        var hmtx = tables["hmtx"].Offset;
        var units = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            // A character without a mapping gets glyph 0, the missing-glyph shape, so its width
            // still counts.
            var glyph = glyphByCodePoint.GetValueOrDefault(rune.Value);
            // Each entry is 4 bytes and starts with the advance. Glyphs past the last entry share
            // its advance: with 100 entries, glyph 250 reads entry 99, at byte 396.
            units += U16(hmtx + (Math.Min(glyph, metricCount - 1) * 4));
        }

        return units / (float)unitsPerEm;
    }

    private Dictionary<int, int> ReadCmap()
    {
        var cmap = tables["cmap"].Offset;
        int subtableCount = U16(cmap + 2);
        int? format4 = null;
        int? format12 = null;
        for (var i = 0; i < subtableCount; i++)
        {
            var record = cmap + 4 + (i * 8);
            int platform = U16(record);
            int encoding = U16(record + 2);
            var offset = cmap + (int)U32(record + 4);
            if (platform == 3 && encoding == 10 && U16(offset) == 12)
            {
                format12 = offset;
            }
            else if (platform == 3 && encoding == 1 && U16(offset) == 4)
            {
                format4 = offset;
            }
        }

        var map = new Dictionary<int, int>();
        // Format 12 wins when both exist, because format 4 cannot reach characters above U+FFFF.
        // Each 12-byte group holds a first and last character and the first one's glyph: 0x41 to
        // 0x43 from glyph 10 maps 0x42 to 11.
        if (format12 is int f12)
        {
            var groups = U32(f12 + 12);
            for (var g = 0; g < groups; g++)
            {
                var group = f12 + 16 + (g * 12);
                var first = U32(group);
                for (var cp = first; cp <= U32(group + 4); cp++)
                {
                    map[(int)cp] = (int)(U32(group + 8) + (cp - first));
                }
            }

            return map;
        }

        if (format4 is not int f4)
        {
            throw new InvalidDataException("no Windows Unicode character map");
        }

        // The file stores twice the segment count. Four parallel arrays follow, with 2 bytes of
        // padding after the first: for 3 segments they start at 14, 22, 28 and 34 from f4.
        var segments = U16(f4 + 6) / 2;
        var ends = f4 + 14;
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var rangeOffsets = deltas + (segments * 2);
        for (var s = 0; s < segments; s++)
        {
            int end = U16(ends + (s * 2));
            int start = U16(starts + (s * 2));
            int delta = U16(deltas + (s * 2));
            int rangeOffset = U16(rangeOffsets + (s * 2));
            // 0xFFFF only closes the segment list and is not a character to map.
            for (var cp = start; cp <= end && cp != 0xFFFF; cp++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The sum wraps at 16 bits, which lets a delta act as a negative number: 0x41
                    // with delta 0xFFE4 gives glyph 37.
                    glyph = (cp + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts from its own place in the array, not from the start
                    // of the subtable.
                    var at = rangeOffsets + (s * 2) + rangeOffset + ((cp - start) * 2);
                    glyph = U16(at);
                    // Zero means no glyph, so the delta must not be added, or a missing character
                    // would look mapped.
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }

                if (glyph != 0)
                {
                    map[cp] = glyph;
                }
            }
        }

        return map;
    }

    private string ReadFamilyName()
    {
        var name = tables["name"].Offset;
        int count = U16(name + 2);
        var strings = name + U16(name + 4);
        for (var i = 0; i < count; i++)
        {
            var record = name + 6 + (i * 12);
            // Platform 3 with name ID 1 is the Windows family name, stored as big-endian UTF-16.
            // The first such record is used, whatever its language.
            if (U16(record) == 3 && U16(record + 6) == 1)
            {
                return Encoding.BigEndianUnicode.GetString(data, strings + U16(record + 10), U16(record + 8));
            }
        }

        throw new InvalidDataException("no Windows family name");
    }

    private ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
}
