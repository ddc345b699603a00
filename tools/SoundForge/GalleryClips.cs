namespace SoundForge;

/// <summary>The widget gallery's own small clips, synthesised directly.</summary>
internal static class GalleryClips
{
    public static void Write(string output)
    {
        var click = Synth.Silence(0.08f);
        Synth.Tone(click, 0, 0.08f, 1400, 0.5f, 0.002f, -0.4f);
        WavWriter.Write(Path.Combine(output, "gallery_click.wav"), click);

        var coin = Synth.Silence(0.45f);
        Synth.Tone(coin, 0, 0.12f, 988, 0.4f);
        Synth.Tone(coin, 0.08f, 0.37f, 1319, 0.45f);
        WavWriter.Write(Path.Combine(output, "gallery_coin.wav"), coin);

        // Four bars of a soft arpeggio that loops without a seam (every note has died by the end).
        var loop = Synth.Silence(3.2f);
        float[] notes = [262, 330, 392, 494, 440, 392, 330, 294];
        for (var bar = 0; bar < 4; bar++)
        {
            for (var n = 0; n < notes.Length; n++)
            {
                var at = (bar * 0.8f) + (n * 0.1f);
                Synth.Tone(loop, at, MathF.Min(0.5f, 3.2f - at), notes[(n + (bar * 2)) % notes.Length] * (bar == 2 ? 0.89f : 1f), 0.16f, 0.01f);
            }
        }

        WavWriter.Write(Path.Combine(output, "gallery_loop.wav"), loop);
    }
}
