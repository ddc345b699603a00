using SoundForge.Measure;

namespace SoundForge.Effects;

/// <summary>Renders an effect preset into mono samples at the forge's sample rate.</summary>
internal static class SfxRenderer
{
    // The tail every layer fades through at its end, so a layer never stops on a non-zero sample.
    private const float Release = 0.006f;

    /// <summary>The effect as it ships: rendered, then brought to its class's loudness in game (peaks held under −1 dBFS).</summary>
    public static float[] RenderShipped(SfxPreset preset)
    {
        var samples = Render(preset);
        var inGame = Loudness.Momentary(Loudness.AsPlayed(samples, EffectClass.TableVolume), WavWriter.SampleRate);
        var gain = MathF.Min(Levels.FromDb((float)(EffectClass.TargetOf(preset) - inGame)), Levels.PeakCeiling / Levels.Peak(samples));
        foreach (ref var s in samples.AsSpan())
        {
            s *= gain;
        }

        return samples;
    }

    public static float[] Render(SfxPreset preset)
    {
        var end = preset.Layers.Max(l => l.Start + l.Length);
        var buffer = new float[(int)MathF.Ceiling(end * WavWriter.SampleRate)];
        var random = new Random(preset.Seed);
        foreach (var layer in preset.Layers)
        {
            AddLayer(buffer, layer, random);
        }

        return buffer;
    }

    private static void AddLayer(float[] buffer, SfxLayer layer, Random random)
    {
        const float rate = WavWriter.SampleRate;
        var first = (int)(layer.Start * rate);
        var count = Math.Min((int)(layer.Length * rate), buffer.Length - first);
        var freqEnd = layer.FreqEnd > 0f ? layer.FreqEnd : layer.Freq;
        var lowEnd = layer.LowpassEnd > 0f ? layer.LowpassEnd : layer.Lowpass;
        var phase = 0.0;
        var low = 0f;
        var low2 = 0f;
        var highIn = 0f;
        var highOut = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / rate;
            var u = t / layer.Length;
            var vibrato = layer.Vibrato == 0f ? 1f : MathF.Pow(2f, layer.Vibrato * MathF.Sin(2f * MathF.PI * layer.VibratoRate * t) / 12f);
            var f = layer.Freq * MathF.Pow(freqEnd / layer.Freq, u) * vibrato;
            phase += f / rate;
            var s = layer.Wave == "noise" ? (float)((random.NextDouble() * 2.0) - 1.0) : Tonal(layer, phase);

            if (layer.Lowpass > 0f)
            {
                var cut = layer.Lowpass * MathF.Pow(lowEnd / layer.Lowpass, u);
                // Two poles, not one: a single pole leaves noise hissing far above the cut-off.
                var a = 1f - MathF.Exp(-2f * MathF.PI * cut / rate);
                low += a * (s - low);
                low2 += a * (low - low2);
                s = low2;
            }

            if (layer.Highpass > 0f)
            {
                var k = MathF.Exp(-2f * MathF.PI * layer.Highpass / rate);
                highOut = k * (highOut + s - highIn);
                highIn = s;
                s = highOut;
            }

            buffer[first + i] += s * Envelope(layer, t) * layer.Gain;
        }
    }

    private static float Envelope(SfxLayer layer, float t)
    {
        var level = t < layer.Attack ? t / layer.Attack : MathF.Exp(-layer.Decay * (t - layer.Attack));
        var left = layer.Length - t;
        return left < Release ? level * MathF.Max(0f, left / Release) : level;
    }

    /// <summary>The wave at a phase counted in cycles; overtones are added as sines for a softer tone.</summary>
    private static float Tonal(SfxLayer layer, double phase)
    {
        if (layer.Harmonics.Length > 0)
        {
            var sum = 0.0;
            for (var h = 0; h < layer.Harmonics.Length; h++)
            {
                sum += layer.Harmonics[h] * Math.Sin(2.0 * Math.PI * (h + 1) * phase);
            }

            return (float)sum;
        }

        var p = (float)(phase - Math.Floor(phase));
        return layer.Wave switch
        {
            "triangle" => 1f - (4f * MathF.Abs(p - 0.5f)),
            "square" => p < 0.5f ? 0.7f : -0.7f,
            "saw" => (2f * p) - 1f,
            "sine" => MathF.Sin(2f * MathF.PI * p),
            _ => throw new InvalidDataException($"unknown wave '{layer.Wave}'"),
        };
    }
}
