/*
 * Key numbers for notes on Part.DrumChannel, where the key picks the instrument; the pieces pass
 * them to Add in place of a pitch.
 */
namespace SoundForge.Music.Pieces;

/// <summary>General MIDI percussion keys the pieces use.</summary>
internal static class Drum
{
    public const int Kick = 36;
    public const int SideStick = 37;
    public const int Snare = 38;
    public const int LowTom = 45;
    public const int ClosedHat = 42;
    public const int MidTom = 47;
    public const int HighTom = 50;
    public const int OpenHat = 46;
    public const int Crash = 49;
    public const int Shaker = 70;
}
