using System.Text.Json;

namespace SoundForge.Effects;

/// <summary>An effect as the preset file describes it: a few layers mixed into one short mono clip.</summary>
internal sealed class SfxPreset
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>What the effect is for; kept in the file for whoever tunes it next.</summary>
    public string Description { get; set; } = string.Empty;

    /// <summary>Seed of the noise layers, so a preset always renders the same bytes.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Its place in the mix: one of the <see cref="EffectClass.Targets"/>.</summary>
    public string Class { get; set; } = string.Empty;

    /// <summary>Must keep its loudness through a small speaker that gives nothing under 300 Hz.</summary>
    public bool SmallSpeakers { get; set; }

    public SfxLayer[] Layers { get; set; } = [];

    public static SfxPreset Load(string path)
    {
        var preset = JsonSerializer.Deserialize<SfxPreset>(File.ReadAllText(path), Options)
            ?? throw new InvalidDataException($"{path}: the preset is empty");
        if (preset.Layers.Length == 0)
        {
            throw new InvalidDataException($"{path}: the preset has no layers");
        }

        return preset;
    }
}
