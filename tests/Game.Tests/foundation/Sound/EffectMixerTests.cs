/*
 * Plays generated clips into an EffectMixer and judges the samples it renders, together with its
 * count of sounding voices. Each Render call moves the mixer on by the frames asked for, so the
 * tests control time themselves and need no audio device. A steady sine has a small known step
 * between samples, which makes an abrupt cut stand out as a jump. The last test feeds malformed
 * files to PcmClip.Load.
 */
using Platform.Audio;

namespace Game.Tests.Foundation.Sound;

/// <summary>The effect mixer's promises, on its rendered samples: no level ever steps, limits hold.</summary>
public sealed class EffectMixerTests
{
    private const int Rate = EffectMixer.SampleRate;

    /// <summary>A full-scale tone held long enough that any cut lands while it is loud.</summary>
    private static PcmClip Tone(float seconds = 1f) =>
        new("tone", [.. Enumerable.Range(0, (int)(seconds * Rate)).Select(i => 0.5f * MathF.Sin(2f * MathF.PI * 440f * i / Rate))], 1, Rate);

    /// <summary>
    /// Render fills interleaved stereo, so the buffer holds two samples per frame and the even ones
    /// are the left channel.
    /// </summary>
    private static float[] Left(EffectMixer mixer, int frames)
    {
        var stereo = new float[frames * 2];
        mixer.Render(stereo);
        return [.. Enumerable.Range(0, frames).Select(i => stereo[2 * i])];
    }

    /// <summary>The largest sample-to-sample step: a 440 Hz tone at 0.5 never steps more than about 0.032.</summary>
    private static float LargestStep(float[] samples) => samples.Skip(1).Select((s, i) => MathF.Abs(s - samples[i])).Max();

    [Theory]
    [InlineData(1, 0)] // the group's limit is one: the second play takes the first over
    [InlineData(EffectMixer.VoiceLimit, 2)] // the limit of ten voices: the eleventh takes the oldest over
    public void A_voice_taken_over_fades_in_a_few_milliseconds_instead_of_stopping(int groupLimit, int groupOfLater)
    {
        var mixer = new EffectMixer();
        var tone = Tone();
        mixer.Play(tone, 1f, 1f, group: 0, groupLimit: groupLimit);
        Left(mixer, 1000);
        // With a group limit of one, a single newcomer is enough. Otherwise the first voice plus
        // VoiceLimit newcomers in another group make one voice too many, and the last newcomer
        // forces the takeover.
        var later = groupLimit == 1 ? 1 : EffectMixer.VoiceLimit;
        for (var i = 0; i < later; i++)
        {
            // Silent newcomers: all that is heard is the first voice going away.
            mixer.Play(new PcmClip("quiet", new float[Rate], 1, Rate), 1f, 1f, group: groupOfLater, groupLimit: groupLimit);
        }

        var after = Left(mixer, Rate / 10);
        var fade = (int)(EffectMixer.TakeoverFadeSeconds * Rate);
        Assert.True(LargestStep(after) < 0.04f, $"a step of {LargestStep(after):F3}: the voice was cut, not faded");
        // Halfway through the fade the voice must still be heard. Ten samples are looked at
        // because a sine may be near zero at any single one.
        Assert.True(after.Skip(fade / 2).Take(10).Any(s => MathF.Abs(s) > 0.01f), "the voice stopped at once");
        Assert.All(after.Skip(fade + 2), s => Assert.Equal(0f, s));
        // The newcomers last a full second and only a tenth was rendered, so they all still count,
        // while the faded voice does not.
        Assert.Equal(later, mixer.Sounding());
    }

    [Fact]
    public void Muting_and_unmuting_glide_over_the_ramp_and_land_on_time()
    {
        var mixer = new EffectMixer();
        mixer.Play(Tone(), 1f);
        Left(mixer, 500);
        mixer.Volume = 0f;
        var ramp = (int)(EffectMixer.VolumeRampSeconds * Rate);
        var falling = Left(mixer, ramp + 100);
        Assert.True(LargestStep(falling) < 0.04f);
        Assert.True(falling.Take(ramp / 2).Max(MathF.Abs) > 0.2f, "the mute cut the sound at once");
        // The ramp must end in exact silence, not merely in something quiet.
        Assert.All(falling.Skip(ramp), s => Assert.Equal(0f, s));

        mixer.Volume = 1f;
        var rising = Left(mixer, ramp + 500);
        Assert.True(LargestStep(rising) < 0.04f);
        // The voice keeps its place while muted, so the tone has to outlast both renders. Its peak
        // is 0.5, and 500 frames after the ramp are enough to come near it.
        Assert.True(rising.Skip(ramp).Max(MathF.Abs) > 0.45f, "the sound did not come back to its level");
    }

    [Fact]
    public void Pitch_changes_the_rate_the_clip_is_read_at_and_a_clip_ends_by_itself()
    {
        var mixer = new EffectMixer();
        mixer.Play(Tone(0.1f), 1f, pitch: 2f);
        // At double pitch 0.1 s of clip lasts 0.05 s, or Rate / 20 frames. The voice must still
        // sound 10 frames before that point and be gone 10 frames after it.
        Left(mixer, (Rate / 20) - 10);
        Assert.Equal(1, mixer.Sounding());
        Left(mixer, 20);
        Assert.Equal(0, mixer.Sounding());
    }

    public static TheoryData<string, byte[]> BrokenWavs()
    {
        // Builds a mono WAV header in which only the format code, the bit depth and the presence
        // of a data chunk vary. Format 1 is PCM and 3 is floating point, so each row breaks one
        // expectation of the reader.
        static byte[] Wav(short format, short bits, bool withData)
        {
            var header = new List<byte>();
            header.AddRange("RIFF"u8.ToArray());
            header.AddRange(BitConverter.GetBytes(36));
            header.AddRange("WAVEfmt "u8.ToArray());
            header.AddRange(BitConverter.GetBytes(16));
            header.AddRange(BitConverter.GetBytes(format));
            header.AddRange(BitConverter.GetBytes((short)1));
            header.AddRange(BitConverter.GetBytes(44100));
            header.AddRange(BitConverter.GetBytes(88200));
            header.AddRange(BitConverter.GetBytes((short)2));
            header.AddRange(BitConverter.GetBytes(bits));
            if (withData)
            {
                header.AddRange("data"u8.ToArray());
                header.AddRange(BitConverter.GetBytes(4));
                header.AddRange(new byte[4]);
            }

            return [.. header];
        }

        return new()
        {
            { "not a WAV file", "OggS and more"u8.ToArray() },
            { "not 16-bit PCM", Wav(1, 8, true) },
            { "not 16-bit PCM", Wav(3, 32, true) },
            { "no sample data", Wav(1, 16, false) },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenWavs))]
    public void A_broken_effect_file_is_refused_with_its_reason(string reason, byte[] bytes)
    {
        // A new folder for each row keeps the rows from overwriting each other's file.
        var path = Path.Combine(Directory.CreateTempSubdirectory("pcm-").FullName, "broken.wav");
        File.WriteAllBytes(path, bytes);
        var error = Assert.Throws<InvalidDataException>(() => PcmClip.Load(path));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }
}
