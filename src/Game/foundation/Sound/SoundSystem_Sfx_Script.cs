using Platform.Audio;

namespace Pemblin.FrameWork;

/// <summary>
/// An effect player: each effect is one play of its clip, mixed by the effect mixer at its
/// record's volume with this play's own gain and pitch. The player keeps what it last played.
/// </summary>
public sealed class SoundSystem_Sfx_Script : SoundSystem_Script
{
    /// <summary>The clip this player last started, or null.</summary>
    public PcmClip? playingClip;

    /// <summary>The gain that play was mixed at (the record's volume with its variation and repeat cut).</summary>
    public float playingGain;

    public float playingPitch = 1f;

    public void Activate_Func(EffectMixer _mixer, PcmClip _clip, float _gain, float _pitch, int _group, int _groupLimit)
    {
        playingClip = _clip;
        playingGain = _gain;
        playingPitch = _pitch;
        audioSource.Volume = _gain;
        _mixer.Play(_clip, _gain, _pitch, _group, _groupLimit);
    }

    public override void Deactivate_Func(bool _isInit)
    {
        audioSource.Stop();
        audioSource.Volume = 0f;
    }
}
