/*
 * Turns a score into MIDI bytes: beats become ticks, each part's notes become on and off events,
 * and each event list becomes a track of delta times. Write puts out the file header, then hands
 * the tempo track and the parts one by one to WriteTrack with a shared end tick. PartEvents may
 * list events in any time order, because WriteTrack sorts them before taking differences.
 */
using System.Buffers.Binary;

namespace SoundForge.Music;

/// <summary>Writes a score as a standard MIDI file (format 1): a tempo track, then one track per part.</summary>
internal static class MidiWriter
{
    public const int TicksPerBeat = 480;

    public static void Write(string path, Score score)
    {
        using var file = File.Create(path);
        Span<byte> header = stackalloc byte[14];
        "MThd"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], 6);
        BinaryPrimitives.WriteInt16BigEndian(header[8..], 1);
        BinaryPrimitives.WriteInt16BigEndian(header[10..], (short)(score.Parts.Count + 1));
        BinaryPrimitives.WriteInt16BigEndian(header[12..], TicksPerBeat);
        file.Write(header);

        // The later of the score's length and the last release, so no track closes before the loop
        // does. Max throws when the parts hold no notes at all.
        var end = Ticks(Math.Max(score.Beats, score.Parts.SelectMany(p => p.Notes).Max(n => n.Beat + n.Length)));
        // Microseconds per beat, stored as three big-endian bytes: 140 bpm gives 428571, written
        // 06 8A 1B.
        var tempo = (int)Math.Round(60_000_000.0 / score.Bpm);
        WriteTrack(file, [(0, 0, [0xFF, 0x51, 0x03, (byte)(tempo >> 16), (byte)(tempo >> 8), (byte)tempo]), (0, 0, [0xFF, 0x58, 0x04, 4, 2, 24, 8])], end);
        foreach (var part in score.Parts)
        {
            WriteTrack(file, PartEvents(part), end);
        }
    }

    private static long Ticks(double beats) => (long)Math.Round(beats * TicksPerBeat);

    /// <summary>
    /// Events as (tick, order, bytes). Within a tick note-offs come before set-up and note-ons, so a
    /// repeated key is released before it is struck again.
    /// </summary>
    private static List<(long Tick, int Order, byte[] Data)> PartEvents(Part part)
    {
        var ch = (byte)part.Channel;
        var events = new List<(long, int, byte[])>
        {
            (0, 1, [(byte)(0xB0 | ch), 7, (byte)part.Volume]),
            (0, 1, [(byte)(0xB0 | ch), 10, (byte)part.Pan]),
            (0, 1, [(byte)(0xB0 | ch), 91, (byte)part.Reverb]),
            (0, 1, [(byte)(0xB0 | ch), 93, 0]),
        };
        if (part.Channel != Part.DrumChannel)
        {
            events.Add((0, 1, [(byte)(0xC0 | ch), (byte)part.Program]));
        }

        foreach (var note in part.Notes)
        {
            var on = Ticks(note.Beat);
            // At least one tick long, or the release would sort before its own note-on and leave
            // the key sounding.
            var off = Math.Max(on + 1, Ticks(note.Beat + note.Length));
            // Velocity 0 would be read as a note-off, hence the lower bound of 1.
            events.Add((on, 2, [(byte)(0x90 | ch), (byte)note.Key, (byte)Math.Clamp(note.Velocity, 1, 127)]));
            events.Add((off, 0, [(byte)(0x80 | ch), (byte)note.Key, 0]));
        }

        return events;
    }

    private static void WriteTrack(Stream file, List<(long Tick, int Order, byte[] Data)> events, long end)
    {
        // Buffered because the chunk header needs the body's length first.
        using var body = new MemoryStream();
        var now = 0L;
        foreach (var (tick, _, data) in events.OrderBy(e => e.Tick).ThenBy(e => e.Order))
        {
            WriteVarLength(body, tick - now);
            body.Write(data);
            now = tick;
        }

        WriteVarLength(body, Math.Max(0, end - now));
        body.Write([0xFF, 0x2F, 0x00]);

        Span<byte> header = stackalloc byte[8];
        "MTrk"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], (int)body.Length);
        file.Write(header);
        body.Position = 0;
        body.CopyTo(file);
    }

    private static void WriteVarLength(Stream s, long value)
    {
        Span<byte> buffer = stackalloc byte[5];
        var n = 0;
        // Seven bits per byte, lowest group first, then written in reverse; 1920 ticks become 8F
        // 00.
        buffer[n++] = (byte)(value & 0x7F);
        while ((value >>= 7) > 0)
        {
            buffer[n++] = (byte)((value & 0x7F) | 0x80);
        }

        for (var i = n - 1; i >= 0; i--)
        {
            s.WriteByte(buffer[i]);
        }
    }
}
