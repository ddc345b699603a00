namespace Platform.Audio;

/// <summary>Where sound goes: the sound card, or nowhere when there is none.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True for the silent device.</summary>
    bool IsSilent { get; }

    /// <summary>Loads a WAV or OGG file; <paramref name="stream"/> for long music, decoded as it plays.</summary>
    AudioClip LoadClip(string path, bool stream = false);

    IAudioVoice CreateVoice();

    /// <summary>Fires a clip on top of whatever plays, at a volume.</summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>Plays the effect mixer's stream from now on (the silent device leaves it unheard).</summary>
    void AttachEffects(EffectMixer mixer);

    /// <summary>Called once a frame (looping voices restart here).</summary>
    void Update();
}
