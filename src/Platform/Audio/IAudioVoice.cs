namespace Platform.Audio;

/// <summary>One channel a player sounds through: a clip at a time, looping or once, at a volume.</summary>
public interface IAudioVoice : IDisposable
{
    bool IsPlaying { get; }

    void Play(AudioClip clip, bool loop, float volume);

    void SetVolume(float volume);

    void Stop();
}
