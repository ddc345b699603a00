using System.Collections;
using Platform.Audio;
using Platform.Loop;

namespace Pemblin.FrameWork;

/// <summary>
/// A music player: starts a track from silence and fades it up to its record's volume (or at that
/// volume at once, for a track that enters on a beat), or fades its track down to silence and
/// lets it run on unheard.
/// </summary>
public sealed class SoundSystem_Bgm_Script : SoundSystem_Script
{
    public CoroutineData fadeCorData;

    // Music streams from its file with one play head per stream, so each player keeps its own
    // stream of every track: the same track can fade out on one player while it restarts on the other.
    private readonly Dictionary<string, AudioClip> clipDic = new(StringComparer.Ordinal);

    /// <summary>Volume units per second of game time; the service sets it from the sound table.</summary>
    public float fadeSpeed = 1f;

    /// <summary>Switching the music off or on glides over this long rather than jumping.</summary>
    public const float MuteRampSeconds = 0.15f;

    public SoundSystem_Bgm_Script() => WantsUpdate = true;

    /// <summary>A fade is running; each fade empties the slot when it lands, so the slot says so too.</summary>
    public bool IsFading => fadeCorData.IsActivate;

    /// <summary>The track this player plays, or null before its first.</summary>
    public Sound_C.BgmData? GetBgmData { get; private set; }

    public bool HasClip_Func(string _clipName) => clipDic.ContainsKey(_clipName);

    /// <summary>Opens this player's stream of a track ahead of playing it, so a change of music loads nothing.</summary>
    public bool TryPrepare_Func(string _clipName, string _path)
    {
        if (clipDic.ContainsKey(_clipName))
        {
            return true;
        }

        try
        {
            clipDic[_clipName] = AudioSystem.Device.LoadClip(_path, true);
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Debug_C.Warning_Func("SoundSystem) music '" + _clipName + "' could not be loaded: " + e.Message);
            return false;
        }
    }

    public override void Update()
    {
        audioSource.Advance(Runtime.Time.UnscaledDeltaTime);
    }

    public void Activate_Func(Sound_C.BgmData _bgmData, bool _isLooping)
    {
        GetBgmData = _bgmData;
        var target = Math.Clamp(_bgmData.volume, 0f, 1f);
        audioSource.Volume = _bgmData.fadeIn ? 0f : target;
        if (clipDic.TryGetValue(_bgmData.clip, out var clip))
        {
            audioSource.Play(clip, _isLooping);
        }

        if (_bgmData.fadeIn)
        {
            StartFade_Func(FadeIn_Cor(target));
        }
        else
        {
            // Starts on its downbeat at full level: a fade would swallow the first beat.
            fadeCorData.StopCorountine_Func();
        }
    }

    public override void Deactivate_Func(bool _isInit)
    {
        if (_isInit)
        {
            audioSource.MuteRampSeconds = MuteRampSeconds;
            return;
        }

        fadeCorData.StopCorountine_Func();
        StartFade_Func(FadeOut_Cor());
    }

    private void StartFade_Func(IEnumerator _fade)
    {
        fadeCorData.StartCoroutine_Func(_fade, CoroutineStartType.StopAndStart);

        // A fade that lands in its first step ended before the slot was handed its routine.
        if (fadeCorData.catchedCor is { IsRunning: false })
        {
            fadeCorData.catchedCor = null;
        }
    }

    // Each step is held to the target: a step past it would be heard for a frame, and a fast
    // fade would blare at full volume before settling.
    private IEnumerator FadeIn_Cor(float _targetVolume)
    {
        // A fade that could never move (no speed) lands at once instead of leaving the music silent.
        while (fadeSpeed > 0f && audioSource.Volume < _targetVolume)
        {
            audioSource.Volume = MathF.Min(audioSource.Volume + (Runtime.Time.DeltaTime * fadeSpeed), _targetVolume);
            yield return null;
        }

        audioSource.Volume = _targetVolume;
        fadeCorData.catchedCor = null;
    }

    private IEnumerator FadeOut_Cor()
    {
        while (fadeSpeed > 0f && audioSource.Volume > 0f)
        {
            audioSource.Volume = MathF.Max(audioSource.Volume - (Runtime.Time.DeltaTime * fadeSpeed), 0f);
            yield return null;
        }

        audioSource.Volume = 0f;
        fadeCorData.catchedCor = null;
    }
}
