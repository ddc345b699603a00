using Platform.Scene;

namespace Platform.Audio;

/// <summary>
/// A sound source on a node: a clip played looping or once, clips on top, a volume in [0, 1]
/// and a mute that silences without stopping (unmuting carries on where the sound is). With a
/// <see cref="MuteRampSeconds"/>, muting and unmuting a sounding player glide over that time as
/// <see cref="Advance"/> is called, instead of jumping in one step.
/// </summary>
public sealed class AudioPlayer : Component
{
    private IAudioVoice? voice;
    private float volume = 1f;
    private bool mute;

    // The mute's share of the level heard now: 0 muted, 1 open, in between while it glides.
    private float gate = 1f;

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

            // A player that is not sounding has nothing to glide: it is at its new level at once.
            if (MuteRampSeconds <= 0f || !IsPlaying)
            {
                gate = GateTarget;
            }

            voice?.SetVolume(Effective);
        }
    }

    /// <summary>How long muting or unmuting takes while the player sounds (0: at once).</summary>
    public float MuteRampSeconds { get; set; }

    /// <summary>The mute is still gliding towards its new level.</summary>
    public bool IsRamping => gate != GateTarget;

    public bool IsPlaying => voice?.IsPlaying ?? false;

    private float GateTarget => mute ? 0f : 1f;

    private float Effective => volume * gate;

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

    /// <summary>Moves a gliding mute on by this much time.</summary>
    public void Advance(float seconds)
    {
        if (!IsRamping)
        {
            return;
        }

        var step = MuteRampSeconds > 0f ? seconds / MuteRampSeconds : 1f;
        gate = gate < GateTarget ? MathF.Min(GateTarget, gate + step) : MathF.Max(GateTarget, gate - step);
        voice?.SetVolume(Effective);
    }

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
