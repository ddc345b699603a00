using System.Diagnostics;
using MeltySynth;

namespace SoundForge.Music;

/// <summary>
/// Renders a score's MIDI file through a SoundFont into a seamless loop and encodes it as OGG.
/// The loop is rendered with its tail (releases and reverb after the last bar) and the tail is
/// mixed back over the start: exactly what the start sounds like when the loop comes round.
/// </summary>
internal static class MusicRenderer
{
    // The held-over bar plus the reverb of the last chord; the test of the seam catches it if too short.
    private const float TailSeconds = 6f;

    /// <summary>Whole-track RMS the tracks are brought to, so the three sit at one level.</summary>
    private const float TargetRmsDb = -18f;

    /// <summary>Under −1 dBFS before encoding: the lossy codec's ripple must not push the decoded peak past it.</summary>
    private const float PreEncodeCeiling = 0.84f;

    public static void Render(Score score, string midiPath, SoundFont soundFont, string oggPath)
    {
        const int rate = WavWriter.SampleRate;
        var loop = score.LoopSamples(rate);
        var tail = (int)(TailSeconds * rate);
        if (tail >= loop)
        {
            throw new InvalidOperationException($"{score.ClipName}: the loop is shorter than its tail");
        }

        var synth = new Synthesizer(soundFont, new SynthesizerSettings(rate));
        var sequencer = new MidiFileSequencer(synth);
        sequencer.Play(new MidiFile(midiPath), false);
        var left = new float[loop + tail];
        var right = new float[loop + tail];
        sequencer.Render(left, right);

        for (var i = 0; i < tail; i++)
        {
            left[i] += left[loop + i];
            right[i] += right[loop + i];
        }

        Array.Resize(ref left, loop);
        Array.Resize(ref right, loop);

        var loudness = MathF.Sqrt((Levels.Rms(left) * Levels.Rms(left) + (Levels.Rms(right) * Levels.Rms(right))) / 2f);
        var peak = MathF.Max(Levels.Peak(left), Levels.Peak(right));
        var gain = MathF.Min(Levels.FromDb(TargetRmsDb) / loudness, PreEncodeCeiling / peak);
        for (var i = 0; i < loop; i++)
        {
            left[i] *= gain;
            right[i] *= gain;
        }

        var wav = Path.Combine(Path.GetTempPath(), score.ClipName + ".wav");
        WavWriter.WriteStereo(wav, left, right);
        Encode(wav, oggPath);
        File.Delete(wav);
        Console.WriteLine(
            $"{score.ClipName}: {loop / (float)rate:F2} s, RMS {Levels.ToDb(loudness * gain):F1} dBFS, peak {Levels.ToDb(peak * gain):F1} dBFS");
    }

    private static void Encode(string wav, string ogg)
    {
        var start = new ProcessStartInfo("oggenc") { RedirectStandardError = true, RedirectStandardOutput = true };
        // A fixed stream serial (oggenc picks a random one) so two runs write the same bytes.
        foreach (var arg in new[] { "--quiet", "--quality", "3", "--advanced-encode-option", "lowpass_frequency=20", "--serial", "1", "--output", ogg, wav })
        {
            start.ArgumentList.Add(arg);
        }

        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException("oggenc did not start");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("oggenc is missing: apt-get install vorbis-tools");
        }

        using (process)
        {
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                throw new InvalidOperationException($"oggenc failed on {wav}: {errors.Trim()}");
            }
        }
    }
}
