using SoundForge.Measure;

namespace SoundForge.Effects;

/// <summary>What a shipped effect is measured at, and what it must meet.</summary>
internal sealed record EffectCheck(string Name, string Class, double Target, double InGameLufs, double PeakDb, double TailDb, double HighPassCostDb, bool SmallSpeakers)
{
    /// <summary>The loudness may miss its class's target by this much.</summary>
    public const double Tolerance = 1.0;

    /// <summary>The last 20 ms must be this far under the peak: a tail cut while loud clicks.</summary>
    public const double TailFloorDb = -40.0;

    /// <summary>What a 300 Hz high-pass (a laptop's speakers) may take from an effect that must carry on them.</summary>
    public const double HighPassBudgetDb = 2.0;

    /// <summary>One step under full scale: a sample at full scale is a clip waiting to happen.</summary>
    private const double FullScaleDb = -0.01;

    public static EffectCheck Measure(string name, SfxPreset preset, float[] samples)
    {
        const int rate = WavWriter.SampleRate;
        var peak = Levels.Peak(samples);
        var tail = Levels.Peak(samples.AsSpan(Math.Max(0, samples.Length - (rate / 50))));
        var loud = Loudness.Momentary(Loudness.AsPlayed(samples, EffectClass.TableVolume), rate);
        var highPassed = Biquad.HighPass(rate, 300, Math.Sqrt(0.5)).Apply(samples);
        var cost = loud - Loudness.Momentary(Loudness.AsPlayed(highPassed, EffectClass.TableVolume), rate);
        return new EffectCheck(name, preset.Class, EffectClass.TargetOf(preset), loud, Levels.ToDb(peak), Levels.ToDb(tail) - Levels.ToDb(peak), cost, preset.SmallSpeakers);
    }

    public IEnumerable<string> Problems()
    {
        if (PeakDb > FullScaleDb)
        {
            yield return $"{Name}: a sample at full scale";
        }

        if (Math.Abs(InGameLufs - Target) > Tolerance)
        {
            yield return $"{Name}: {InGameLufs:F1} LUFS in game, its class '{Class}' is at {Target:F1}";
        }

        if (TailDb > TailFloorDb)
        {
            yield return $"{Name}: the last 20 ms are only {-TailDb:F1} dB under the peak (lengthen the layers so they decay)";
        }

        if (SmallSpeakers && HighPassCostDb >= HighPassBudgetDb)
        {
            yield return $"{Name}: a 300 Hz high-pass takes {HighPassCostDb:F1} dB (give it more between 0.5 and 3 kHz)";
        }
    }

    public override string ToString() =>
        $"{Name,-18} {Class,-6} {InGameLufs,6:F1} LUFS in game (target {Target:F1}), peak {PeakDb,5:F1} dBFS, last 20 ms {TailDb,6:F1} dB, 300 Hz high-pass -{HighPassCostDb:F1} dB";
}
