/*
 * Holds a sound effect as float samples and builds it from a RIFF/WAVE file. Load walks the chunks
 * in file order, keeps the format fields it meets and returns at the first data chunk, so the fmt
 * chunk has to come before it. The constructor makes the final check on the channel count, for
 * loaded and hand-built clips alike.
 */
using System.Buffers.Binary;

namespace Platform.Audio;

/// <summary>An effect decoded whole into float samples (interleaved when stereo), ready for the effect mixer.</summary>
public sealed class PcmClip
{
    public PcmClip(string name, float[] samples, int channels, int sampleRate)
    {
        // Whole frames only, so Frames divides without remainder; an empty array passes and gives
        // 0 frames.
        if (channels is < 1 or > 2 || samples.Length % channels != 0)
        {
            throw new InvalidDataException($"{name}: {channels} channels; effects are mono or stereo");
        }

        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public int Frames => Samples.Length / Channels;

    public float Seconds => Frames / (float)SampleRate;

    /// <summary>Reads a 16-bit PCM WAV file; anything else is refused with the reason.</summary>
    public static PcmClip Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var name = Path.GetFileNameWithoutExtension(path);
        if (bytes.Length < 12 || !bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8) || !bytes.AsSpan(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"{path} is not a WAV file");
        }

        int channels = 0, rate = 0, bits = 0, format = 0;
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var id = bytes.AsSpan(at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            // A size with the top bit set reads as negative; the walk ends and the missing-data
            // exception follows.
            if (size < 0)
            {
                break;
            }

            var body = bytes.AsSpan(at + 8, Math.Min(size, bytes.Length - at - 8));
            if (id.SequenceEqual("fmt "u8) && body.Length >= 16)
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // With no fmt chunk read yet, format is still 0 and the file is refused here.
                if (format != 1 || bits != 16 || rate <= 0)
                {
                    throw new InvalidDataException($"{path}: not 16-bit PCM (format {format}, {bits} bits, {rate} Hz)");
                }

                // Rounds down to whole frames: 7 bytes of stereo give 3 values, then 1 frame, so 2
                // samples. Max avoids dividing by zero channels, which the constructor then
                // refuses.
                var samples = new float[body.Length / 2 / Math.Max(1, channels) * Math.Max(1, channels)];
                for (var i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]) / 32768f;
                }

                return new PcmClip(name, samples, channels, rate);
            }

            // Chunks are padded to even length: size 5 advances 8 + 5 + 1 = 14 bytes.
            at += 8 + size + (size & 1);
        }

        throw new InvalidDataException($"{path} has no sample data");
    }
}
