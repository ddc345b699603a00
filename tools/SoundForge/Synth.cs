namespace SoundForge;

/// <summary>Tiny additive synthesis: tones with an attack-decay envelope, mixed into a buffer.</summary>
internal static class Synth
{
    public static float[] Silence(float seconds) => new float[(int)(seconds * WavWriter.SampleRate)];

    /// <summary>Adds a tone (with a few soft overtones) starting at <paramref name="start"/> seconds.</summary>
    public static void Tone(float[] buffer, float start, float length, float hz, float volume, float attack = 0.005f, float sweep = 0f)
    {
        var rate = WavWriter.SampleRate;
        var first = (int)(start * rate);
        var count = (int)(length * rate);
        var phase = 0.0;
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var t = i / (float)rate;
            var f = hz * (1f + (sweep * t / length));
            phase += 2 * Math.PI * f / rate;
            var env = t < attack ? t / attack : MathF.Exp(-4f * (t - attack) / length);
            var s = Math.Sin(phase) + (0.3 * Math.Sin(2 * phase)) + (0.1 * Math.Sin(3 * phase));
            buffer[first + i] += (float)(s * env * volume);
        }
    }
}
