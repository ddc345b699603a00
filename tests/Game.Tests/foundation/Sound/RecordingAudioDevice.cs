using Platform.Audio;

namespace Game.Tests.Foundation.Sound;

/// <summary>
/// The silent device with a memory: every voice keeps what it was last told and how often it was
/// started, so a test can tell a track that carried on from one that restarted; and every effect
/// the mixer it plays starts is written down by name.
/// </summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly NullAudioDevice inner = new();

    private EffectMixer? mixer;

    public List<RecordedVoice> Voices { get; } = [];

    /// <summary>The effect clips started on the mixer, in order.</summary>
    public List<string> Effects { get; } = [];

    public bool IsSilent => true;

    /// <summary>Starts of music voices and of effects together.</summary>
    public int Plays => Voices.Sum(v => v.Plays) + Effects.Count;

    public AudioClip LoadClip(string path, bool stream = false) => inner.LoadClip(path, stream);

    public IAudioVoice CreateVoice()
    {
        var voice = new RecordedVoice();
        Voices.Add(voice);
        return voice;
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
    }

    public void AttachEffects(EffectMixer mixer)
    {
        Detach();
        this.mixer = mixer;
        mixer.Played += OnEffect;
    }

    public void Update()
    {
    }

    public void Dispose() => Detach();

    private void OnEffect(PcmClip clip) => Effects.Add(clip.Name);

    private void Detach()
    {
        if (mixer is not null)
        {
            mixer.Played -= OnEffect;
            mixer = null;
        }
    }

    internal sealed class RecordedVoice : IAudioVoice
    {
        public int Plays { get; private set; }

        public AudioClip? Clip { get; private set; }

        public bool Loop { get; private set; }

        /// <summary>What the voice is really heard at: the player's volume, or 0 while muted.</summary>
        public float Heard { get; private set; }

        public bool IsPlaying { get; private set; }

        public void Play(AudioClip clip, bool loop, float volume)
        {
            Plays++;
            Clip = clip;
            Loop = loop;
            Heard = volume;
            IsPlaying = true;
        }

        public void SetVolume(float volume) => Heard = volume;

        public void Stop() => IsPlaying = false;

        public void Dispose() => IsPlaying = false;
    }
}
