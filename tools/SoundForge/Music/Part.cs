using System.Globalization;

namespace SoundForge.Music;

/// <summary>One instrument of a score on its own MIDI channel, with its mixer settings and its notes.</summary>
internal sealed class Part(string name, int channel, int program, int volume, int pan, int reverb)
{
    /// <summary>The General MIDI percussion channel: key numbers pick drums, not pitches.</summary>
    public const int DrumChannel = 9;

    public string Name { get; } = name;

    public int Channel { get; } = channel;

    public int Program { get; } = program;

    public int Volume { get; } = volume;

    public int Pan { get; } = pan;

    public int Reverb { get; } = reverb;

    public List<Note> Notes { get; } = [];

    public void Add(double beat, double length, int key, int velocity) => Notes.Add(new Note(beat, length, key, velocity));

    /// <summary>
    /// Writes a melody from text: "A5/1.5 G5/.5 r/1 C4+E4+G4/2" — pitch (or a chord joined by '+',
    /// or 'r' for a rest) and its length in beats. Returns the beat after the last note.
    /// </summary>
    public double Line(double beat, string text, int velocity, double legato = 0.95)
    {
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var slash = token.IndexOf('/', StringComparison.Ordinal);
            var length = double.Parse(token[(slash + 1)..], CultureInfo.InvariantCulture);
            var pitch = token[..slash];
            if (pitch != "r")
            {
                foreach (var name in pitch.Split('+'))
                {
                    Add(beat, length * legato, Pitch.Parse(name), velocity);
                }
            }

            beat += length;
        }

        return beat;
    }
}
