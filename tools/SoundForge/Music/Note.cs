namespace SoundForge.Music;

/// <summary>A note of a part, placed in beats from the start of the loop.</summary>
internal readonly record struct Note(double Beat, double Length, int Key, int Velocity);
