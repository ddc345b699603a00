/*
 * Checks the signature and the start of the first chunk, then takes the size from the same 24
 * bytes.
 */
using System.Buffers.Binary;

namespace Platform.Graphics;

/// <summary>Reads a PNG's size from its header, so atlases know their pages without decoding them.</summary>
public static class PngInfo
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height) ReadSize(string path)
    {
        Span<byte> head = stackalloc byte[24];
        using (var stream = File.OpenRead(path))
        {
            // ReadAtLeast repeats short reads; not throwing at the end lets a truncated file be
            // reported with its path.
            if (stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length)
            {
                throw new InvalidDataException($"{path}: too short to be a PNG");
            }
        }

        if (!head[..8].SequenceEqual(Signature) || head[12] != (byte)'I' || head[13] != (byte)'H')
        {
            throw new InvalidDataException($"{path}: not a PNG file");
        }

        // PNG integers are big-endian: bytes 0, 0, 1, 0 mean 256.
        return (BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
    }
}
