using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Platform.Audio;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// The sound card through the native mixer. Only created when the device really started:
/// aliasing or seeking on a dead device crashes the process, so the host falls back to the
/// silent device instead.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    /// <summary>
    /// Upper limit on how many one-shots of the same clip can sound together.
    /// </summary>
    private const int OneShotAliases = 4;

    // The native mixer pans every source to the centre with a sine law that leaves each speaker
    // at 0.6875 (-3.25 dB); every level is handed over divided by it, so what plays is what the
    // sound table and the mix measurements say.
    private const float CentrePanGain = 0.6875f;

    private static IAudioDevice? opened;

    // The mixer's callback runs on the sound thread with no context of its own, so the mixer it
    // pulls from is kept here (one device per process).
    private static EffectMixer? effects;
    private AudioStream effectStream;
    private bool hasEffectStream;

    /// <summary>
    /// These lists record what was loaded or created so that Dispose can release it; the voices are
    /// also walked by Update.
    /// </summary>
    private readonly List<Owned> clips = [];
    private readonly List<Voice> voices = [];
    private readonly List<OwnedMusic> streams = [];

    private RaylibAudioDevice()
    {
    }

    public bool IsSilent => false;

    /// <summary>Starts the device; the silent device when there is no sound card.</summary>
    public static IAudioDevice Open()
    {
        // The mixer starts once per process; a second window reuses whatever the first got.
        if (opened is not null)
        {
            return opened;
        }

        if (!SoundOutputProbe.MayHaveOutput())
        {
            opened = new NullAudioDevice();
            return opened;
        }

        Rl.InitAudioDevice();
        // InitAudioDevice returns no result, so whether it worked has to be asked separately.
        if (!Rl.IsAudioDeviceReady())
        {
            opened = new NullAudioDevice();
            return opened;
        }

        opened = new RaylibAudioDevice();
        return opened;
    }

    public AudioClip LoadClip(string path, bool stream = false)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"sound file {path} does not exist", path);
        }

        // Read by .NET and handed over from memory: the native layer opens paths in the local code
        // page on some systems, so a player's folder with accents or CJK would play nothing.
        var bytes = File.ReadAllBytes(path);
        var fileType = Path.GetExtension(path).ToLowerInvariant();
        if (stream)
        {
            // The stream keeps reading its file's bytes as it plays: they stay pinned while it lives.
            var pin = GCHandle.Alloc(bytes, GCHandleType.Pinned);
            Music music;
            fixed (byte* type = System.Text.Encoding.ASCII.GetBytes(fileType + "\0"))
            {
                music = Rl.LoadMusicStreamFromMemory((sbyte*)type, (byte*)pin.AddrOfPinnedObject(), bytes.Length);
            }

            if (!Rl.IsMusicValid(music))
            {
                pin.Free();
                throw new InvalidDataException($"{path} is not a WAV or OGG file the mixer can stream");
            }

            var streamed = new OwnedMusic(music, pin);
            streams.Add(streamed);
            return new AudioClip(Path.GetFileNameWithoutExtension(path), path, Rl.GetMusicTimeLength(music), streamed, isStreamed: true);
        }

        var wave = Rl.LoadWaveFromMemory(fileType, bytes);
        var sound = Rl.IsWaveValid(wave) ? Rl.LoadSoundFromWave(wave) : default;
        Rl.UnloadWave(wave);
        if (!Rl.IsSoundValid(sound))
        {
            throw new InvalidDataException($"{path} is not a WAV or OGG file the mixer can read");
        }

        var aliases = new Sound[OneShotAliases];
        for (var i = 0; i < aliases.Length; i++)
        {
            aliases[i] = Rl.LoadSoundAlias(sound);
        }

        var owned = new Owned(sound, aliases);
        clips.Add(owned);
        var length = sound.Stream.SampleRate > 0 ? sound.FrameCount / (float)sound.Stream.SampleRate : 0f;
        return new AudioClip(Path.GetFileNameWithoutExtension(path), path, length, owned);
    }

    public void AttachEffects(EffectMixer mixer)
    {
        effects = mixer;
        if (hasEffectStream)
        {
            return;
        }

        effectStream = Rl.LoadAudioStream(EffectMixer.SampleRate, 32, 2);
        if (!Rl.IsAudioStreamValid(effectStream))
        {
            return;
        }

        hasEffectStream = true;
        Rl.SetAudioStreamVolume(effectStream, Level(1f));
        Rl.SetAudioStreamCallback(effectStream, &FillEffects);
        Rl.PlayAudioStream(effectStream);
    }

    public IAudioVoice CreateVoice()
    {
        var v = new Voice(this);
        voices.Add(v);
        return v;
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (clip.Native is not Owned owned)
        {
            // A streamed clip has one play head; it cannot also sound on top of itself.
            return;
        }

        // Round-robin over the clip's aliases so quick repeats overlap instead of cutting off.
        var alias = owned.Aliases[owned.Next];
        owned.Next = (owned.Next + 1) % owned.Aliases.Length;
        Rl.SetSoundVolume(alias, Level(volume));
        Rl.PlaySound(alias);
    }

    public void Update()
    {
        foreach (var v in voices)
        {
            v.Update();
        }
    }

    public void Dispose()
    {
        foreach (var v in voices.ToArray())
        {
            v.Dispose();
        }

        foreach (var c in clips)
        {
            foreach (var a in c.Aliases)
            {
                Rl.UnloadSoundAlias(a);
            }

            Rl.UnloadSound(c.Sound);
        }

        clips.Clear();
        foreach (var m in streams)
        {
            Rl.UnloadMusicStream(m.Music);
            m.Pin.Free();
        }

        streams.Clear();
        if (hasEffectStream)
        {
            Rl.StopAudioStream(effectStream);
            Rl.UnloadAudioStream(effectStream);
            hasEffectStream = false;
        }

        Rl.CloseAudioDevice();
    }

    private static float Level(float volume) => volume / CentrePanGain;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void FillEffects(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        if (effects is { } mixer)
        {
            mixer.Render(output);
        }
        else
        {
            output.Clear();
        }
    }

    private sealed class OwnedMusic(Music music, GCHandle pin)
    {
        /// <summary>The file's bytes, pinned for as long as the stream may read them.</summary>
        public readonly GCHandle Pin = pin;

        /// <summary>Kept here, not copied: the looping flag lives in the struct the mixer is handed every frame.</summary>
        public Music Music = music;
    }

    private sealed class Owned(Sound sound, Sound[] aliases)
    {
        public Sound Sound { get; } = sound;

        public Sound[] Aliases { get; } = aliases;

        public int Next { get; set; }
    }

    private sealed class Voice(RaylibAudioDevice device) : IAudioVoice
    {
        private Sound alias;
        private bool hasAlias;
        private OwnedMusic? music;
        private bool loop;
        private bool playing;

        public bool IsPlaying => playing && (music is not null ? (bool)Rl.IsMusicStreamPlaying(music.Music) : hasAlias && (loop || Rl.IsSoundPlaying(alias)));

        public void Play(AudioClip clip, bool loop, float volume)
        {
            Release();
            if (clip.Native is OwnedMusic m)
            {
                music = m;
                m.Music.Looping = loop;
                this.loop = loop;
                playing = true;
                Rl.SetMusicVolume(m.Music, Level(volume));
                Rl.PlayMusicStream(m.Music);
                return;
            }

            if (clip.Native is not Owned owned)
            {
                return;
            }

            alias = Rl.LoadSoundAlias(owned.Sound);
            hasAlias = true;
            this.loop = loop;
            playing = true;
            Rl.SetSoundVolume(alias, Level(volume));
            Rl.PlaySound(alias);
        }

        public void SetVolume(float volume)
        {
            if (music is not null)
            {
                Rl.SetMusicVolume(music.Music, Level(volume));
            }
            else if (hasAlias)
            {
                Rl.SetSoundVolume(alias, Level(volume));
            }
        }

        public void Stop()
        {
            playing = false;
            if (music is not null)
            {
                Rl.StopMusicStream(music.Music);
            }
            else if (hasAlias)
            {
                Rl.StopSound(alias);
            }
        }

        public void Update()
        {
            if (!playing)
            {
                return;
            }

            if (music is not null)
            {
                // A stream must be fed every frame or it runs dry.
                Rl.UpdateMusicStream(music.Music);
            }
            else if (loop && hasAlias && !Rl.IsSoundPlaying(alias))
            {
                Rl.PlaySound(alias);
            }
        }

        public void Dispose()
        {
            Release();
            device.voices.Remove(this);
        }

        private void Release()
        {
            if (music is not null)
            {
                Rl.StopMusicStream(music.Music);
                music = null;
            }

            if (hasAlias)
            {
                Rl.StopSound(alias);
                Rl.UnloadSoundAlias(alias);
                hasAlias = false;
            }

            playing = false;
        }
    }
}
