namespace Platform.Audio;

/// <summary>
/// Mixes the sound effects into one stereo stream, sample by sample, so every level change is a
/// ramp and never a step: a voice that is taken over fades in a few milliseconds instead of
/// stopping dead (a click), and the effects' volume and mute glide. The sound card pulls from it
/// on its own thread; tests pull from it to measure what a player would hear.
/// </summary>
public sealed class EffectMixer
{
    public const int SampleRate = 44100;

    /// <summary>Effects sounding at once; one more takes over the oldest.</summary>
    public const int VoiceLimit = 10;

    /// <summary>How fast a taken-over voice fades out: short enough to free it, long enough not to click.</summary>
    public const float TakeoverFadeSeconds = 0.005f;

    /// <summary>How long a change of the effects' volume (mute included) takes.</summary>
    public const float VolumeRampSeconds = 0.05f;

    // Room for the voices still fading out beside the ones that count against the limit.
    private const int Slots = VoiceLimit + 6;

    private readonly Lock gate = new();
    private readonly Voice[] voices = new Voice[Slots];
    private long started;
    private float bus = 1f;
    private float busTarget = 1f;

    public EffectMixer()
    {
        for (var i = 0; i < voices.Length; i++)
        {
            voices[i] = new Voice();
        }
    }

    /// <summary>Told of every play as it starts (on the thread that asked): for a log or a test to follow the effects.</summary>
    public event Action<PcmClip>? Played;

    /// <summary>The effects' volume in [0, 1], reached over <see cref="VolumeRampSeconds"/>.</summary>
    public float Volume
    {
        get => busTarget;
        set
        {
            lock (gate)
            {
                busTarget = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            }
        }
    }

    /// <summary>Voices sounding that count against the limits (the ones fading out do not).</summary>
    public int Sounding(int group = -1)
    {
        lock (gate)
        {
            return Count(group);
        }
    }

    /// <summary>
    /// Starts a clip at a gain and a pitch (a playback-rate factor). When <paramref name="group"/>
    /// already sounds <paramref name="groupLimit"/> times, or all voices sound, the oldest one in
    /// the way fades out to make room.
    /// </summary>
    public void Play(PcmClip clip, float gain, float pitch = 1f, int group = 0, int groupLimit = VoiceLimit)
    {
        lock (gate)
        {
            if (groupLimit > 0 && Count(group) >= groupLimit)
            {
                FadeOldest(group);
            }

            if (Count(-1) >= VoiceLimit)
            {
                FadeOldest(-1);
            }

            var slot = FreeSlot();
            slot.Clip = clip;
            slot.Position = 0;
            slot.Step = Math.Clamp(pitch, 0.25f, 4f) * clip.SampleRate / (double)SampleRate;
            slot.Gain = Math.Clamp(float.IsNaN(gain) ? 0f : gain, 0f, 1f);
            slot.Group = group;
            slot.Fading = false;
            slot.Fade = 1f;
            slot.Order = ++started;
        }

        Played?.Invoke(clip);
    }

    /// <summary>Fades every voice out (the effects of a screen that closed).</summary>
    public void StopAll()
    {
        lock (gate)
        {
            foreach (var v in voices)
            {
                v.Fading |= v.Clip is not null;
            }
        }
    }

    /// <summary>Adds the next frames of the mix to a stereo buffer, interleaved (left, right, …), after clearing it.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        var frames = stereo.Length / 2;
        const float fadeStep = 1f / (TakeoverFadeSeconds * SampleRate);
        const float busStep = 1f / (VolumeRampSeconds * SampleRate);
        lock (gate)
        {
            foreach (var v in voices)
            {
                if (v.Clip is not { } clip)
                {
                    continue;
                }

                var busAt = bus;
                var data = clip.Samples;
                var last = clip.Frames - 1;
                for (var i = 0; i < frames; i++)
                {
                    busAt = busAt < busTarget ? MathF.Min(busTarget, busAt + busStep) : MathF.Max(busTarget, busAt - busStep);
                    if (v.Fading)
                    {
                        v.Fade -= fadeStep;
                        if (v.Fade <= 0f)
                        {
                            v.Clip = null;
                            break;
                        }
                    }

                    var at = (int)v.Position;
                    if (at >= last)
                    {
                        v.Clip = null;
                        break;
                    }

                    var frac = (float)(v.Position - at);
                    var level = v.Gain * v.Fade * busAt;
                    if (clip.Channels == 1)
                    {
                        var s = (data[at] + ((data[at + 1] - data[at]) * frac)) * level;
                        stereo[2 * i] += s;
                        stereo[(2 * i) + 1] += s;
                    }
                    else
                    {
                        var l = 2 * at;
                        stereo[2 * i] += (data[l] + ((data[l + 2] - data[l]) * frac)) * level;
                        stereo[(2 * i) + 1] += (data[l + 1] + ((data[l + 3] - data[l + 1]) * frac)) * level;
                    }

                    v.Position += v.Step;
                }
            }

            // The bus moves once per buffer whether or not anything sounded, so a mute lands on time.
            bus = AdvanceBus(bus, busTarget, frames * busStep);
        }
    }

    private static float AdvanceBus(float from, float to, float by) => from < to ? MathF.Min(to, from + by) : MathF.Max(to, from - by);

    // Plain loops below: a play happens many times a second and must not allocate.
    private static bool Counts(Voice v, int group) => v.Clip is not null && !v.Fading && (group < 0 || v.Group == group);

    private int Count(int group)
    {
        var count = 0;
        foreach (var v in voices)
        {
            count += Counts(v, group) ? 1 : 0;
        }

        return count;
    }

    private void FadeOldest(int group)
    {
        Voice? oldest = null;
        foreach (var v in voices)
        {
            if (Counts(v, group) && (oldest is null || v.Order < oldest.Order))
            {
                oldest = v;
            }
        }

        oldest?.Fading = true;
    }

    /// <summary>An idle voice; else the fading one nearest silence (cut a little early); else the oldest.</summary>
    private Voice FreeSlot()
    {
        Voice? fading = null;
        var oldest = voices[0];
        foreach (var v in voices)
        {
            if (v.Clip is null)
            {
                return v;
            }

            if (v.Fading && (fading is null || v.Fade < fading.Fade))
            {
                fading = v;
            }

            if (v.Order < oldest.Order)
            {
                oldest = v;
            }
        }

        return fading ?? oldest;
    }

    private sealed class Voice
    {
        public PcmClip? Clip;
        public double Position;
        public double Step;
        public float Gain;
        public float Fade = 1f;
        public bool Fading;
        public int Group;
        public long Order;
    }
}
