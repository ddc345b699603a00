/*
 * Builds the lobby loop as a Score by layering five parts over a table with one chord per bar. The
 * bar loop turns each entry into piano, strings and bass notes through Pitch and adds the same
 * drum pattern to every bar, then the flute tune is laid across the whole loop in one call. The
 * table's length sets the score's length, so chords and tune must be edited together.
 */
namespace SoundForge.Music.Pieces;

/// <summary>The lobby: calm, F major at 84 bpm, an electric piano rocking under a flute tune.</summary>
internal static class LobbyPiece
{
    // One chord per bar: (voicing for the piano and strings, bass root).
    private static readonly (string Voicing, string Bass)[] Bars =
    [
        ("F3 A3 C4 E4", "F2"), ("A3 C4 E4 G4", "A2"), ("Bb3 D4 F4 A4", "Bb2"), ("G3 C4 E4 G4", "C3"),
        ("F3 A3 C4 E4", "F2"), ("A3 C4 D4 F4", "D3"), ("G3 Bb3 D4 F4", "G2"), ("G3 C4 F4 Bb4", "C3"),
        ("Bb3 D4 F4 A4", "Bb2"), ("G3 C4 E4 G4", "C3"), ("A3 C4 E4 G4", "A2"), ("A3 C4 D4 F4", "D3"),
        ("G3 Bb3 D4 F4", "G2"), ("A3 C4 E4 G4", "A2"), ("Bb3 D4 F4 Bb4", "Bb2"), ("G3 C4 E4 G4", "C3"),
    ];

    /// <summary>
    /// Each quoted row lasts 16 beats, four bars, so the four rows fill the 64 beats of the 16
    /// chords.
    /// </summary>
    private const string Tune =
        "A5/1.5 G5/.5 F5/1 C5/1 E5/1.5 F5/.5 G5/2 F5/1 D5/1 F5/1 A5/1 G5/3 r/1 " +
        "A5/1.5 Bb5/.5 C6/1 A5/1 F5/1.5 E5/.5 D5/2 D5/1 F5/1 Bb5/1 A5/1 G5/4 " +
        "D6/1.5 C6/.5 Bb5/1 A5/1 G5/1.5 A5/.5 C6/2 C6/1 A5/1 G5/1 E5/1 F5/3 r/1 " +
        "Bb5/1.5 A5/.5 G5/1 F5/1 E5/1.5 F5/.5 G5/1 A5/1 Bb5/1 A5/1 G5/1 F5/1 E5/2 G5/1 r/1";

    public static Score Build()
    {
        var score = new Score("Bgm_Lobby", 84, Bars.Length);
        var piano = score.Add("piano", 0, 4, 85, 50, 60);
        var flute = score.Add("flute", 1, 73, 105, 76, 70);
        var bass = score.Add("bass", 2, 33, 96, 64, 20);
        var strings = score.Add("strings", 3, 48, 80, 64, 80);
        var drums = score.Add("drums", Part.DrumChannel, 0, 110, 64, 40);

        // Indexes into the chord's notes, one per eighth, so every voicing needs at least four
        // notes or the lookup throws.
        int[] rocking = [0, 1, 2, 3, 2, 1, 2, 3];
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            var at = bar * Score.BeatsPerBar;
            var chord = Pitch.Chord(Bars[bar].Voicing);
            for (var i = 0; i < rocking.Length; i++)
            {
                piano.Add(at + (i * 0.5), 0.9, chord[rocking[i]], i % 2 == 0 ? 58 : 46);
            }

            // Leaves out the voicing's first note, which the piano still plays.
            foreach (var key in chord.Skip(1))
            {
                strings.Add(at, 3.9, key, 42);
            }

            var root = Pitch.Parse(Bars[bar].Bass);
            bass.Add(at, 1.4, root, 72);
            // Seven semitones above the root is its fifth and twelve its octave: F2 is 41, giving
            // 48 here and 53 below.
            bass.Add(at + 1.5, 0.45, root + 7, 60);
            bass.Add(at + 2, 1.4, root, 66);
            bass.Add(at + 3.5, 0.45, root + 12, 56);

            for (var eighth = 0; eighth < 8; eighth++)
            {
                drums.Add(at + (eighth * 0.5), 0.2, Drum.Shaker, eighth % 2 == 0 ? 52 : 38);
            }

            drums.Add(at, 0.3, Drum.Kick, 72);
            drums.Add(at + 2.5, 0.3, Drum.Kick, 58);
            drums.Add(at + 1, 0.3, Drum.SideStick, 60);
            drums.Add(at + 3, 0.3, Drum.SideStick, 60);
        }

        flute.Line(0, Tune, 72, 0.92);
        return score;
    }
}
