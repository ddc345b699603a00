using Platform.Audio;

namespace Pemblin.FrameWork;

/// <summary>An effect player: each effect is one play of its clip at its record's volume.</summary>
public sealed class SoundSystem_Sfx_Script : SoundSystem_Script
{
    public void Activate_Func(Sound_C.SfxData _sfxData, AudioClip _clip)
    {
        audioSource.Volume = _sfxData.volume;
        audioSource.Play(_clip, false);
    }

    public override void Deactivate_Func(bool _isInit)
    {
        audioSource.Stop();
        audioSource.Volume = 0f;
    }
}
