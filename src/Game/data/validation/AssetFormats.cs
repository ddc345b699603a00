using System.Buffers.Binary;
using System.Text;

/// <summary>
/// Cheap checks that a shipped binary asset is whole and of the kind its name says: the header,
/// and that every part the header points at lies inside the file. A truncated, empty or random
/// file fails here with a reason instead of crashing the backend or drawing the wrong thing.
/// </summary>
internal static class AssetFormats
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The text of a UTF-8 file, or null with the byte offset of the first bad byte.</summary>
    public static string? TryDecodeUtf8(byte[] _bytes, out string? _problem)
    {
        try
        {
            _problem = null;
            return StrictUtf8.GetString(_bytes);
        }
        catch (DecoderFallbackException e)
        {
            _problem = $"is not valid UTF-8 (byte {e.Index} of {_bytes.Length})";
            return null;
        }
    }

    /// <summary>A TrueType or OpenType font: its table directory and the tables it needs to draw, inside the file.</summary>
    public static string? CheckFont(ReadOnlySpan<byte> _bytes)
    {
        if (_bytes.Length < 12)
        {
            return _bytes.Length == 0 ? "is empty" : "is too short to be a font";
        }

        var version = BinaryPrimitives.ReadUInt32BigEndian(_bytes);
        if (version is not (0x00010000u or 0x4F54544Fu or 0x74727565u))
        {
            return "is not a TrueType or OpenType font";
        }

        var count = BinaryPrimitives.ReadUInt16BigEndian(_bytes[4..]);
        if (count == 0 || 12 + (16 * count) > _bytes.Length)
        {
            return "is cut short (its table directory does not fit)";
        }

        var tags = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var record = _bytes.Slice(12 + (16 * i), 16);
            var tag = Encoding.ASCII.GetString(record[..4]);
            var offset = (long)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (long)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > _bytes.Length)
            {
                return $"is cut short (table '{tag}' ends past the end of the file)";
            }

            tags.Add(tag);
        }

        foreach (var needed in new[] { "cmap", "head", "hmtx" })
        {
            if (!tags.Contains(needed))
            {
                return $"has no '{needed}' table";
            }
        }

        return tags.Contains("glyf") || tags.Contains("CFF ") || tags.Contains("CFF2") ? null : "has no glyph outlines";
    }

    /// <summary>A PNG image: signature, header and an end chunk, every chunk inside the file; gives its size.</summary>
    public static string? CheckPng(ReadOnlySpan<byte> _bytes, out int _width, out int _height)
    {
        _width = _height = 0;
        if (_bytes.Length == 0)
        {
            return "is empty";
        }

        if (_bytes.Length < 33 || !_bytes.StartsWith(PngSignature) || Encoding.ASCII.GetString(_bytes.Slice(12, 4)) != "IHDR")
        {
            return "is not a PNG image";
        }

        _width = BinaryPrimitives.ReadInt32BigEndian(_bytes[16..]);
        _height = BinaryPrimitives.ReadInt32BigEndian(_bytes[20..]);
        if (_width <= 0 || _height <= 0)
        {
            return $"has an impossible size {_width} x {_height}";
        }

        var at = 8L;
        var hasData = false;
        while (at + 12 <= _bytes.Length)
        {
            var length = (long)BinaryPrimitives.ReadUInt32BigEndian(_bytes[(int)at..]);
            var type = Encoding.ASCII.GetString(_bytes.Slice((int)at + 4, 4));
            if (at + 12 + length > _bytes.Length)
            {
                break;
            }

            hasData |= type == "IDAT";
            if (type == "IEND")
            {
                return hasData ? null : "holds no image data";
            }

            at += 12 + length;
        }

        return "is cut short (no end chunk)";
    }

    /// <summary>A sound the audio backend reads: a 16-bit PCM RIFF/WAVE file with its format and data inside, or an Ogg stream.</summary>
    public static string? CheckSound(string _extension, ReadOnlySpan<byte> _bytes)
    {
        if (_bytes.Length == 0)
        {
            return "is empty";
        }

        if (_extension.Equals(".ogg", StringComparison.OrdinalIgnoreCase))
        {
            return _bytes.StartsWith("OggS"u8) ? null : "is not an Ogg stream";
        }

        if (_bytes.Length < 12 || !_bytes.StartsWith("RIFF"u8) || !_bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            return "is not a WAVE file";
        }

        var hasFormat = false;
        var at = 12L;
        while (at + 8 <= _bytes.Length)
        {
            var id = Encoding.ASCII.GetString(_bytes.Slice((int)at, 4));
            var length = (long)BinaryPrimitives.ReadUInt32LittleEndian(_bytes[((int)at + 4)..]);
            if (at + 8 + length > _bytes.Length)
            {
                return $"is cut short (chunk '{id}' ends past the end of the file)";
            }

            if (id == "fmt ")
            {
                hasFormat = length >= 16;

                // The effect mixer reads 16-bit integer PCM and nothing else.
                var body = _bytes[((int)at + 8)..];
                if (hasFormat && (BinaryPrimitives.ReadUInt16LittleEndian(body) != 1 || BinaryPrimitives.ReadUInt16LittleEndian(body[14..]) != 16))
                {
                    return "is not 16-bit PCM";
                }
            }
            else if (id == "data")
            {
                return hasFormat ? null : "has its sound data before any format";
            }

            at += 8 + length + (length & 1);
        }

        return "has no sound data";
    }
}
