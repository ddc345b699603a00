/*
 * Measures how loud music and effects are in the game and how they sit against each other. The
 * file-based tests take clip names and volumes from the sound table, decode each clip, scale it by
 * its volume and measure the result. The tap test instead boots a game, swaps in its own
 * EffectMixer and collects what that renders while taps are played. Measured values are also
 * written to the test output, so a failure can be read against its neighbours.
 */
using Game.Testing;
using Game.Tests.Loc;
using Pemblin.FrameWork;
using Platform.Audio;
using SoundForge.Effects;
using SoundForge.Measure;
using Xunit.Abstractions;

namespace Game.Tests.Foundation.Sound;

/// <summary>
/// The mix as a player hears it, measured by loudness (K-weighted, in LUFS) on the committed files
/// at their table volumes, and on the effect mixer's own output while the service plays taps.
/// </summary>
[Collection("Game")]
public sealed class MixTests(ITestOutputHelper output)
{
    private const int Rate = EffectMixer.SampleRate;

    /// <summary>
    /// The game is booted once, at first use, and closed as soon as the table is read; the tests
    /// then share that table. It is static because MusicClips needs it before a test instance
    /// exists.
    /// </summary>
    private static readonly Lazy<Sound_C> Table = new(() =>
    {
        using var game = TestGame.Boot();
        return DataBase_Manager.Instance.GetSound_C;
    });

    public static TheoryData<string> MusicClips => [.. Table.Value.bgmDataArr.Select(d => d.clip)];

    private static float[][] InGame(Sound_C.Record record)
    {
        var clip = DecodedClip.Load(SoundClipFiles.Find_Func(record.clip)!);
        // A mono clip is heard from both speakers, so it is measured as two equal channels.
        // Loudness adds up channel energy, which makes this read about 3 LU higher than one
        // channel alone.
        var channels = clip.Channels.Length == 1 ? [clip.Channels[0], clip.Channels[0]] : clip.Channels;
        return [.. channels.Select(c => c.Select(s => s * record.volume).ToArray())];
    }

    [Theory]
    [MemberData(nameof(MusicClips))]
    public void Music_plays_at_its_level_in_game(string clipName)
    {
        var record = Table.Value.bgmDataArr.Single(d => d.clip == clipName);
        var lufs = Loudness.Integrated(InGame(record), Rate);
        output.WriteLine($"{clipName}: {lufs:F1} LUFS integrated in game");
        Assert.InRange(lufs, EffectClass.MusicLufs - 1.0, EffectClass.MusicLufs + 1.0);
    }

    [Fact]
    public void Every_effect_meets_its_class_in_game_and_its_checks()
    {
        // Presets are keyed by file name without extension, which must equal the clip name in the
        // table; a clip with no preset throws at the lookup below.
        var presets = Directory.GetFiles(RepoFiles.PathOf("art", "sfx"), "*.json").ToDictionary(p => Path.GetFileNameWithoutExtension(p), SfxPreset.Load, StringComparer.Ordinal);
        var problems = new List<string>();
        foreach (var record in Table.Value.sfxDataArr)
        {
            var samples = DecodedClip.Load(SoundClipFiles.Find_Func(record.clip)!).Channels[0];
            var check = EffectCheck.Measure(record.clip, presets[record.clip], samples);
            var inGame = Loudness.Momentary(InGame(record), Rate);
            output.WriteLine($"{check}; at its table volume {inGame:F1}");
            // Problems are gathered across the whole table, so one run reports every effect that
            // is off.
            problems.AddRange(check.Problems());
            if (Math.Abs(inGame - check.Target) > EffectCheck.Tolerance)
            {
                problems.Add($"{record.clip}: {inGame:F1} LUFS at its table volume {record.volume}, its class is at {check.Target:F1}");
            }
        }

        Assert.Empty(problems);
    }

    [Fact]
    public void Events_sit_two_to_three_over_a_tap_and_a_tap_over_the_music()
    {
        double Momentary(SfxType type) => Loudness.Momentary(InGame(Table.Value.sfxDataArr.Single(d => d.sfxType == type)), Rate);
        // The tap level is the mean of the three match sounds in LUFS, and each event is compared
        // with that one figure.
        var tap = new[] { SfxType.TileMatch_1, SfxType.TileMatch_2, SfxType.TileMatch_3 }.Average(Momentary);
        foreach (var type in new[] { SfxType.PlayerHit, SfxType.MonsterDie_1, SfxType.MonsterDie_2, SfxType.GoldGet, SfxType.Upgrade })
        {
            var over = Momentary(type) - tap;
            output.WriteLine($"effect {type.ID}: {over:F1} LU over a tap");
            Assert.InRange(over, 2.0, 3.0);
        }

        // The loudest track sets the bar: with music at -23 LUFS, a tap has to reach -20.
        var music = Table.Value.bgmDataArr.Max(d => Loudness.Integrated(InGame(d), Rate));
        Assert.True(tap - music >= 3.0, $"a tap is only {tap - music:F1} LU over the loudest music");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(10)]
    public void The_tap_stream_stays_under_its_ceiling_at_any_tap_rate(int tapsPerSecond)
    {
        using var game = TestGame.Boot();
        var sound = SoundSystem_Manager.Instance!;
        // The service gets a mixer that this test renders by hand, and fixed seeds make every run
        // draw the same variations.
        var mixer = sound.effectMixer = new EffectMixer();
        sound.variationRandom = new Random(7);
        var draws = new Random(3);
        var seconds = 8;
        var framesPerStep = (int)Math.Round(Rate * game.Host.FrameSeconds);
        var steps = (int)(seconds / game.Host.FrameSeconds);
        // If a frame lasts 1/60 s, ten taps a second means a tap on every 6th step.
        var stepsPerTap = (int)Math.Round(1.0 / (tapsPerSecond * game.Host.FrameSeconds));
        var left = new float[steps * framesPerStep];
        var right = new float[steps * framesPerStep];
        var buffer = new float[framesPerStep * 2];
        var combo = 0;
        for (var step = 0; step < steps; step++)
        {
            if (step % stepsPerTap == 0)
            {
                BoardSounds.PlayMatch_Func((float)draws.NextDouble(), ++combo);
            }

            // One step's worth of audio is rendered for each game step, which keeps the sound and
            // the game's clock together. The tap is played first, so it is heard within its own
            // step.
            mixer.Render(buffer);
            for (var i = 0; i < framesPerStep; i++)
            {
                left[(step * framesPerStep) + i] = buffer[2 * i];
                right[(step * framesPerStep) + i] = buffer[(2 * i) + 1];
            }

            game.Step();
            // Checked on every step, because a brief excess of voices would not show in the
            // loudness of the whole stream.
            Assert.True(mixer.Sounding(SfxType.TileMatch_1.ID) <= SoundSystem_Manager.SameEffectLimit);
        }

        var lufs = Loudness.Integrated([left, right], Rate);
        output.WriteLine($"{tapsPerSecond} taps/s: {lufs:F1} LUFS integrated");
        Assert.True(lufs <= -19.0, $"{tapsPerSecond} taps a second: {lufs:F1} LUFS");
    }
}
