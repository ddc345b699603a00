using Platform.Audio;
using Platform.Scene;

namespace Pemblin.FrameWork;

/// <summary>A sound player of the sound service: one audio output that plays only when told to.</summary>
public abstract class SoundSystem_Script : Behaviour
{
    private AudioPlayer? audioSourceClass;

    /// <summary>The player's output, made on first use on the player's own node.</summary>
    public AudioPlayer audioSource => audioSourceClass ??= Owner.GetComponent<AudioPlayer>() ?? Owner.AddComponent<AudioPlayer>();

    public void Init_Func() => Deactivate_Func(true);

    /// <summary>Unmutes (true) or mutes (false) without stopping: a muted track carries on silently.</summary>
    public void SetOn_Func(bool _isOn) => audioSource.Mute = !_isOn;

    public abstract void Deactivate_Func(bool _isInit);
}
