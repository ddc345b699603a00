using Platform.Scene;

namespace Platform.Audio;

/// <summary>
/// A sound source on a node: a clip played looping or once, clips on top, a volume in [0, 1]
/// and a mute that silences without stopping (unmuting carries on where the sound is).
/// </summary>
public sealed class AudioPlayer : Component
{
    private IAudioVoice? voice;
    private float volume = 1f;
    private bool mute;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            voice?.SetVolume(Effective);
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            voice?.SetVolume(Effective);
        }
    }

    public bool IsPlaying => voice?.IsPlaying ?? false;

    private float Effective => mute ? 0f : volume;

    private IAudioVoice Voice => voice ??= AudioSystem.Device.CreateVoice();

    public void Play()
    {
        if (Clip is { } clip)
        {
            Voice.Play(clip, Loop, Effective);
        }
    }

    public void Play(AudioClip clip, bool loop)
    {
        Clip = clip;
        Loop = loop;
        Play();
    }

    public void Stop() => voice?.Stop();

    /// <summary>A clip on top of what plays, scaled by this player's volume (muted players stay quiet).</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!mute)
        {
            AudioSystem.Device.PlayOneShot(clip, Math.Clamp(volume * volumeScale, 0f, 1f));
        }
    }

    protected override void OnDestroy()
    {
        voice?.Dispose();
        voice = null;
    }
}
