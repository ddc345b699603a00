/*
 * Builds the stage score in three sections of eight bars. One loop over the chord table writes
 * bass, guitar, strings and drums for each bar, and the tunes are then placed on top: trumpet,
 * violin, trumpet again. Each tune is positioned by its starting bar, not by where the one before
 * it ended, so each text has to fill exactly 32 beats.
 */
namespace SoundForge.Music.Pieces;

/// <summary>A stage run: lively, D major at 126 bpm, a trumpet tune over driving bass and guitar.</summary>
internal static class IngameNormalPiece
{
    /// <summary>
    /// One entry per bar, four to a row, so two rows carry one tune.
    /// </summary>
    private static readonly (string Voicing, string Bass)[] Bars =
    [
        ("D4 F#4 A4", "D2"), ("C#4 E4 A4", "A2"), ("D4 F#4 B4", "B2"), ("D4 G4 B4", "G2"),
        ("D4 F#4 A4", "D2"), ("C#4 E4 A4", "A2"), ("D4 G4 B4", "G2"), ("C#4 E4 A4", "A2"),
        ("D4 G4 B4", "G2"), ("C#4 E4 A4", "A2"), ("C#4 F#4 A4", "F#2"), ("D4 F#4 B4", "B2"),
        ("E4 G4 B4", "E2"), ("C#4 E4 A4", "A2"), ("D4 F#4 A4", "D2"), ("C#4 E4 A4", "A2"),
        ("D4 F#4 A4", "D2"), ("C#4 E4 A4", "A2"), ("D4 F#4 B4", "B2"), ("D4 G4 B4", "G2"),
        ("D4 G4 B4", "G2"), ("C#4 E4 A4", "A2"), ("D4 F#4 A4", "D2"), ("C#4 E4 A4", "A2"),
    ];

    /// <summary>
    /// Sixteen beats shared by TuneA and TuneC. The trailing space matters: without it the last
    /// token would run into the first one of the text appended to it.
    /// </summary>
    private const string Opening =
        "D5/.5 F#5/.5 A5/1 F#5/.5 A5/.5 D6/1 C#6/1 B5/.5 A5/.5 E5/2 " +
        "F#5/.5 A5/.5 B5/1 A5/.5 F#5/.5 D5/1 G5/1.5 F#5/.5 E5/1 D5/1 ";

    private const string TuneA = Opening +
        "D5/.5 F#5/.5 A5/1 F#5/.5 A5/.5 D6/1 E6/1 C#6/.5 A5/.5 C#6/1 E6/1 D6/1 B5/1 G5/1 B5/1 A5/3 r/1";

    /// <summary>
    /// Unlike the other two tunes it does not start with Opening, so its own text has to supply all
    /// 32 beats.
    /// </summary>
    private const string TuneB =
        "B5/2 A5/1 G5/1 A5/1 C#6/1 E6/2 C#6/2 A5/1 F#5/1 B5/3 D6/1 " +
        "E6/1.5 D6/.5 B5/1 G5/1 A5/1.5 B5/.5 C#6/1 E6/1 F#6/2 E6/1 D6/1 C#6/3 r/1";

    private const string TuneC = Opening +
        "G5/1 B5/1 D6/1 B5/1 E6/1.5 D6/.5 C#6/1 A5/1 D6/2 A5/1 F#5/1 E5/1 A5/1 C#6/1 r/1";

    public static Score Build()
    {
        var score = new Score("Bgm_Ingame_Normal", 126, Bars.Length);
        var lead = score.Add("trumpet", 0, 56, 110, 70, 50);
        var violin = score.Add("violin", 1, 40, 112, 58, 60);
        var guitar = score.Add("guitar", 2, 25, 70, 40, 40);
        var bass = score.Add("bass", 3, 34, 85, 64, 10);
        var pad = score.Add("strings", 4, 48, 56, 88, 70);
        var drums = score.Add("drums", Part.DrumChannel, 0, 84, 64, 30);

        // Semitones above the root, one per half beat: a D2 bar plays D2 D2 D3 D2 A2 D2 D3 A2.
        int[] walk = [0, 0, 12, 0, 7, 0, 12, 7];
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            var at = bar * Score.BeatsPerBar;
            var chord = Pitch.Chord(Bars[bar].Voicing);
            var root = Pitch.Parse(Bars[bar].Bass);
            for (var i = 0; i < walk.Length; i++)
            {
                bass.Add(at + (i * 0.5), 0.42, root + walk[i], i % 2 == 0 ? 86 : 70);
            }

            for (var beat = 0; beat < Score.BeatsPerBar; beat++)
            {
                foreach (var key in chord)
                {
                    // The chord falls half a beat after each beat, between the kick and snare, and
                    // its 0.4 length ends before the next beat.
                    guitar.Add(at + beat + 0.5, 0.4, key, 62);
                }
            }

            foreach (var key in chord)
            {
                // An octave above the guitar's voicing, and released 0.1 beat early so that notes
                // common to two chords are struck afresh.
                pad.Add(at, 3.9, key + 12, 40);
            }

            for (var eighth = 0; eighth < 8; eighth++)
            {
                drums.Add(at + (eighth * 0.5), 0.2, Drum.ClosedHat, eighth % 2 == 0 ? 56 : 38);
            }

            drums.Add(at, 0.3, Drum.Kick, 92);
            drums.Add(at + 1.5, 0.3, Drum.Kick, 70);
            drums.Add(at + 2, 0.3, Drum.Kick, 88);
            drums.Add(at + 1, 0.3, Drum.Snare, 78);
            // In bars 7, 15 and 23 four quarter-beat toms replace the snare on the last beat.
            if (bar % 8 == 7)
            {
                // A tom run into the next section.
                drums.Add(at + 3, 0.25, Drum.HighTom, 80);
                drums.Add(at + 3.25, 0.25, Drum.HighTom, 74);
                drums.Add(at + 3.5, 0.25, Drum.MidTom, 80);
                drums.Add(at + 3.75, 0.25, Drum.LowTom, 86);
            }
            else
            {
                drums.Add(at + 3, 0.3, Drum.Snare, 78);
            }

            // The crash in bars 0, 8 and 16 marks the same bars where the tunes below enter.
            if (bar % 8 == 0)
            {
                drums.Add(at, 1, Drum.Crash, 70);
            }
        }

        lead.Line(0, TuneA, 84, 0.9);
        // Starts at beat 32, where TuneA's closing rest ends; the default legato of 0.95 holds its
        // notes slightly longer than the trumpet's 0.9.
        violin.Line(8 * Score.BeatsPerBar, TuneB, 88);
        lead.Line(16 * Score.BeatsPerBar, TuneC, 84, 0.9);
        return score;
    }
}
