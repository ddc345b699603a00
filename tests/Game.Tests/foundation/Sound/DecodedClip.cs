using System.Buffers.Binary;
using NVorbis;

namespace Game.Tests.Foundation.Sound;

/// <summary>A clip file decoded to float samples per channel: 16-bit PCM WAV or OGG Vorbis.</summary>
internal sealed class DecodedClip
{
    private DecodedClip(int sampleRate, float[][] channels)
    {
        SampleRate = sampleRate;
        Channels = channels;
    }

    public int SampleRate { get; }

    public float[][] Channels { get; }

    public int Length => Channels[0].Length;

    public double Seconds => Length / (double)SampleRate;

    public float Peak => Channels.Max(c => c.Max(MathF.Abs));

    public static DecodedClip Load(string path) =>
        Path.GetExtension(path) == ".ogg" ? LoadOgg(path) : LoadWav(path);

    public static float Db(float amplitude) => 20f * MathF.Log10(MathF.Max(amplitude, 1e-9f));

    public static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return (float)Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    private static DecodedClip LoadOgg(string path)
    {
        using var reader = new VorbisReader(path);
        var interleaved = new float[reader.TotalSamples * reader.Channels];
        var read = 0;
        int n;
        while ((n = reader.ReadSamples(interleaved, read, interleaved.Length - read)) > 0)
        {
            read += n;
        }

        return new DecodedClip(reader.SampleRate, Split(interleaved.AsSpan(0, read), reader.Channels));
    }

    private static DecodedClip LoadWav(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 12 || !bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8) || !bytes.AsSpan(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"{path} is not a WAV file");
        }

        int channels = 0, rate = 0, bits = 0;
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var id = bytes.AsSpan(at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            var body = bytes.AsSpan(at + 8, Math.Min(size, bytes.Length - at - 8));
            if (id.SequenceEqual("fmt "u8))
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (bits != 16 || channels < 1)
                {
                    throw new InvalidDataException($"{path}: {bits}-bit, {channels} channels; the clips are 16-bit PCM");
                }

                var samples = new float[body.Length / 2];
                for (var i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]) / 32768f;
                }

                return new DecodedClip(rate, Split(samples, channels));
            }

            at += 8 + size + (size & 1);
        }

        throw new InvalidDataException($"{path} has no sample data");
    }

    private static float[][] Split(ReadOnlySpan<float> interleaved, int channels)
    {
        var frames = interleaved.Length / channels;
        var result = new float[channels][];
        for (var c = 0; c < channels; c++)
        {
            result[c] = new float[frames];
            for (var i = 0; i < frames; i++)
            {
                result[c][i] = interleaved[(i * channels) + c];
            }
        }

        return result;
    }
}
