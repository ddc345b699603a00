/*
 * Exercises pooled effects in a booted game: the pools made at start-up, the templates behind
 * them, and effects in the world (Effect_Script) and on the interface (Effect_UI). An effect is
 * taken from its pool by key, placed and shown, then ends by a timer, by its last part or by an
 * explicit call, and goes back hidden. World effects are also listed in the static EffectClassList
 * while they play. Each test boots its own game, and since pools, templates, log sinks and the
 * audio device are reached statically, a test that changes one of the last three undoes it in a
 * finally block.
 */
using System.Numerics;
using Game.Testing;
using Pemblin.Effect;
using Pemblin.FrameWork;
using Platform.Diagnostics;
using Platform.Scene;
using GamePools = PoolingSystem_Manager;

namespace Game.Tests.Foundation.Pooling;

[Collection("Game")]
public sealed class EffectTests : IDisposable
{
    private readonly TestGame game = TestGame.Boot();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_fixed_pool_every_effect_and_every_monster_view_has_its_pool_after_start_up()
    {
        var pools = GamePools.Instance!;
        // GamePools is the game's own manager; the framework has a class of the same name, and
        // both have to lead to one object, or the two sides would use separate pools.
        Assert.Same(pools, Pemblin.FrameWork.PoolingSystem_Manager.Instance);
        string[] keys =
        [
            PoolingKey.Tile, PoolingKey.Monster, PoolingKey.TileGuide, PoolingKey.UI_MonsterHp, PoolingKey.UI_DmgPrint,
            PoolingKey.FieldGold, PoolingKey.UI_UpgradeElem, PoolingKey.UI_CurveElem_Item, PoolingKey.UI_Combo,
            PoolingKey.UI_Match, PoolingKey.ToastElem, "EffectKey0", "EffectKey1", "EffectKey2", "EffectKey3",
            "PoolingKey_TileMatch", "PoolingKey_Heal",
        ];
        var monsters = new List<string>();
        // The monster keys are read from the database, so a new row is covered without touching
        // this test.
        DataBase_Manager.Instance.monster!.GetData_Func(m => monsters.Add(m.Key));

        // Assert.All over the joined keys would still pass if no monster had been read, so that is
        // ruled out first.
        Assert.NotEmpty(monsters);
        Assert.All(keys.Concat(monsters), k => Assert.True(pools.IsGeneratedPool(k), k));
    }

    [Fact]
    public void A_monster_view_pool_is_built_from_the_template_its_row_names_with_nothing_made_ahead()
    {
        var first = default(MonsterData);
        // Keeps the first row the callback visits and ignores the rest.
        DataBase_Manager.Instance.monster!.GetData_Func(m => first ??= m);
        // Registered before the second game boots, because the monster pools are built from their
        // templates during start-up. The template is global, so it is taken out again at the end.
        PoolingTemplates.Register_Func(first!.viewObj, new BasePoolingData<PoolProbe>(PoolProbe.Build, 5, false));
        try
        {
            using var booted = TestGame.Boot();
            var pools = GamePools.Instance!;
            // GetLoadedCount counts the instances waiting in the pool: 0 before anything was made,
            // and 1 once the spawned view has been returned.
            Assert.Equal(0, pools.GetLoadedCount(first.Key));

            var view = pools.Spawn_Func<PoolProbe>(first.Key, null, 1f);

            Assert.NotNull(view);
            // Without a parent given, the view hangs under the pool's own holder, recognised by
            // its name prefix.
            Assert.StartsWith(Pemblin.PoolingSystem.PoolingSystemManager<string>.PrefixWord, view.Owner.Parent!.Name, StringComparison.Ordinal);
            pools.Despawn_Func(first.Key, view, true);
            Assert.Equal(1, pools.GetLoadedCount(first.Key));
        }
        finally
        {
            PoolingTemplates.Unregister_Func(first.viewObj);
        }
    }

    [Fact]
    public void Every_effect_template_draws_each_of_its_parts_with_a_picture()
    {
        Func<Node>[] templates =
        [
            EffectTemplates.BuildTileMatch, EffectTemplates.BuildHeal, EffectTemplates.BuildDoubleMatch,
            EffectTemplates.BuildCounter, EffectTemplates.BuildUiTileMatch, EffectTemplates.BuildUiHeal,
        ];
        foreach (var build in templates)
        {
            var root = build();
            var emitters = new List<Platform.Particles.ParticleEmitter>();
            var renderers = new List<Platform.Graphics.SpriteRenderer>();
            root.GetComponentsInChildren(emitters, true);
            root.GetComponentsInChildren(renderers, true);

            // Assert.All passes on an empty list, so a template without emitters has to be caught
            // here. Sprite renderers are optional and get no such check.
            Assert.NotEmpty(emitters);
            Assert.All(emitters, e => Assert.True(e.Sprite is not null, root.Name + "/" + e.Owner.Name));
            Assert.All(renderers, r => Assert.True(r.Sprite is not null, root.Name + "/" + r.Owner.Name));
        }
    }

    [Theory]
    [InlineData("PoolingKey_Heal", "heal type")]
    [InlineData("EffectKey2", "id 2")]
    [InlineData("3", "counter text")]
    [InlineData("EffectKey-1", "none")]
    public void Effect_keys_read_as_the_pools_name_them(string expected, string which)
    {
        // Pools are named by ToString_Func, which puts EffectKey before the id. Plain ToString
        // gives only the number, 3 for Counter, and would find no pool.
        var actual = which switch
        {
            "heal type" => GamePools.GetPoolingKey_Func(EffectType.Heal),
            "id 2" => EffectKey.ToString_Func(2),
            "counter text" => EffectKey.Counter.ToString(),
            _ => EffectKey.None.ToString_Func(),
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void A_pool_whose_kind_has_no_template_yet_spawns_nothing_and_says_which()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            // The pool for this key exists after start-up; only its template is missing. A spawn
            // then gives null and an error naming the key, so callers must be ready for null.
            Assert.Null(GamePools.Instance!.Spawn_Func<Component>(PoolingKey.UI_Combo, null, 1f));
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("'UI_Combo' has no template", StringComparison.Ordinal));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Theory]
    [InlineData(true, 2.5f)]
    [InlineData(false, 0.5f)]
    public void A_spawn_is_unturned_at_its_scale_at_the_parents_origin_and_still_hidden(bool withParent, float scale)
    {
        var pools = GamePools.Instance!;
        var holder = WorldNode("Holder", new Vector2(7, 8));
        var used = pools.Spawn_Func(EffectType.Heal, null, 1f)!;
        // Turned and moved before it goes back, so that the checks below prove a spawn resets what
        // the last user left behind.
        used.Owner.LocalRotation = 30f;
        used.Owner.LocalPosition = new Vector2(3, 3);
        used.Deactivate_Func(false);

        // Once returned, the effect hangs under the pool's holder, and that is where a spawn
        // without a parent must leave it.
        var before = used.Owner.Parent;
        // The pool hands out oldest first: the used one comes back after those made in advance.
        Effect_UI? spawned = null;
        for (var i = 0; i < 4 && spawned != used; i++)
        {
            spawned = pools.Spawn_Func(EffectType.Heal, withParent ? holder : null, scale)!;
        }

        Assert.NotNull(spawned);
        Assert.Same(used, spawned);
        Assert.Equal(withParent ? holder : before, spawned.Owner.Parent);
        // The holder stands at (7, 8), so a local position of zero puts the spawned effect exactly
        // there in the world.
        Assert.Equal(withParent ? new Vector2(7, 8) : Vector2.Zero, spawned.Owner.Position);
        Assert.Equal(0f, spawned.Owner.LocalRotation);
        Assert.Equal(new Vector2(scale), spawned.Owner.LocalScale);
        // A spawn only prepares the effect; showing it is left to the activation, after the caller
        // has placed it.
        Assert.False(spawned.Owner.ActiveSelf);
    }

    [Fact]
    public void A_timer_effect_taken_again_from_its_pool_times_out_again_after_each_play()
    {
        var hero = WorldNode("Hero", new Vector2(1, 2));
        var seen = new HashSet<Effect_Script>();
        for (var play = 0; play < 4; play++)
        {
            var effect = Effect_Script.Activate_Func(EffectKey.Heal, hero, true)!;
            seen.Add(effect);
            Assert.True(effect.Owner.ActiveSelf);
            Assert.Contains(effect, Effect_Script.EffectClassList);

            // The plays follow each other directly, so a timer left over from an earlier play
            // would hide the effect before this check at 1.1 s.
            game.Advance(1.1f);
            Assert.True(effect.Owner.ActiveSelf, "still playing at 1.1 s of 1.2 s");
            // 1.1 + 0.15 = 1.25 s, just past the effect's 1.2 s.
            game.Advance(0.15f);
            Assert.False(effect.Owner.ActiveSelf);
            Assert.DoesNotContain(effect, Effect_Script.EffectClassList);
        }

        // Two made in advance, each played twice: every play after the second was a reuse.
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void A_one_shot_effect_ends_with_its_last_part_whether_an_emitter_or_a_clip()
    {
        // Counted before the effect is taken out, so equality at the end means that exactly one
        // came back.
        var idle = GamePools.Instance!.GetLoadedCount("EffectKey2");
        var effect = Effect_Script.Activate_Func(EffectKey.DoubleMatch, new Vector2(3, 4), true)!;
        var emitters = effect.elementClassArr.OfType<Effect_Element_ParticleSystem_Script>().Select(e => e.ps!).ToArray();
        var label = effect.elementClassArr.OfType<Effect_Element_Animation_Script>().Single();
        var stopFrames = new List<int>();
        // Declared outside the loop because the Stopped handlers capture this variable and note
        // its value at the moment an emitter stops.
        var frame = 0;
        foreach (var emitter in emitters)
        {
            emitter.Stopped += _ => stopFrames.Add(frame);
        }

        Assert.Equal(new Vector2(3, 4), effect.Owner.Position);
        for (frame = 1; frame <= 120 && effect.Owner.ActiveSelf; frame++)
        {
            game.Step();
        }

        // Every emitter stopped while the effect played on; the label's clip (0.9 s) was last.
        var endFrame = frame - 1;
        Assert.Equal(emitters.Length, stopFrames.Count);
        Assert.All(stopFrames, f => Assert.True(f < endFrame, $"an emitter stopped at {f}, the effect ended at {endFrame}"));
        // 0.9 s at 60 frames per second is 54 frames, with one frame of slack. An effect that
        // never ended would show up here as 120.
        Assert.InRange(endFrame, 54, 55);
        // The label was the last to finish, yet reads as unfinished: going back clears the flag,
        // so the next play does not count it as done from the start.
        Assert.False(label.IsDone);
        Assert.DoesNotContain(effect, Effect_Script.EffectClassList);
        Assert.Equal(idle, GamePools.Instance.GetLoadedCount("EffectKey2"));
    }

    [Fact]
    public void A_one_shot_effect_whose_parent_was_hidden_mid_play_still_goes_back_when_shown_again()
    {
        var board = WorldNode("Board", Vector2.Zero);
        var idle = GamePools.Instance!.GetLoadedCount("EffectKey2");
        var effect = Effect_Script.Spawn_Func(EffectKey.DoubleMatch)!;
        // Spawned and activated in two steps, so that the effect can be put under the board before
        // it starts to play.
        effect.Owner.SetParent(board);
        effect.Activate_Func(new Vector2(300, 200));
        game.Step(5);

        board.SetActive(false);
        // Three seconds is well over the clip's 0.9 s, so a clip that kept running while hidden
        // would be long over by now.
        game.Advance(3f);
        board.SetActive(true);

        // Its clip picks up where it was; its emitters, cleared by the hiding, count as finished.
        game.RunUntil(() => !effect.Owner.ActiveSelf, 60, "the hidden double match ended");
        // Back in the pool means off the board as well, or the board would carry the idle effect
        // along.
        Assert.NotSame(board, effect.Owner.Parent);
        Assert.DoesNotContain(effect, Effect_Script.EffectClassList);
        Assert.Equal(idle, GamePools.Instance.GetLoadedCount("EffectKey2"));
    }

    [Fact]
    public void A_one_shot_effect_waits_for_its_last_part_and_a_part_played_again_starts_unfinished()
    {
        // Parts 0 and 2 finish, then part 2 is played again. When part 1 finishes, three finishes
        // have been reported but part 2 is still running, so an effect that merely counted reports
        // would end too early; it has to ask which parts are done now.
        var (effect, parts) = HandMadeOneShot(3);
        effect.Activate_Func(Vector2.Zero);

        parts[0].Finish();
        parts[2].Finish();
        Assert.True(effect.Owner.ActiveSelf);
        parts[2].Deactivate_Func();
        parts[2].Activate_Func();
        Assert.False(parts[2].IsDone);
        parts[1].Finish();
        Assert.True(effect.Owner.ActiveSelf, "the replayed third part has not finished again");

        parts[2].Finish();
        Assert.False(effect.Owner.ActiveSelf);
    }

    /// <summary>
    /// Sound 0 stands for no sound and must not reach the device; 5 must reach it exactly once.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 1)]
    public void An_effect_plays_its_sound_only_when_it_names_one(int sfx, int expectedPlays)
    {
        var device = new Game.Tests.Foundation.Sound.RecordingAudioDevice();
        // Swapped in before the second game boots, and the effect is built in that game, not in
        // the one from the field. The silent device is put back at the end, as the audio system is
        // shared.
        Platform.Audio.AudioSystem.Use(device);
        try
        {
            using var booted = TestGame.Boot();
            var (effect, _) = HandMadeOneShot(booted, 1);
            effect.sfxType = new SfxType(sfx);

            effect.Activate_Func(Vector2.Zero);

            Assert.Equal(expectedPlays, device.Plays);
        }
        finally
        {
            Platform.Audio.AudioSystem.Use(new Platform.Audio.NullAudioDevice());
        }
    }

    [Fact]
    public void Following_a_node_stops_on_the_frame_after_the_effect_ends()
    {
        var target = WorldNode("Target", new Vector2(1, 1));
        var effect = Effect_Script.Activate_Func(EffectKey.Heal, target, true)!;
        // The effect sits 0.6 above the node it follows, so a target at (1, 1) puts it at (1,
        // 1.6).
        Assert.Equal(new Vector2(1, 1.6f), effect.Owner.Position);

        target.Position = new Vector2(4, 1);
        game.Step();
        Assert.Equal(new Vector2(4, 1.6f), effect.Owner.Position);

        // A target moved by a tween is followed in the same frame, not one behind.
        Platform.Tweening.Tweens.Move(target, new Vector2(10, 1), 1f);
        game.Step(3);
        Assert.Equal(target.Position + new Vector2(0, 0.6f), effect.Owner.Position);
        // Makes sure the tween really moved the target; otherwise the check above would prove
        // nothing about following.
        Assert.NotEqual(new Vector2(4, 1), target.Position);

        effect.Deactivate_Func(false, true);
        // Noted after the end and compared after the target has jumped away, so any following that
        // was still running would show.
        var left = effect.Owner.Position;
        target.Position = new Vector2(-7, 0);
        game.Step();
        Assert.Equal(left, effect.Owner.Position);
    }

    [Fact]
    public void Ending_every_effect_returns_each_once_even_one_played_twice()
    {
        var a = Effect_Script.Activate_Func(EffectKey.Counter, new Vector2(0, 0), true)!;
        var b = Effect_Script.Activate_Func(EffectKey.TileMatch, new Vector2(1, 0), true)!;
        // Played again without having gone back first. It must stay in the list once, or ending
        // all effects would return it to its pool twice.
        a.Activate_Func(new Vector2(2, 0));
        Assert.Equal(1, Effect_Script.EffectClassList.Count(e => e == a));
        // Taken while a is out of the pool, so one return makes it one higher; a double return
        // would make it two.
        var idleCounters = GamePools.Instance!.GetLoadedCount("EffectKey3");

        Effect_Script.DeactivateAll_Func();

        Assert.Empty(Effect_Script.EffectClassList);
        Assert.False(a.Owner.ActiveSelf);
        Assert.False(b.Owner.ActiveSelf);
        Assert.Equal(idleCounters + 1, GamePools.Instance.GetLoadedCount("EffectKey3"));
    }

    [Fact]
    public void An_interface_effect_ends_after_its_second_and_an_early_end_cannot_cut_its_next_use_short()
    {
        var board = new Platform.Ui.RectNode("Board");
        board.SetParent(game.Host.Scene.Canvas);
        var first = Effect_UI.Activate_Func(EffectType.TileMatch, board, new Vector2(150, 250))!;
        Assert.Same(board, first.Owner.Parent);
        Assert.Equal(new Vector2(150, 250), first.Owner.LocalPosition);
        Assert.True(first.Owner.ActiveSelf);

        game.Advance(0.5f);
        first.Deactivate_Func(false);
        var reused = Effect_UI.Activate_Func(EffectType.TileMatch, board, Vector2.Zero)!;
        // If the pool hands the same effect back, a timer left from the first use would fire 0.5 s
        // into this one. At 0.9 s the effect must still be showing, and 0.15 s later its own
        // second is over.
        game.Advance(0.9f);
        Assert.True(reused.Owner.ActiveSelf, "still within its own second");

        game.Advance(0.15f);
        Assert.False(reused.Owner.ActiveSelf);
        Assert.NotSame(board, reused.Owner.Parent);

        // Its second runs on even when its parent is put away meanwhile.
        var hidden = Effect_UI.Activate_Func(EffectType.TileMatch, board, Vector2.Zero)!;
        board.SetActive(false);
        game.Advance(1.05f);
        Assert.NotSame(board, hidden.Owner.Parent);
        // Nothing may stay behind on the board, not even the effect whose second ran out while the
        // board was hidden.
        Assert.Equal(0, board.ChildCount);
    }

    [Fact]
    public void A_double_match_on_the_board_plays_its_bursts_and_its_flash_over_the_cells_from_the_pools()
    {
        UI_Title_Script.StepAside_Func(game.Host.Scene.Canvas);
        var board = BoardStandalone.Open_Func(game.Host.Scene.Canvas, 5);
        // A matchable cell can only be read once there are tiles and the board has stopped
        // resetting them.
        game.RunUntil(() => board.GetTileCount > 0 && !board.IsTileReseting, 600, "the first fill");
        // At 1 the double match no longer depends on chance, so a single tap is enough.
        board.doubleMatchingPer = 1f;
        var cell = board.GetMatchablePosData;
        // Half a cell is added to aim at the middle: cell (2, 1) is pressed at the pivot plus
        // (2.5, 1.5) cell sizes.
        var point = board.pivotRtrf!.Position + ((new Vector2(cell.x, cell.y) + new Vector2(0.5f)) * board.pivotAdjustValue);
        var group = board.tileElemGroupTrf!;

        game.Host.PressPointer(point);
        var sawBurst = false;
        Effect_Script? flash = null;
        // The burst and the flash need not show in the same frame, so each is remembered once
        // seen, and the loop stops as soon as both were, or after 90 frames.
        for (var i = 0; i < 90 && (!sawBurst || flash is null); i++)
        {
            game.Step();
            game.Host.ReleasePointer();
            sawBurst |= group.Children.Any(c => c.ActiveSelf && c.GetComponent<Effect_UI>() is not null);
            // Id 2 is the double match, the same one that is pooled as EffectKey2.
            flash ??= group.Children.Select(c => c.GetComponent<Effect_Script>()).FirstOrDefault(e => e is { EffectType.ID: 2, Owner.ActiveSelf: true });
        }

        Assert.True(sawBurst, "no tile-match burst under the board's tiles");
        Assert.NotNull(flash);

        // The second tap's cell, wherever the board found it: a cell's centre in the tiles' space.
        var at = flash.Owner.LocalPosition;
        // Cells are 100 units apart in this space with the first centre at zero, so a centre has
        // multiples of 100 in both axes.
        Assert.True(at.X % 100f == 0 && at.Y % 100f == 0 && at.X >= 0 && at.Y >= 0, at.ToString());
    }

    [Fact]
    public void Playing_from_warm_pools_allocates_nothing_per_frame()
    {
        var board = new Platform.Ui.RectNode("Board");
        board.SetParent(game.Host.Scene.Canvas);
        var hero = WorldNode("Hero", Vector2.Zero);
        // A local function that is called directly keeps its captured variables off the heap.
        // Passing it on as a delegate would allocate and spoil the measurement.
        void PlayRound(int frame)
        {
            Effect_UI.Activate_Func(EffectType.TileMatch, board, new Vector2(frame % 7 * 100, 0));
            Effect_Script.Activate_Func(EffectKey.TileMatch, new Vector2(frame % 5, 0), true);
            if (frame % 30 == 0)
            {
                Effect_Script.Activate_Func(EffectKey.Heal, hero, true);
                Effect_Script.Activate_Func(EffectKey.Counter, new Vector2(1, 1), true);
                Effect_Script.Activate_Func(EffectKey.DoubleMatch, new Vector2(2, 2), true);
                Effect_UI.Activate_Func(EffectType.Heal, board, Vector2.Zero);
            }

            game.Step();
        }

        // Warm-up: the pools grow to what this rate of play needs, and every list reaches its size.
        for (var f = 0; f < 240; f++)
        {
            PlayRound(f);
        }

        // A save writes a fresh text, so the pending one is called off before counting begins.
        SaveSystem_Manager.Instance?.reserveSystem?.Deactivate_Func();
        // Measured over the same 240 rounds as the warm-up, so the pools and lists have already
        // met this load. The counter covers the current thread only.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < 240; f++)
        {
            PlayRound(f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Leaving_the_effects_page_mid_play_returns_its_effects_to_their_pools()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            using var host = new Platform.Loop.HeadlessHost();
            var screen = GalleryScreen.Open(host, "effects");
            // A few frames are enough for the page to start its effects; the next check confirms
            // that some are playing when the page is left.
            for (var i = 0; i < 6; i++)
            {
                host.Step();
            }

            Assert.NotEmpty(Effect_Script.EffectClassList);
            screen.Show(0);
            host.Step();

            Assert.Empty(Effect_Script.EffectClassList);
            // An empty list alone does not prove a proper return, so the log must also hold no
            // line above the info level that mentions a pool.
            Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info && l.Message.Contains("pool", StringComparison.OrdinalIgnoreCase));
            Assert.True(host.Scene.Canvas.Find("Gallery/Background")!.ActiveSelf);
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    private Node WorldNode(string name, Vector2 at)
    {
        var node = new Node(name) { Position = at };
        node.SetParent(game.Host.Scene.World);
        // Set again after parenting, so the node stands at the requested world position whatever
        // SetParent does to its transform.
        node.Position = at;
        return node;
    }

    private (Effect_OneShot_Script Effect, TestPart[] Parts) HandMadeOneShot(int partCount) => HandMadeOneShot(game, partCount);

    /// <summary>
    /// Builds a one-shot effect without a pool, so a test can finish its parts one by one. The
    /// parts come first because the effect takes them as an array on creation, and Init_Func is
    /// called here because no pool does it for a hand-made effect. The game is passed in because
    /// one test works in a second one.
    /// </summary>
    private static (Effect_OneShot_Script Effect, TestPart[] Parts) HandMadeOneShot(TestGame owner, int partCount)
    {
        var root = new Node("HandMade");
        root.SetParent(owner.Host.Scene.World);
        var parts = new TestPart[partCount];
        for (var i = 0; i < partCount; i++)
        {
            var node = new Node("Part" + i);
            node.SetParent(root);
            parts[i] = node.AddComponent<TestPart>();
        }

        var setPos = root.AddComponent<Effect_SetPos_Trf_Script>();
        var effect = root.AddComponent(new Effect_OneShot_Script { effectType = EffectKey.None, setPosClass = setPos, elementClassArr = parts });
        effect.Init_Func();
        return (effect, parts);
    }

    /// <summary>A part that finishes when the test says so.</summary>
    private sealed class TestPart : Effect_Element_Script
    {
        /// <summary>
        /// Reports the end through the same base method a real part uses, so the effect reacts as
        /// it would in play.
        /// </summary>
        public void Finish() => PlayDone_Func();

        /// <summary>
        /// Has to be overridden, but this part draws nothing that could be sorted.
        /// </summary>
        public override void SetSortingOrderElem_Func(int _layer)
        {
        }
    }
}
