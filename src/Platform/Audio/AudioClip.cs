namespace Platform.Audio;

/// <summary>A sound loaded from a WAV or OGG file by the device; the device owns what lies behind it.</summary>
public sealed class AudioClip
{
    internal AudioClip(string name, string path, float length, object? native, bool isStreamed = false)
    {
        Name = name;
        Path = path;
        Length = length;
        Native = native;
        IsStreamed = isStreamed;
    }

    /// <summary>Read from the file while it plays (music), instead of decoded whole (effects); one player at a time.</summary>
    public bool IsStreamed { get; }

    public string Name { get; }

    public string Path { get; }

    /// <summary>Seconds (0 when the device could not tell).</summary>
    public float Length { get; }

    internal object? Native { get; }

    public override string ToString() => Name;
}
