namespace SoundForge.Effects;

/// <summary>
/// Where an effect sits in the mix, as loudness in game (LUFS, the loudest 400 ms, at its table
/// volume on both speakers). Taps are the quietest because they come by the dozen; the events a
/// player must not miss sit a little over them, and the boss alarm over everything.
/// </summary>
internal static class EffectClass
{
    /// <summary>The table volume every effect is played at: the rest is in the file.</summary>
    public const float TableVolume = 0.7f;

    /// <summary>The background music's integrated loudness in game, for the forge's report.</summary>
    public const double MusicLufs = -25.0;

    public static IReadOnlyDictionary<string, double> Targets { get; } = new Dictionary<string, double>(StringComparer.Ordinal)
    {
        ["tap"] = -21.0,
        ["fail"] = -22.0,
        ["ui"] = -22.5,
        ["attack"] = -20.5,
        ["event"] = -18.5,
        ["alarm"] = -17.0,
    };

    public static double TargetOf(SfxPreset preset) =>
        Targets.TryGetValue(preset.Class, out var target)
            ? target
            : throw new InvalidDataException($"unknown effect class '{preset.Class}' (one of {string.Join(", ", Targets.Keys)})");
}
