/*
 * Turns float samples into a complete WAV file: a 44-byte header followed by 16-bit little-endian
 * data. Both public methods end in the private Write, which converts every sample before it
 * creates the file, replacing one already at that path.
 */
using System.Buffers.Binary;

namespace SoundForge;

/// <summary>Writes 16-bit PCM WAV files, mono or stereo (interleaved).</summary>
internal static class WavWriter
{
    public const int SampleRate = 44100;

    public static void Write(string path, float[] samples) => Write(path, samples, 1);

    /// <summary>
    /// The left channel sets the length: a shorter right one throws, and extra right samples are
    /// dropped.
    /// </summary>
    public static void WriteStereo(string path, float[] left, float[] right)
    {
        var interleaved = new float[left.Length * 2];
        for (var i = 0; i < left.Length; i++)
        {
            interleaved[2 * i] = left[i];
            interleaved[(2 * i) + 1] = right[i];
        }

        Write(path, interleaved, 2);
    }

    private static void Write(string path, float[] samples, short channels)
    {
        var data = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping keeps loud mixes from overflowing the short; 1.5 becomes 32767 and -1
            // becomes -32767.
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * 32767f));
        }

        using var f = File.Create(path);
        Span<byte> h = stackalloc byte[44];
        "RIFF"u8.CopyTo(h);
        // The RIFF size excludes its own first 8 bytes, hence 36 of the 44.
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], 36 + data.Length);
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], SampleRate);
        // Bytes per second: 176400 for stereo.
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], SampleRate * 2 * channels);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], (short)(2 * channels));
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], data.Length);
        f.Write(h);
        f.Write(data);
    }
}
