/*
 * Decodes a sound file into one float array per channel, so that tests can measure its length,
 * peak and level. Load picks the decoder by extension, and both decoders pass interleaved samples
 * through Split to the private constructor.
 */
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

    /// <summary>
    /// Needs at least one sample in each channel, since Max throws on an empty sequence.
    /// </summary>
    public float Peak => Channels.Max(c => c.Max(MathF.Abs));

    public static DecodedClip Load(string path) =>
        Path.GetExtension(path) == ".ogg" ? LoadOgg(path) : LoadWav(path);

    /// <summary>
    /// The floor turns silence into -180 dB, where a logarithm of zero would give minus infinity.
    /// </summary>
    public static float Db(float amplitude) => 20f * MathF.Log10(MathF.Max(amplitude, 1e-9f));

    public static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        // Dividing by at least 1 makes an empty span give 0 and not NaN.
        return (float)Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    private static DecodedClip LoadOgg(string path)
    {
        using var reader = new VorbisReader(path);
        var interleaved = new float[reader.TotalSamples * reader.Channels];
        var read = 0;
        int n;
        // One call may return fewer samples than asked for, so reading goes on until it returns 0.
        while ((n = reader.ReadSamples(interleaved, read, interleaved.Length - read)) > 0)
        {
            read += n;
        }

        return new DecodedClip(reader.SampleRate, Split(interleaved.AsSpan(0, read), reader.Channels));
    }

    // The game's own reader, so a test reads a clip exactly as the mixer will.
    private static DecodedClip LoadWav(string path)
    {
        var clip = Platform.Audio.PcmClip.Load(path);
        return new DecodedClip(clip.SampleRate, Split(clip.Samples, clip.Channels));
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
                // In stereo, frame 3 of the right channel is at index 3 * 2 + 1 = 7.
                result[c][i] = interleaved[(i * channels) + c];
            }
        }

        return result;
    }
}
