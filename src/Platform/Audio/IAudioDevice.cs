namespace Platform.Audio;

/// <summary>Where sound goes: the sound card, or nowhere when there is none.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True for the silent device.</summary>
    bool IsSilent { get; }

    AudioClip LoadClip(string path);

    IAudioVoice CreateVoice();

    /// <summary>Fires a clip on top of whatever plays, at a volume.</summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>Called once a frame (looping voices restart here).</summary>
    void Update();
}
