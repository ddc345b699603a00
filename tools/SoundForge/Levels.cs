namespace SoundForge;

/// <summary>Peak and level measures in plain amplitude and decibels.</summary>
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

    public static float ToDb(float amplitude) => 20f * MathF.Log10(MathF.Max(amplitude, 1e-9f));

    public static float FromDb(float db) => MathF.Pow(10f, db / 20f);
}
