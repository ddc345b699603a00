namespace SoundForge;

/// <summary>Peak and loudness measures, and the gain that brings a clip to its target without clipping.</summary>
internal static class Levels
{
    /// <summary>−1 dBFS: headroom for the decoder's and the mixer's rounding.</summary>
    public const float PeakCeiling = 0.891f;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// The loudest 50 ms window's RMS: a short effect is judged by its body, not diluted by its
    /// tail, which is how a player hears two effects as equally loud.
    /// </summary>
    public static float ShortTermLoudness(ReadOnlySpan<float> samples, int sampleRate)
    {
        var window = Math.Min(samples.Length, sampleRate / 20);
        var loudest = 0f;
        for (var at = 0; at + window <= samples.Length; at += window / 4)
        {
            loudest = MathF.Max(loudest, Rms(samples.Slice(at, window)));
        }

        return loudest;
    }

    public static float ToDb(float amplitude) => 20f * MathF.Log10(MathF.Max(amplitude, 1e-9f));

    public static float FromDb(float db) => MathF.Pow(10f, db / 20f);

    /// <summary>Scales in place so <paramref name="loudness"/> meets the target, unless that would push the peak past the ceiling; returns the gain.</summary>
    public static float Normalise(Span<float> samples, float loudness, float targetDb, float ceiling = PeakCeiling)
    {
        var gain = MathF.Min(FromDb(targetDb) / loudness, ceiling / Peak(samples));
        foreach (ref var s in samples)
        {
            s *= gain;
        }

        return gain;
    }
}
