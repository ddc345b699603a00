namespace SoundForge.Music;

/// <summary>
/// A looping piece: a tempo, a whole number of 4/4 bars and its parts. Every note starts inside the
/// loop; a note may be held over the loop point by up to a bar, and that, with the releases and
/// the reverb, wraps into the start when rendered.
/// </summary>
internal sealed class Score(string clipName, int bpm, int bars)
{
    public const int BeatsPerBar = 4;

    public string ClipName { get; } = clipName;

    public int Bpm { get; } = bpm;

    public int Bars { get; } = bars;

    public double Beats => Bars * BeatsPerBar;

    public List<Part> Parts { get; } = [];

    public Part Add(string name, int channel, int program, int volume, int pan = 64, int reverb = 40)
    {
        var part = new Part(name, channel, program, volume, pan, reverb);
        Parts.Add(part);
        return part;
    }

    /// <summary>The loop's exact length in samples (the tempi are picked so a beat is a whole number of samples).</summary>
    public int LoopSamples(int sampleRate)
    {
        var perBeat = sampleRate * 60.0 / Bpm;
        if (Math.Abs(perBeat - Math.Round(perBeat)) > 1e-9)
        {
            throw new InvalidOperationException($"{ClipName}: {Bpm} bpm is not a whole number of samples per beat at {sampleRate} Hz");
        }

        return (int)Math.Round(perBeat) * (int)Beats;
    }

    /// <summary>Fails loudly on a note outside the loop or held over it longer than the rendered overhang.</summary>
    public void Check()
    {
        foreach (var part in Parts)
        {
            foreach (var note in part.Notes.Where(n => n.Beat < 0 || n.Beat >= Beats || n.Beat + n.Length > Beats + BeatsPerBar))
            {
                throw new InvalidOperationException($"{ClipName}/{part.Name}: the note at beat {note.Beat} lies outside the loop's {Beats} beats");
            }
        }
    }
}
