namespace SoundForge.Music;

/// <summary>Note names to MIDI key numbers: "C4" is 60, sharps with '#', flats with 'b'.</summary>
internal static class Pitch
{
    public static int Parse(string name)
    {
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"'{name}' is not a note name"),
        };
        var at = 1;
        if (name.Length > at && name[at] == '#')
        {
            semitone++;
            at++;
        }
        else if (name.Length > at && name[at] == 'b')
        {
            semitone--;
            at++;
        }

        var octave = int.Parse(name[at..], System.Globalization.CultureInfo.InvariantCulture);
        return (12 * (octave + 1)) + semitone;
    }

    /// <summary>The keys of a chord written "E3 G3 B3".</summary>
    public static int[] Chord(string names) => names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Parse).ToArray();
}
