using Pemblin.DataStructure;
using Platform.Audio;
using Platform.Loop;
using Platform.Scene;

namespace Pemblin.FrameWork;

/// <summary>
/// Music and sound effects for the whole game: two music players that cross-fade on every change
/// of track, ten effect players taken in turn into one mixer that lets overlapping effects ring
/// on, keeps repeats from piling up and varies every play a little, and both following the
/// player's music and effect switches.
/// </summary>
public class SoundSystem_Manager : GameSystem_Manager.IInitializer
{
    public const int BgmClassMin = 2;
    public const int SfxClassMin = 10;

    /// <summary>Copies of one effect (the three match sounds count as one) sounding at once; another fades the oldest out.</summary>
    public const int SameEffectLimit = 2;

    /// <summary>
    /// A repeat sooner than this after the last play of the same effect is turned down, so that a
    /// quick stream of them adds up to about the loudness of one: fast tapping is no louder than slow.
    /// </summary>
    public const float RepeatWindowSeconds = 0.4f;

    /// <summary>The deepest a repeat is turned down (as a power ratio: a quarter is −6 dB).</summary>
    public const float RepeatPowerFloor = 0.25f;

    /// <summary>Each play varies by up to this much, so a repeated sound never comes out identical.</summary>
    public const float GainVariationDb = 1f;

    public const float PitchVariationSemitones = 0.3f;

    /// <summary>The match sound rises by this much per combo step, up to <see cref="ComboPitchMaxSemitones"/>.</summary>
    public const float ComboPitchSemitones = 0.5f;

    public const float ComboPitchMaxSemitones = 6f;

    /// <summary>Where the effects are mixed; a test gives the service its own to listen to.</summary>
    public EffectMixer effectMixer = AudioSystem.Effects;

    /// <summary>Draws each play's variation; seeded, so a run (and a test) varies the same way every time.</summary>
    public Random variationRandom = new(1729);

    [ThreadStatic]
    private static SoundSystem_Manager? instance;

    /// <summary>The node the players live under; made under the world at layer 0 when none is given.</summary>
    public Node? soundTrf;

    /// <summary>Where clip files are looked up; the shipped folder unless set before layer 1.</summary>
    public string? soundFolderStr;

    public SoundSystem_Bgm_Script[] bgmClassArr = [];
    public SoundSystem_Sfx_Script[] sfxClassArr = [];
    public readonly CirculateQueue<SoundSystem_Bgm_Script> bgmCQ = new();
    public readonly CirculateQueue<SoundSystem_Sfx_Script> sfxCQ = new();
    public SoundSystem_Bgm_Script? currentBgmClass;
    public Dictionary<BgmType, Sound_C.BgmData> bgmDataDic = [];
    public Dictionary<SfxType, Sound_C.SfxData> sfxDataDic = [];

    private readonly Dictionary<SfxType, PcmClip> sfxClipDic = [];
    private readonly Dictionary<int, double> lastPlayedDic = [];
    private readonly Action<bool> bgmChangedDel;
    private readonly Action<bool> sfxChangedDel;
    private UserSystem_Manager.Common_C? subscribedCommon;

    public SoundSystem_Manager()
    {
        bgmChangedDel = CallDel_BgmChanged_Func;
        sfxChangedDel = CallDel_SfxChanged_Func;
    }

    public static SoundSystem_Manager? Instance
    {
        get => instance;
        protected set => instance = value;
    }

    private static UserSystem_Manager.Common_C? GetCommon => UserSystem_Manager.Instance?.GetCommon;

    public virtual void Init_Func(int _layer)
    {
        switch (_layer)
        {
            case 0:
                Instance = this;
                if (soundTrf is null || soundTrf.IsDestroyed)
                {
                    soundTrf = new Node(nameof(SoundSystem_Manager)) { IsPersistent = true };
                    soundTrf.SetParent(Runtime.Host.Scene.World);
                }

                OnGenerateSoundComponent_Func(true);
                foreach (var bgm in bgmClassArr)
                {
                    bgm.Init_Func();
                }

                bgmCQ.Clear_Func();
                bgmCQ.SetID_Func(0);
                bgmCQ.Enqueue_Func(bgmClassArr);
                currentBgmClass = bgmCQ.Dequeue_Func(false);
                bgmDataDic = [];
                sfxDataDic = [];
                break;
            case 1:
                FillTables_Func(DataBase_Manager.Instance.GetSound_C);
                foreach (var sfx in sfxClassArr)
                {
                    sfx.Init_Func();
                }

                sfxCQ.Clear_Func();
                sfxCQ.SetID_Func(0);
                sfxCQ.Enqueue_Func(sfxClassArr);
                break;
            case 2:
                subscribedCommon?.Unscribe_Bgm_Func(bgmChangedDel);
                subscribedCommon?.Unscribe_Sfx_Func(sfxChangedDel);
                subscribedCommon = GetCommon;
                if (subscribedCommon is { } common)
                {
                    SetBgm_Func(common.GetBgm_Func());
                    SetSfx_Func(common.GetSfx_Func());
                    common.Subscribe_Bgm_Func(bgmChangedDel);
                    common.Subscribe_Sfx_Func(sfxChangedDel);
                }

                break;
        }
    }

    /// <summary>
    /// Makes sure the players exist: a configured array that is big enough stays, else the players
    /// already under the service's node are used when there are enough, else those are thrown away
    /// and exactly the minimum is made (Bgm_0, Bgm_1, Sfx_0 … Sfx_9).
    /// </summary>
    public void OnGenerateSoundComponent_Func(bool _isCallRuntime)
    {
        bgmClassArr = Generate_Func(bgmClassArr, BgmClassMin);
        sfxClassArr = Generate_Func(sfxClassArr, SfxClassMin);
    }

    public void PlayBgm_Func(BgmType _bgmType, bool _isLooping)
    {
        // Every shipped track has a record (the data check insists); an unknown one keeps what plays.
        if (bgmDataDic.TryGetValue(_bgmType, out var data))
        {
            PlayBgm_Func(data, _isLooping);
        }
    }

    /// <summary>Fades the current track out and starts this one from silence on the next player, even when it is the same track.</summary>
    public void PlayBgm_Func(Sound_C.BgmData _bgmData, bool _isLooping)
    {
        currentBgmClass?.Deactivate_Func(false);
        var next = bgmCQ.Dequeue_Func(false);
        if (!next.HasClip_Func(_bgmData.clip) && SoundClipFiles.Find_Func(_bgmData.clip, soundFolderStr) is { } path)
        {
            next.TryPrepare_Func(_bgmData.clip, path);
        }

        next.Activate_Func(_bgmData, _isLooping);
        currentBgmClass = next;
    }

    /// <summary>One play of the effect, when effects are switched on and the table has it; otherwise nothing at all.</summary>
    public void PlaySfx_Func(SfxType _sfxType) => PlaySfx_Func(_sfxType, 0f);

    /// <summary>A match sound, pitched up with the combo it belongs to.</summary>
    public void PlayMatchSfx_Func(SfxType _sfxType, int _combo) =>
        PlaySfx_Func(_sfxType, Math.Min(Math.Max(0, _combo - 1) * ComboPitchSemitones, ComboPitchMaxSemitones));

    /// <summary>How far a repeat is turned down (a power ratio), given the seconds since the last play of its kind.</summary>
    public static float RepeatPower_Func(double _sinceLast) =>
        (float)Math.Clamp(_sinceLast / RepeatWindowSeconds, RepeatPowerFloor, 1.0);

    public static bool IsMatchSfx_Func(SfxType _sfxType) =>
        _sfxType == SfxType.TileMatch_1 || _sfxType == SfxType.TileMatch_2 || _sfxType == SfxType.TileMatch_3;

    private void PlaySfx_Func(SfxType _sfxType, float _semitones)
    {
        if (!IsSfxSettingOn || !sfxDataDic.TryGetValue(_sfxType, out var data) || !sfxClipDic.TryGetValue(_sfxType, out var clip))
        {
            return;
        }

        // The three match sounds are one sound to the ear: they share a limit and a repeat cut.
        var group = IsMatchSfx_Func(_sfxType) ? SfxType.TileMatch_1.ID : _sfxType.ID;
        var now = Runtime.Time.UnscaledTime;
        var power = lastPlayedDic.TryGetValue(group, out var last) ? RepeatPower_Func(now - last) : 1f;
        lastPlayedDic[group] = now;

        var gainDb = ((float)variationRandom.NextDouble() * 2f - 1f) * GainVariationDb;
        var semitones = _semitones + (((float)variationRandom.NextDouble() * 2f - 1f) * PitchVariationSemitones);
        var gain = data.volume * MathF.Sqrt(power) * MathF.Pow(10f, gainDb / 20f);
        var pitch = MathF.Pow(2f, semitones / 12f);
        sfxCQ.Dequeue_Func(false).Activate_Func(effectMixer, clip, Math.Clamp(gain, 0f, 1f), pitch, group, SameEffectLimit);
    }

    public void SetBgm_Func(bool _isOn)
    {
        foreach (var bgm in bgmClassArr)
        {
            bgm.SetOn_Func(_isOn);
        }
    }

    public void SetSfx_Func(bool _isOn)
    {
        // The mixer glides to silence and back, so switching never clicks.
        effectMixer.Volume = _isOn ? 1f : 0f;
        foreach (var sfx in sfxClassArr)
        {
            sfx.SetOn_Func(_isOn);
        }
    }

    /// <summary>A master switch over both kinds; a kind whose own setting is off is left as it is.</summary>
    public void SetSound_Func(bool _isOn)
    {
        var common = GetCommon;
        if (common?.GetBgm_Func() ?? true)
        {
            SetBgm_Func(_isOn);
        }

        if (common?.GetSfx_Func() ?? true)
        {
            SetSfx_Func(_isOn);
        }
    }

    public void CallDel_BgmChanged_Func(bool _isOn) => SetBgm_Func(_isOn);

    public void CallDel_SfxChanged_Func(bool _isOn) => SetSfx_Func(_isOn);

    private static bool IsSfxSettingOn => GetCommon?.GetSfx_Func() ?? true;

    /// <summary>
    /// Fills the lookups in table order and loads every clip once, so playing loads nothing. A clip
    /// that will not load is said once in the log and that sound stays silent; the game goes on.
    /// </summary>
    private void FillTables_Func(Sound_C _sound)
    {
        sfxClipDic.Clear();
        lastPlayedDic.Clear();

        // Sized up front: the first play of each effect must not allocate either.
        lastPlayedDic.EnsureCapacity(_sound.sfxDataArr.Length);
        foreach (var bgm in bgmClassArr)
        {
            bgm.fadeSpeed = _sound.bgmFadeSpeed;
        }

        foreach (var data in _sound.bgmDataArr)
        {
            bgmDataDic[data.bgmType] = data;
            if (FindClip_Func(data) is { } path)
            {
                foreach (var bgm in bgmClassArr)
                {
                    bgm.TryPrepare_Func(data.clip, path);
                }
            }
        }

        foreach (var data in _sound.sfxDataArr)
        {
            sfxDataDic[data.sfxType] = data;
            if (FindClip_Func(data) is not { } path)
            {
                continue;
            }

            try
            {
                sfxClipDic[data.sfxType] = PcmClip.Load(path);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Debug_C.Warning_Func("SoundSystem) effect '" + data.clip + "' could not be loaded: " + e.Message);
            }
        }
    }

    private string? FindClip_Func(Sound_C.Record _record)
    {
        if (_record.IsClipNull)
        {
            return null;
        }

        var path = SoundClipFiles.Find_Func(_record.clip, soundFolderStr);
        if (path is null)
        {
            Debug_C.Warning_Func("SoundSystem) no sound file for '" + _record.clip + "' in " + (soundFolderStr ?? SoundClipFiles.ShippedFolder));
        }

        return path;
    }

    private T[] Generate_Func<T>(T[] _configured, int _min)
        where T : SoundSystem_Script, new()
    {
        if (_configured.Length >= _min)
        {
            return _configured;
        }

        var root = soundTrf ?? throw new InvalidOperationException("the sound service has no node to hold its players");
        var found = root.Children.Select(child => child.GetComponent<T>()).OfType<T>().ToArray();
        if (found.Length >= _min)
        {
            return found;
        }

        foreach (var stale in found)
        {
            stale.Owner.Destroy();
        }

        var kind = typeof(T).Name.Replace("SoundSystem_", string.Empty, StringComparison.Ordinal).Replace("_Script", string.Empty, StringComparison.Ordinal);
        var made = new T[_min];
        for (var i = 0; i < _min; i++)
        {
            var node = new Node(kind + "_" + i);
            node.SetParent(root);
            made[i] = node.AddComponent<T>();
        }

        return made;
    }
}
