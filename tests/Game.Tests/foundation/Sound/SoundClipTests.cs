using Game.Testing;
using Game.Tests.Loc;
using Pemblin.FrameWork;
using SoundForge.Effects;

namespace Game.Tests.Foundation.Sound;

/// <summary>
/// What cannot be heard in a test run, measured on the committed files: every clip the sound
/// table names exists and decodes, effects are short and start and end in silence, music loops without a click (levels: the mix tests).
/// </summary>
[Collection("Game")]
public sealed class SoundClipTests
{
    /// <summary>−1 dBFS, plus one step of 16-bit rounding.</summary>
    private const float PeakCeiling = 0.8913f + (1f / 32768f);

    private static readonly Lazy<Sound_C> Table = new(() =>
    {
        using var game = TestGame.Boot();
        return DataBase_Manager.Instance.GetSound_C;
    });

    public static TheoryData<string> MusicClips => [.. Table.Value.bgmDataArr.Select(d => d.clip)];

    [Fact]
    public void Every_clip_the_sound_table_names_exists_and_decodes()
    {
        var problems = new List<string>();
        foreach (var record in Table.Value.bgmDataArr.Cast<Sound_C.Record>().Concat(Table.Value.sfxDataArr))
        {
            var path = SoundClipFiles.Find_Func(record.clip);
            if (path is null)
            {
                problems.Add($"{record.clip}: no file");
                continue;
            }

            try
            {
                var clip = DecodedClip.Load(path);
                if (clip.SampleRate != 44100 || clip.Length == 0)
                {
                    problems.Add($"{record.clip}: {clip.Length} samples at {clip.SampleRate} Hz");
                }
            }
            catch (Exception e) when (e is InvalidDataException or ArgumentException or IOException)
            {
                problems.Add($"{record.clip}: {e.Message}");
            }
        }

        Assert.Empty(problems);
    }

    [Fact]
    public void Effects_are_short_and_start_and_end_in_silence()
    {
        var clips = Table.Value.sfxDataArr.Select(d => (d.clip, Clip: DecodedClip.Load(SoundClipFiles.Find_Func(d.clip)!))).ToArray();
        var problems = new List<string>();
        foreach (var (name, clip) in clips)
        {
            var samples = clip.Channels[0];
            if (clip.Seconds > 1.0)
            {
                problems.Add($"{name}: {clip.Seconds:F2} s long");
            }

            if (clip.Peak > PeakCeiling)
            {
                problems.Add($"{name}: peak {DecodedClip.Db(clip.Peak):F2} dBFS");
            }

            // A first or last sample far from zero is a click at every play.
            if (MathF.Abs(samples[0]) > 0.01f || MathF.Abs(samples[^1]) > 0.01f)
            {
                problems.Add($"{name}: starts at {samples[0]:F3}, ends at {samples[^1]:F3}");
            }
        }

        Assert.Empty(problems);
    }

    [Fact]
    public void Every_effect_clip_is_what_its_preset_renders()
    {
        var presets = Directory.GetFiles(RepoFiles.PathOf("art", "sfx"), "*.json").ToDictionary(p => Path.GetFileNameWithoutExtension(p), StringComparer.Ordinal);
        Assert.Equal(Table.Value.sfxDataArr.Select(d => d.clip).Order(StringComparer.Ordinal), presets.Keys.Order(StringComparer.Ordinal));

        var stale = new List<string>();
        foreach (var (name, preset) in presets)
        {
            var rendered = SfxRenderer.RenderShipped(SfxPreset.Load(preset));
            var committed = DecodedClip.Load(SoundClipFiles.Find_Func(name)!).Channels[0];

            // The file holds 16-bit samples: equal means within one step of rounding.
            if (rendered.Length != committed.Length || rendered.Where((s, i) => MathF.Abs(s - committed[i]) > 1.5f / 32768f).Any())
            {
                stale.Add(name);
            }
        }

        Assert.True(stale.Count == 0, "render again with tools/SoundForge: " + string.Join(", ", stale));
    }

    [Theory]
    [MemberData(nameof(MusicClips))]
    public void A_music_loop_is_its_length_its_level_and_seamless(string clipName)
    {
        var clip = DecodedClip.Load(SoundClipFiles.Find_Func(clipName)!);
        Assert.Equal(2, clip.Channels.Length);
        Assert.InRange(clip.Seconds, 30.0, 60.0);
        Assert.True(clip.Peak <= PeakCeiling, $"peak {DecodedClip.Db(clip.Peak):F2} dBFS");
        var rmsDb = DecodedClip.Db(clip.Channels.Average(c => DecodedClip.Rms(c)));
        Assert.InRange(rmsDb, -20f, -16f);

        var around = clip.SampleRate / 100;
        foreach (var samples in clip.Channels)
        {
            // Round the loop point the music must step no further than it does anywhere in the
            // 10 ms before and after: a click is a step far larger than its neighbours.
            var seam = MathF.Abs(samples[0] - samples[^1]);
            var ordinary = 0f;
            for (var i = 1; i < around; i++)
            {
                ordinary = MathF.Max(ordinary, MathF.Abs(samples[i] - samples[i - 1]));
                ordinary = MathF.Max(ordinary, MathF.Abs(samples[^i] - samples[^(i + 1)]));
            }

            Assert.True(seam <= ordinary, $"the step across the loop point is {seam:F4}, the largest step near it {ordinary:F4}");

            // And the end is not faded away: a dip before every restart is a seam as well.
            var endDb = DecodedClip.Db(DecodedClip.Rms(samples.AsSpan(samples.Length - (10 * around))));
            var startDb = DecodedClip.Db(DecodedClip.Rms(samples.AsSpan(0, 10 * around)));
            Assert.True(endDb > rmsDb - 15f, $"the last 100 ms are at {endDb:F1} dBFS against the track's {rmsDb:F1}");
            Assert.True(startDb > rmsDb - 15f, $"the first 100 ms are at {startDb:F1} dBFS against the track's {rmsDb:F1}");
        }
    }
}
