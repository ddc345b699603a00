namespace SoundForge.Measure;

/// <summary>
/// Loudness as listeners judge it: each channel K-weighted (a 38 Hz high-pass and a +4 dB shelf
/// above 1.7 kHz, the ear's curve at ordinary levels), mean square over 400 ms blocks, in LUFS.
/// Momentary is the loudest block; integrated gates out silence (−70 LUFS) and the quiet
/// stretches 10 LU under the rest, so a stream's pauses do not dilute it.
/// </summary>
internal static class Loudness
{
    private const double BlockSeconds = 0.4;

    /// <summary>The loudest 400 ms of the clip (a clip shorter than that counts as padded with silence).</summary>
    public static double Momentary(IReadOnlyList<float[]> channels, int sampleRate)
    {
        var blocks = BlockPowers(channels, sampleRate, hopSeconds: 0.01);
        return blocks.Count == 0 ? double.NegativeInfinity : ToLufs(blocks.Max());
    }

    /// <summary>Gated over 400 ms blocks that overlap by three quarters.</summary>
    public static double Integrated(IReadOnlyList<float[]> channels, int sampleRate)
    {
        var blocks = BlockPowers(channels, sampleRate, hopSeconds: BlockSeconds / 4).Where(p => ToLufs(p) > -70.0).ToArray();
        if (blocks.Length == 0)
        {
            return double.NegativeInfinity;
        }

        var relativeGate = ToLufs(blocks.Average()) - 10.0;
        var kept = blocks.Where(p => ToLufs(p) > relativeGate).ToArray();
        return ToLufs(kept.Average());
    }

    /// <summary>A mono clip as the game plays it: the same signal on both speakers.</summary>
    public static float[][] AsPlayed(float[] mono, float gain = 1f)
    {
        var scaled = gain == 1f ? mono : [.. mono.Select(s => s * gain)];
        return [scaled, scaled];
    }

    private static double ToLufs(double power) => -0.691 + (10.0 * Math.Log10(Math.Max(power, 1e-20)));

    /// <summary>Each block's K-weighted mean square, summed over the channels.</summary>
    private static List<double> BlockPowers(IReadOnlyList<float[]> channels, int sampleRate, double hopSeconds)
    {
        var length = channels[0].Length;
        var block = (int)(BlockSeconds * sampleRate);
        var hop = Math.Max(1, (int)(hopSeconds * sampleRate));
        var padded = Math.Max(length, block);

        // Running sums of the weighted squares make every block one subtraction.
        var cumulative = new double[padded + 1];
        foreach (var channel in channels)
        {
            var weighted = KWeighted(channel, sampleRate);
            var sum = 0.0;
            for (var i = 0; i < padded; i++)
            {
                var s = i < weighted.Length ? weighted[i] : 0.0;
                sum += s * s;
                cumulative[i + 1] += sum;
            }
        }

        var powers = new List<double>();
        for (var at = 0; at + block <= padded; at += hop)
        {
            powers.Add((cumulative[at + block] - cumulative[at]) / block);
        }

        return powers;
    }

    public static double[] KWeighted(float[] samples, int sampleRate)
    {
        var shelf = Biquad.HighShelf(sampleRate, 1681.974450955533, 3.999843853973347, 0.7071752369554196);
        var highPass = Biquad.HighPass(sampleRate, 38.13547087602444, 0.5003270373238773);
        var output = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            output[i] = highPass.Next(shelf.Next(samples[i]));
        }

        return output;
    }
}
