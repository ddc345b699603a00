/*
 * Checks the sound service on a booted game: which player takes a sound, how loud it is, how music
 * fades and mutes, and what happens when a clip or a record is missing. The constructor installs a
 * recording device before a test calls TestGame.Boot, so the voices the game creates are the
 * device's own, and Dispose puts a silent device back afterwards. The tests then request sounds,
 * step frames and read two sides: the players' own state, and what the device's voices were told.
 * Several tests first swap in an EffectMixer of their own, whose plays the device does not write
 * down.
 */
using Game.Testing;
using Game.Tests.Player;
using Pemblin.FrameWork;
using Platform.Audio;
using Platform.Scene;
using Framework = Pemblin.FrameWork.SoundSystem_Manager;

namespace Game.Tests.Foundation.Sound;

[Collection("Game")]
public sealed class SoundServiceTests : IDisposable
{
    private readonly RecordingAudioDevice device = new();

    public SoundServiceTests() => AudioSystem.Use(device);

    public void Dispose() => AudioSystem.Use(new NullAudioDevice());

    private static SoundSystem_Manager Sound => SoundSystem_Manager.Instance!;

    /// <summary>A first play is at its record's volume, give or take the per-play variation.</summary>
    private static void AssertVariedVolume(float expected, float actual)
    {
        // Turns decibels into a ratio that bounds the volume both ways: 6 dB, for example, would
        // be 10^(6/20), about 2, allowing half to double the expected value.
        var spread = MathF.Pow(10f, SoundSystem_Manager.GainVariationDb / 20f);
        Assert.InRange(actual, expected / spread, expected * spread);
    }

    private static UserSystem_Manager.Common_C Common => UserSystem_Manager.Instance!.GetCommon;

    [Fact]
    public void Start_up_makes_the_named_players_and_fills_a_record_for_every_type()
    {
        using var game = TestGame.Boot();
        var sound = Sound;

        Assert.Same(sound, Framework.Instance);
        Assert.Equal(["Bgm_0", "Bgm_1"], sound.bgmClassArr.Select(p => p.Owner.Name));
        Assert.Equal(Enumerable.Range(0, 10).Select(i => "Sfx_" + i), sound.sfxClassArr.Select(p => p.Owner.Name));
        Assert.Same(sound.bgmClassArr[1], sound.currentBgmClass);
        Assert.Equal([BgmType.Lobby.ID, BgmType.Ingame_Normal.ID, BgmType.Ingame_Boss.ID], sound.bgmDataDic.Keys.Select(k => k.ID).Order());
        var effects = SfxType.Named.Values.Where(t => t != SfxType.None).Distinct();
        Assert.All(effects, t => Assert.True(sound.sfxDataDic.ContainsKey(t), $"no record for effect {t.ID}"));
        Assert.All(sound.sfxClassArr, p => Assert.Equal(0f, p.audioSource.Volume));
    }

    [Fact]
    public void Effects_take_the_players_in_turn_from_the_second_and_the_eleventh_reuses_the_first_ones()
    {
        using var game = TestGame.Boot();
        var sound = Sound;
        // Request n, counted from 0, lands on player (n + 1) % 10: request 0 on player 1, request
        // 8 on player 9, HeroAtk_0 (9) on player 0, and HeroAtk_1 (10) on player 1 again, where it
        // replaces TileMatch_1 as the playing clip.
        SfxType[] requests =
        [
            SfxType.TileMatch_1, SfxType.TileMatch_2, SfxType.TileMatch_3, SfxType.MonsterDie_1, SfxType.MonsterDie_2,
            SfxType.GoldGet, SfxType.Upgrade, SfxType.PlayerHit, SfxType.TileMatchFail, SfxType.HeroAtk_0, SfxType.HeroAtk_1,
        ];

        var mixer = sound.effectMixer = new EffectMixer();

        // All in one frame: none of them may cut another off, but the third match sound takes over the first.
        foreach (var type in requests)
        {
            sound.PlaySfx_Func(type);
        }

        string? ClipOn(int player) => sound.sfxClassArr[player].playingClip?.Name;
        Assert.Equal(sound.sfxDataDic[SfxType.HeroAtk_1].clip, ClipOn(1));
        for (var player = 2; player < 10; player++)
        {
            Assert.Equal(sound.sfxDataDic[requests[player - 1]].clip, ClipOn(player));
        }

        Assert.Equal(sound.sfxDataDic[SfxType.HeroAtk_0].clip, ClipOn(0));
        // Eleven starts leave ten sounding, since one match sound was taken over and nothing else
        // was cut.
        Assert.Equal(10, mixer.Sounding());
        Assert.Equal(SoundSystem_Manager.SameEffectLimit, mixer.Sounding(SfxType.TileMatch_1.ID));
        AssertVariedVolume(sound.sfxDataDic[SfxType.HeroAtk_1].volume, sound.sfxClassArr[1].playingGain);
    }

    [Fact]
    public void An_effect_without_a_record_plays_nothing_and_does_not_move_the_turn()
    {
        using var game = TestGame.Boot();
        var sound = Sound;

        var mixer = sound.effectMixer = new EffectMixer();

        // No effect has the id 7.
        sound.PlaySfx_Func(new SfxType(7));
        Assert.Equal(0, mixer.Sounding());

        sound.PlaySfx_Func(SfxType.GoldGet);
        // Still the first player in turn: had the unknown id used up a turn, this clip would be on
        // player 2.
        Assert.Equal("Sfx_GoldGet", sound.sfxClassArr[1].playingClip?.Name);
    }

    [Fact]
    public void With_effects_switched_off_nothing_plays_and_the_next_request_after_switching_on_is_heard()
    {
        using var game = TestGame.Boot();
        var sound = Sound;
        var mixer = sound.effectMixer = new EffectMixer();
        Common.SetSfx_Func(false);

        sound.PlaySfx_Func(SfxType.GoldGet);
        Assert.Equal(0, mixer.Sounding());
        Assert.All(sound.sfxClassArr, p => Assert.True(p.audioSource.Mute));
        Assert.Equal(0f, mixer.Volume);

        Common.SetSfx_Func(true);
        sound.PlaySfx_Func(SfxType.GoldGet);
        Assert.Equal(1, mixer.Sounding());
        Assert.Equal(1f, mixer.Volume);
        Assert.Equal("Sfx_GoldGet", sound.sfxClassArr[1].playingClip?.Name);
        AssertVariedVolume(sound.sfxDataDic[SfxType.GoldGet].volume, sound.sfxClassArr[1].playingGain);
    }

    [Fact]
    public void The_same_track_twice_cross_fades_to_the_other_player_and_restarts_it_there()
    {
        using var game = TestGame.Boot();
        var sound = Sound;
        var lobby = sound.bgmDataDic[BgmType.Lobby];

        sound.PlayBgm_Func(BgmType.Lobby, true);
        var first = sound.bgmClassArr[0];
        Assert.Same(first, sound.currentBgmClass);
        game.RunUntil(() => !first.IsFading, 120, "the first fade-in ends");
        Assert.Equal(lobby.volume, first.audioSource.Volume);

        sound.PlayBgm_Func(BgmType.Lobby, true);
        var second = sound.bgmClassArr[1];
        Assert.Same(second, sound.currentBgmClass);

        // Halfway through, the old track is on its way down while the new one comes up.
        game.Step(10);
        // The 0.01 margins keep both ends out: a player that jumped straight to 0 or to full
        // volume would fail here.
        Assert.InRange(first.audioSource.Volume, 0.01f, lobby.volume - 0.01f);
        Assert.InRange(second.audioSource.Volume, 0.01f, lobby.volume - 0.01f);

        game.RunUntil(() => !first.IsFading && !second.IsFading, 120, "both fades end");
        Assert.Equal(0f, first.audioSource.Volume);
        Assert.Equal(lobby.volume, second.audioSource.Volume);

        // Each player has its own stream of the track: the old one runs on unheard, the new one started from the top.
        Assert.NotSame(first.audioSource.Clip, second.audioSource.Clip);
        var oldVoice = VoiceOf(first);
        var newVoice = VoiceOf(second);
        Assert.True(oldVoice.IsPlaying);
        Assert.Equal(0f, oldVoice.Heard);
        Assert.Equal((1, true, "Bgm_Lobby"), (newVoice.Plays, newVoice.Loop, newVoice.Clip?.Name));
    }

    /// <summary>
    /// The cases pick volumes that whole fade steps need not hit. At 0.3 with speed 100 the fade
    /// needs only 3 ms, so a longer frame would carry it past the target unless the last step is
    /// cut to fit.
    /// </summary>
    [Theory]
    [InlineData(0.45f, 1f)]
    [InlineData(0.5f, 0.7f)]
    [InlineData(1f, 1.3f)]
    [InlineData(0.3f, 100f)]
    public void A_fade_in_that_oversteps_lands_exactly_on_the_records_volume(float volume, float fadeSpeed)
    {
        using var game = TestGame.Boot();
        var sound = Sound;
        foreach (var player in sound.bgmClassArr)
        {
            player.fadeSpeed = fadeSpeed;
        }

        sound.PlayBgm_Func(new Sound_C.BgmData { bgmType = BgmType.Lobby, clip = "Bgm_Lobby", volume = volume }, true);
        var current = sound.currentBgmClass!;
        // The frames the fade needs, plus two spare. With frames of 1/60 s, volume 0.5 at speed
        // 0.7 gives 42.9, rounded up to 43, so 45 at most; a fade that never ends then fails the
        // assertion below instead of looping forever.
        var frames = (int)MathF.Ceiling(volume / (fadeSpeed * game.Host.FrameSeconds)) + 2;
        var loudest = 0f;
        for (var i = 0; i < frames && current.IsFading; i++)
        {
            game.Step();
            loudest = MathF.Max(loudest, current.audioSource.Volume);
        }

        Assert.False(current.IsFading);
        Assert.Equal(volume, current.audioSource.Volume);
        Assert.True(loudest <= volume, $"the fade passed through {loudest}, above {volume}");
    }

    [Fact]
    public void Music_switched_off_at_start_still_starts_muted_and_switching_it_on_resumes_without_restarting()
    {
        var offRecord = SaveText.Example.Replace("\"isBgmOn\":true", "\"isBgmOn\":false", StringComparison.Ordinal);
        using var game = TestGame.Boot(store: SaveText.StoreWith(offRecord));
        var sound = Sound;
        // Also guards the setup: Replace leaves the text unchanged when it finds no match, and the
        // music would then not start switched off.
        Assert.All(sound.bgmClassArr, p => Assert.True(p.audioSource.Mute));

        sound.PlayBgm_Func(BgmType.Lobby, true);
        var current = sound.currentBgmClass!;
        // Long enough for the track's own fade-in to finish while muted, so the climb measured
        // later comes from the mute ramp alone.
        game.Advance(2f);
        var voice = VoiceOf(current);
        Assert.True(voice.IsPlaying);
        Assert.Equal(0f, voice.Heard);

        // Switched on while it sounds, the music glides up instead of jumping.
        var volume = sound.bgmDataDic[BgmType.Lobby].volume;
        Common.SetBgm_Func(true);
        Assert.Equal(0f, voice.Heard);
        game.Step(3);
        Assert.InRange(voice.Heard, 0.01f, volume - 0.01f);
        game.Advance(SoundSystem_Bgm_Script.MuteRampSeconds);
        // Still the single start from before: unmuting must not play the track again, which would
        // send it back to the beginning.
        Assert.Equal(1, voice.Plays);
        Assert.True(voice.IsPlaying);
        Assert.Equal(volume, voice.Heard);
        Assert.All(sound.bgmClassArr, p => Assert.False(p.audioSource.Mute));

        // And down again the same way.
        Common.SetBgm_Func(false);
        game.Step(3);
        Assert.InRange(voice.Heard, 0.01f, volume - 0.01f);
        game.Advance(SoundSystem_Bgm_Script.MuteRampSeconds);
        Assert.Equal(0f, voice.Heard);
    }

    [Fact]
    public void The_boss_track_enters_at_its_full_level_while_the_others_fade_in()
    {
        using var game = TestGame.Boot();
        var sound = Sound;
        sound.PlayBgm_Func(BgmType.Ingame_Normal, true);
        Assert.Equal(0f, VoiceOf(sound.currentBgmClass!).Heard);
        game.Advance(2f);

        sound.PlayBgm_Func(BgmType.Ingame_Boss, true);
        var boss = sound.currentBgmClass!;
        // Read before any frame is stepped, so a fade of even one frame would show up as a lower
        // value.
        Assert.Equal(sound.bgmDataDic[BgmType.Ingame_Boss].volume, VoiceOf(boss).Heard);
        Assert.False(boss.IsFading);
        game.Advance(1f);
        Assert.Equal(sound.bgmDataDic[BgmType.Ingame_Boss].volume, boss.audioSource.Volume);
    }

    [Fact]
    public void Quick_repeats_are_turned_down_and_the_match_sound_rises_with_the_combo()
    {
        using var game = TestGame.Boot();
        var sound = Sound;
        sound.effectMixer = new EffectMixer();

        // The players are taken in turn from the second: plays 1, 2, 3 … land on players 1, 2, 3 ….
        // Far apart, every play is near its record's volume; 100 ms apart, at least 4 dB under it.
        var volume = sound.sfxDataDic[SfxType.HeroAtk_0].volume;
        sound.PlaySfx_Func(SfxType.HeroAtk_0);
        game.Advance(1f);
        sound.PlaySfx_Func(SfxType.HeroAtk_0);
        AssertVariedVolume(volume, sound.sfxClassArr[2].playingGain);
        game.Advance(0.1f);
        sound.PlaySfx_Func(SfxType.HeroAtk_0);
        // 0.63 is about 10^(-4/20), a drop of 4 dB; the bound must hold whatever the random
        // variation adds.
        Assert.True(sound.sfxClassArr[3].playingGain < volume * 0.63f, $"a repeat after 100 ms at {sound.sfxClassArr[3].playingGain}");

        // Each match a combo step higher: the pitch climbs past the variation, then stops at its ceiling.
        var pitches = new List<float>();
        for (var combo = 1; combo <= 20; combo++)
        {
            game.Advance(0.5f);
            sound.PlayMatchSfx_Func(SfxType.TileMatch_2, combo);
            // Three plays went before, so combo 1 is play 4 on player 4; combo 6 lands on player
            // 9, combo 7 wraps to player 0 and combo 20 ends on player 3.
            pitches.Add(sound.sfxClassArr[(4 + combo - 1) % sound.sfxClassArr.Length].playingPitch);
        }

        var variation = MathF.Pow(2f, SoundSystem_Manager.PitchVariationSemitones / 12f);
        // Two plays at the same base pitch can differ by variation squared at most, one varied
        // fully up and the other fully down; a larger rise from combo 1 to combo 7 must come from
        // the combo.
        Assert.True(pitches[6] > pitches[0] * variation * variation, "six combo steps should rise past the variation");
        var ceiling = MathF.Pow(2f, SoundSystem_Manager.ComboPitchMaxSemitones / 12f) * variation;
        Assert.All(pitches, p => Assert.InRange(p, 1f / variation, ceiling));
    }

    [Fact]
    public void The_boss_warning_sounds_its_alarm_once_as_the_boss_music_starts()
    {
        using var game = TestGame.Boot();
        // The game's own mixer stays in place here, because the device writes down effects only
        // from the mixer it was attached to.
        var bot = new StageBot(game, 2);
        game.RunUntil(() => bot.Ingame.IsPlay, 600, "the run opens");
        // Drops whatever sounded while the run was opening, so the list holds only what the
        // warnings start.
        device.Effects.Clear();

        bot.Ingame.OnBossWarning_Func();
        bot.Ingame.OnBossWarning_Func();

        Assert.Equal(["Sfx_BossWarning"], device.Effects);
        Assert.Equal("Bgm_Ingame_Boss", Sound.currentBgmClass!.GetBgmData!.clip);
    }

    [Fact]
    public void The_variation_is_the_same_for_the_same_seed()
    {
        // Boots a fresh game per call and returns the gains of six plays, so two calls with one
        // seed differ only if something besides the seed feeds the variation.
        float[] Gains(int seed)
        {
            using var game = TestGame.Boot();
            var sound = Sound;
            sound.effectMixer = new EffectMixer();
            sound.variationRandom = new Random(seed);
            var gains = new float[6];
            for (var i = 0; i < gains.Length; i++)
            {
                // The pause keeps each play from being turned down as a quick repeat of the one
                // before.
                game.Advance(1f);
                sound.PlaySfx_Func(SfxType.GoldGet);
                gains[i] = sound.sfxClassArr[(i + 1) % sound.sfxClassArr.Length].playingGain;
            }

            return gains;
        }

        Assert.Equal(Gains(5), Gains(5));
        Assert.NotEqual(Gains(5), Gains(6));
        Assert.True(Gains(5).Distinct().Count() > 1, "every play came out the same");
    }

    [Fact]
    public void The_master_switch_leaves_a_kind_alone_whose_own_setting_is_off()
    {
        using var game = TestGame.Boot();
        var sound = Sound;
        Common.SetSfx_Func(false);

        sound.SetSound_Func(false);
        Assert.All(sound.bgmClassArr, p => Assert.True(p.audioSource.Mute));
        // The master switch gives back only what each kind's own setting allows: the effects were
        // switched off separately and must stay muted.
        sound.SetSound_Func(true);
        Assert.All(sound.bgmClassArr, p => Assert.False(p.audioSource.Mute));
        Assert.All(sound.sfxClassArr, p => Assert.True(p.audioSource.Mute));
    }

    [Fact]
    public void Effects_and_the_frames_of_a_cross_fade_allocate_nothing_after_warm_up()
    {
        using var game = TestGame.Boot();
        var sound = Sound;
        // The count below covers everything this thread allocates, including other systems stepped
        // with the frame, so this one is stopped first.
        SaveSystem_Manager.Instance?.reserveSystem?.Deactivate_Func();

        // A mixer of its own: the recording device's notes of each effect would be counted too.
        sound.effectMixer = new EffectMixer();

        // Each player opens its output on its first sound; one round warms them all.
        for (var i = 0; i < sound.sfxClassArr.Length; i++)
        {
            sound.PlaySfx_Func(SfxType.GoldGet);
        }

        sound.PlayBgm_Func(BgmType.Lobby, true);
        game.Advance(1f);
        sound.PlayBgm_Func(BgmType.Ingame_Normal, true);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Two effects a frame for 20 frames is 40 plays, four turns round the ten players. The
        // warm-up used only GoldGet among the effects, so the first plays of these two are counted
        // as well.
        for (var frame = 0; frame < 20; frame++)
        {
            sound.PlaySfx_Func(SfxType.TileMatch_1);
            sound.PlaySfx_Func(SfxType.HeroAtk_3);
            game.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(sound.currentBgmClass!.IsFading, "the measured frames should lie inside the fade");
    }

    [Fact]
    public void Missing_clip_files_are_said_once_each_and_leave_those_sounds_silent()
    {
        using var game = TestGame.Boot();
        var empty = Directory.CreateTempSubdirectory("sounds-").FullName;
        var lines = new LogLines();
        Platform.Diagnostics.Log.AddSink(lines);
        try
        {
            var root = new Node("sound");
            root.SetParent(game.Host.Scene.World);
            // A second service beside the game's own, pointed at a folder with no clips. Its init
            // layers are run by hand, in ascending order, before its records are read and its
            // sounds requested.
            var service = new Framework { soundTrf = root, soundFolderStr = empty };
            for (var layer = 0; layer <= 2; layer++)
            {
                service.Init_Func(layer);
            }

            service.PlaySfx_Func(SfxType.GoldGet);
            service.PlayBgm_Func(BgmType.Lobby, true);
            game.Advance(1f);

            Assert.Equal(0, device.Plays);
            Assert.Equal(service.bgmDataDic[BgmType.Lobby].volume, service.currentBgmClass!.audioSource.Volume);
            var table = DataBase_Manager.Instance.GetSound_C;
            foreach (var clip in table.bgmDataArr.Select(d => d.clip).Concat(table.sfxDataArr.Select(d => d.clip)))
            {
                // Just two sounds were requested, yet each clip in the table must have its one
                // warning, so reporting cannot wait for a first play. The quotes keep a name from
                // matching inside a longer one.
                Assert.Single(lines.Warnings, l => l.Contains("'" + clip + "'", StringComparison.Ordinal));
            }
        }
        finally
        {
            // The log is shared beyond this test, so the sink must come off even when an assertion
            // fails.
            Platform.Diagnostics.Log.RemoveSink(lines);
            // Without the recursive flag this throws if anything was written into the folder.
            Directory.Delete(empty);
        }
    }

    /// <summary>
    /// With 3 found, the old players are dropped and ten new ones made; with 12 found, which covers
    /// the ten needed, all 12 are kept and none is added.
    /// </summary>
    [Theory]
    [InlineData(3, 10)]
    [InlineData(12, 12)]
    public void Players_found_under_the_node_are_kept_only_when_there_are_enough(int found, int expected)
    {
        using var game = TestGame.Boot();
        var root = new Node("sound");
        root.SetParent(game.Host.Scene.World);
        for (var i = 0; i < found; i++)
        {
            var node = new Node("old_" + i);
            node.SetParent(root);
            node.AddComponent<SoundSystem_Sfx_Script>();
        }

        var service = new Framework { soundTrf = root };
        service.OnGenerateSoundComponent_Func(true);

        Assert.Equal(expected, service.sfxClassArr.Length);
        Assert.Equal(2, service.bgmClassArr.Length);
        var names = root.Children.Where(c => !c.IsDestroyed).Select(c => c.Name).ToArray();
        Assert.Equal(found >= 10 ? found : 0, names.Count(n => n.StartsWith("old_", StringComparison.Ordinal)));
        Assert.Equal(found >= 10 ? 0 : 10, names.Count(n => n.StartsWith("Sfx_", StringComparison.Ordinal)));
    }

    private sealed class LogLines : Platform.Diagnostics.ILogSink
    {
        public List<string> Warnings { get; } = [];

        public void Write(Platform.Diagnostics.LogLevel level, string message)
        {
            if (level == Platform.Diagnostics.LogLevel.Warning)
            {
                Warnings.Add(message);
            }
        }
    }

    /// <summary>
    /// Finds the voice by clip identity, not by name, since two players can hold separate streams
    /// of one track. Single throws when no voice or more than one holds the clip, so the player
    /// must have started a track first.
    /// </summary>
    private RecordingAudioDevice.RecordedVoice VoiceOf(SoundSystem_Script player) =>
        device.Voices.Single(v => ReferenceEquals(v.Clip, player.audioSource.Clip));
}
