namespace Platform.Audio;

/// <summary>The device when no sound card exists: clips load by name, players keep their state, nothing is heard.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    public bool IsSilent => true;

    public AudioClip LoadClip(string path, bool stream = false)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"sound file {path} does not exist", path);
        }

        return new AudioClip(System.IO.Path.GetFileNameWithoutExtension(path), path, 0f, null, stream);
    }

    public IAudioVoice CreateVoice() => new Voice();

    public void PlayOneShot(AudioClip clip, float volume)
    {
    }

    public void AttachEffects(EffectMixer mixer)
    {
    }

    public void Update()
    {
    }

    public void Dispose()
    {
    }

    /// <summary>A looping voice keeps "playing" so the game's state reads the same as with sound; a one-shot ends at once.</summary>
    private sealed class Voice : IAudioVoice
    {
        public bool IsPlaying { get; private set; }

        public void Play(AudioClip clip, bool loop, float volume) => IsPlaying = loop;

        public void SetVolume(float volume)
        {
        }

        public void Stop() => IsPlaying = false;

        public void Dispose() => IsPlaying = false;
    }
}
