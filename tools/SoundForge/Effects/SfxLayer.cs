namespace SoundForge.Effects;

/// <summary>
/// One voice of an effect preset: a waveform (or noise) with a pitch glide, an envelope and
/// gentle one-pole filters. Field names are the keys of the preset files.
/// </summary>
internal sealed class SfxLayer
{
    /// <summary>"sine", "triangle", "square", "saw" or "noise".</summary>
    public string Wave { get; set; } = "sine";

    public float Start { get; set; }

    public float Length { get; set; } = 0.2f;

    /// <summary>Starting pitch in Hz; ignored for noise.</summary>
    public float Freq { get; set; } = 440f;

    /// <summary>Pitch at the end of the layer (an exponential glide); 0 keeps <see cref="Freq"/>.</summary>
    public float FreqEnd { get; set; }

    public float Gain { get; set; } = 0.5f;

    /// <summary>Seconds from silence to full level: a few milliseconds keep the onset from clicking.</summary>
    public float Attack { get; set; } = 0.004f;

    /// <summary>Exponential fall after the attack, in 1/s (0 holds the level until the release).</summary>
    public float Decay { get; set; } = 8f;

    /// <summary>Overtone levels of the tonal waves, the fundamental first; empty means the plain wave.</summary>
    public float[] Harmonics { get; set; } = [];

    /// <summary>Low-pass cut-off in Hz (0 = open; 12 dB per octave), optionally gliding to <see cref="LowpassEnd"/>.</summary>
    public float Lowpass { get; set; }

    public float LowpassEnd { get; set; }

    /// <summary>High-pass cut-off in Hz (0 = open).</summary>
    public float Highpass { get; set; }

    /// <summary>Depth of a pitch wobble in semitones, at <see cref="VibratoRate"/> Hz.</summary>
    public float Vibrato { get; set; }

    public float VibratoRate { get; set; } = 6f;
}
