/*
 * Builds the boss score from a table of 24 bars and one melody string. A single loop over the
 * table writes the accompaniment, taking chord and bass note from the bar's row and switching
 * layers on by bar number. The melody is laid over it afterwards in one call, so table and text
 * must cover the same number of beats.
 */
namespace SoundForge.Music.Pieces;

/// <summary>The boss: tense, E minor at 140 bpm, brass over tremolo strings, timpani and a galloping bass.</summary>
internal static class IngameBossPiece
{
    /// <summary>
    /// One entry per bar, four to a row. Each voicing needs three notes, since the ostinato indexes
    /// 0 to 2.
    /// </summary>
    private static readonly (string Voicing, string Bass)[] Bars =
    [
        ("E3 G3 B3", "E2"), ("E3 G3 B3", "E2"), ("E3 G3 C4", "C2"), ("E3 G3 C4", "C2"),
        ("E3 A3 C4", "A1"), ("D#3 F#3 B3", "B1"), ("E3 G3 B3", "E2"), ("D#3 F#3 B3", "B1"),
        ("E3 G3 C4", "C2"), ("D3 F#3 A3", "D2"), ("E3 G3 B3", "E2"), ("E3 G3 B3", "E2"),
        ("E3 A3 C4", "A1"), ("E3 A3 C4", "A1"), ("D#3 F#3 B3", "B1"), ("D#3 F#3 B3", "B1"),
        ("E3 G3 B3", "E2"), ("D3 G3 B3", "G1"), ("E3 G3 C4", "C2"), ("D#3 F#3 B3", "B1"),
        ("E3 G3 B3", "E2"), ("E3 G3 C4", "C2"), ("E3 A3 C4", "A1"), ("D#3 F#3 B3", "B1"),
    ];

    /// <summary>
    /// Each row fills 16 beats, the four bars of the matching row in Bars; six rows make 96 beats.
    /// A changed length shifts all the notes after it against the chords.
    /// </summary>
    private const string Theme =
        "E4/1.5 F#4/.5 G4/1 B4/1 A4/1.5 G4/.5 F#4/2 E4/1.5 F#4/.5 G4/1 C5/1 B4/1.5 A4/.5 G4/2 " +
        "A4/1 C5/1 E5/1 C5/1 D#5/2 B4/1 F#4/1 G4/1.5 F#4/.5 E4/2 F#4/2 D#4/2 " +
        "G4/1 E4/.5 G4/.5 C5/2 A4/1 F#4/.5 A4/.5 D5/2 B4/1.5 C5/.5 B4/1 G4/1 E5/3 r/1 " +
        "C5/1.5 B4/.5 A4/1 E4/1 A4/1 C5/1 E5/2 D#5/1.5 E5/.5 F#5/1 D#5/1 B4/3 r/1 " +
        "E5/1.5 D5/.5 B4/1 G4/1 D5/1.5 B4/.5 G4/2 E5/1 G5/1 E5/1 C5/1 D#5/2 F#5/2 " +
        "G5/1.5 F#5/.5 E5/1 B4/1 C5/1.5 B4/.5 A4/1 G4/1 A4/1 C5/1 E5/1 A5/1 F#5/2 D#5/1 B4/1";

    public static Score Build()
    {
        var score = new Score("Bgm_Ingame_Boss", 140, Bars.Length);
        var brass = score.Add("brass", 0, 61, 110, 60, 50);
        var tremolo = score.Add("tremolo", 1, 44, 78, 44, 60);
        var ostinato = score.Add("ostinato", 2, 48, 84, 84, 40);
        var bass = score.Add("bass", 3, 33, 92, 64, 10);
        var timpani = score.Add("timpani", 4, 47, 96, 64, 50);
        var choir = score.Add("choir", 5, 52, 70, 64, 80);
        var drums = score.Add("drums", Part.DrumChannel, 0, 86, 64, 30);

        // Semitones above the bass root for the eight half-beat steps: 12 is the octave, 7 the
        // fifth.
        int[] gallop = [0, 0, 12, 0, 0, 12, 0, 7];
        // Positions in the chord, not semitones: over E3 G3 B3 the bar opens B, E, G, E, two
        // octaves up.
        int[] figure = [2, 0, 1, 0, 2, 0, 1, 2];
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            var at = bar * Score.BeatsPerBar;
            var chord = Pitch.Chord(Bars[bar].Voicing);
            var root = Pitch.Parse(Bars[bar].Bass);
            // From the ninth bar on the ostinato plays louder; the choir joins only for bars 8 to
            // 15.
            var building = bar >= 8;
            for (var i = 0; i < 8; i++)
            {
                bass.Add(at + (i * 0.5), 0.4, root + gallop[i], i % 2 == 0 ? 90 : 74);
                ostinato.Add(at + (i * 0.5), 0.3, chord[figure[i]] + 24, building ? 64 : 50);
                drums.Add(at + (i * 0.5), 0.2, Drum.ClosedHat, i % 2 == 0 ? 48 : 34);
            }

            foreach (var key in chord)
            {
                // Stops 0.1 beat before the bar line, so a key shared with the next chord is
                // released before it is struck again.
                tremolo.Add(at, 3.9, key + 12, 58);
                if (building && bar < 16)
                {
                    choir.Add(at, 3.9, key + 12, 52);
                }
            }

            timpani.Add(at, 1, root + 12, 92);
            for (var beat = 0; beat < Score.BeatsPerBar; beat++)
            {
                drums.Add(at + beat, 0.3, Drum.Kick, beat % 2 == 0 ? 90 : 76);
            }

            drums.Add(at + 1, 0.3, Drum.Snare, 80);
            // Bars 7, 15 and 23 close the eight-bar sections; the last fill leads back to the
            // crash in bar 0 when the track loops.
            if (bar % 8 == 7)
            {
                // A timpani roll and toms pull into the next section.
                for (var sixteenth = 0; sixteenth < 8; sixteenth++)
                {
                    // Eight quarter-beat strokes fill beats 2 to 4 of the bar, with velocity
                    // rising from 60 to 95.
                    timpani.Add(at + 2 + (sixteenth * 0.25), 0.25, root + 12, 60 + (sixteenth * 5));
                }

                drums.Add(at + 3, 0.25, Drum.HighTom, 84);
                drums.Add(at + 3.25, 0.25, Drum.MidTom, 84);
                drums.Add(at + 3.5, 0.25, Drum.LowTom, 90);
                drums.Add(at + 3.75, 0.25, Drum.LowTom, 96);
            }
            else
            {
                drums.Add(at + 3, 0.3, Drum.Snare, 80);
            }

            if (bar % 8 == 0)
            {
                drums.Add(at, 1, Drum.Crash, 74);
            }
        }

        brass.Line(0, Theme, 90, 0.9);
        return score;
    }
}
