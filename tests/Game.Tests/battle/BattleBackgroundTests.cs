/*
 * Checks the scrolling battle background on a headless host, without booting the game. Make builds
 * a two-layer background whose expected widths can be worked out by hand, and each test activates
 * it before moving it or playing a boss clip. Movement is checked first as plain arithmetic, then
 * as sprite sizes, then as the triangles a recording renderer receives. The clip tests step the
 * host and read the Far layer's colour, the only thing the shared clip changes.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;

namespace Game.Tests.battle;

/// <summary>The battle background's parallax widths, its tiling and its boss clips.</summary>
[Collection("Game")]
public sealed class BattleBackgroundTests
{
    /// <summary>
    /// The slide is position times depth times speed, taken modulo twice the default width, then
    /// added to that width. For the row with depth 0.5 and speed 2, position 30 gives 30, 30 modulo
    /// 20 is 10, and the width is 20.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, 0f, 1f, 10f)]
    [InlineData(10f, 1f, 5f, 1f, 15f)]
    [InlineData(10f, 1f, 19.5f, 1f, 29.5f)]
    [InlineData(10f, 1f, 20f, 1f, 10f)] // wraps after two widths
    [InlineData(10f, 1f, 47f, 1f, 17f)]
    [InlineData(10f, 0.1f, 47f, 1f, 14.7f)] // a far layer slides slower
    [InlineData(10f, 0.5f, 30f, 2f, 20f)] // and the speed factor scales every layer
    public void A_layer_is_its_width_plus_the_position_wrapped_over_two_widths(float width, float depth, float pos, float speed, float expected)
    {
        var layer = new BattleBG_Script.BgLayer { defaultWidth = width, layerDepth = depth };
        Assert.Equal(expected, layer.GetWidth_Func(pos, speed), 3);
    }

    [Fact]
    public void Moving_sets_each_layers_sprite_width_and_keeps_its_height()
    {
        using var host = new HeadlessHost();
        var bg = Make(host, out _);
        bg.floatingSpeed = 1f;
        bg.Activate_Func(0);
        bg.Activate_Func(1, 12f);
        // The second activation passes position 12, and the widths must follow from it without a
        // call to OnMove_Func. Far slides 0.5 * 12 = 6, below the wrap at 8, so it is 10 wide;
        // Near slides 12, wraps to 4 and is 8 wide.
        Assert.Equal(new Vector2(4f + (0.5f * 12f % 8f), 2f), bg.bgLayerArr[0].bgSrdr!.Size);
        Assert.Equal(new Vector2(4f + 4f, 3f), bg.bgLayerArr[1].bgSrdr!.Size);
    }

    [Fact]
    public void The_tiles_end_at_the_node_and_slide_left_as_the_layer_widens_with_no_seam_at_the_wrap()
    {
        using var host = new HeadlessHost { Recorder = new RecordingRenderer() };
        var bg = Make(host, out _);
        bg.Activate_Func(0);
        var layer = bg.bgLayerArr[0];

        (float left, float width) LeftEdge(float pos)
        {
            // The move only changes the layer; the step after it draws the frame whose commands
            // are read here. Each call also checks that the right edge stays on the node, so
            // widening can only push the left edge out.
            bg.OnMove_Func(pos);
            host.Step();
            var draws = host.Recorder!.Commands.Where(c => c.Kind == DrawKind.Triangles && c.Text == "Far").ToList();
            var right = draws.Max(c => c.Position.X + c.Size.X);
            Assert.Equal(host.Scene.Camera.WorldToCanvas(layer.bgSrdr!.Owner.Position).X, right, 2);
            var draw = Assert.Single(draws);
            return (draw.Position.X, draw.Size.X);
        }

        // The far layer: square tiles two units wide, half the hero's pace, wrapping at position 16.
        var still = LeftEdge(0f);
        var moved = LeftEdge(1f);
        // One unit of position at depth 0.5 widens the layer by 0.5 units, which is 50 canvas
        // units at 100 per world unit.
        Assert.Equal(still.left - 50f, moved.left, 2);

        // The wrap jumps by whole tiles: the picture just before it and just after it is the same.
        var tile = layer.bgSrdr!.TileWidth * 100f;
        Assert.Equal(200f, tile, 3);
        var before = LeftEdge(15.998f);
        var after = LeftEdge(16.002f);
        // Position 15.998 slides the layer 7.999 units and 16.002 slides it 8.002 - 8 = about
        // 0.001, so the width drops by nearly 8 units, or 800 on the canvas. That is four tiles of
        // 200, which is why the pattern does not jump.
        Assert.Equal(before.width - 800f, after.width, 0);
        Assert.Equal(0f, Phase(after.left, tile) - Phase(before.left, tile), 0);
    }

    [Fact]
    public void Boss_clips_play_at_the_tables_speed_the_clear_one_from_its_end()
    {
        using var host = new HeadlessHost();
        var bg = Make(host, out var clip);
        bg.Activate_Func(0);

        bg.PlayAni_Func(BattleBG_Script.BgAniType.BossSpawn);
        Assert.Same(clip, bg.lastClip);
        // Speed is the clip's length over the table's time: 1 s over 2 s gives 0.5 here, and 1 s
        // over 4 s gives 0.25 for the clear clip below.
        Assert.Equal(0.5f, bg.anim!.Speed);
        host.Frames(60);
        Assert.True(bg.anim.IsPlaying);
        // At 60 frames a second the clip needs 120 frames; the 121st leaves room for rounding in
        // the summed frame times.
        host.Frames(61);
        Assert.False(bg.anim.IsPlaying);
        Assert.Equal(Dusk, bg.bgLayerArr[0].bgSrdr!.Color);

        bg.PlayAni_Func(BattleBG_Script.BgAniType.BossClear);
        Assert.Equal(0.25f, bg.anim.Speed);
        // Both kinds share one clip that runs from white to Dusk, so Dusk at the start and white
        // after four seconds show that the clear plays it backwards.
        Assert.Equal(Dusk, bg.bgLayerArr[0].bgSrdr!.Color);
        host.Frames(241);
        Assert.Equal(Color.White, bg.bgLayerArr[0].bgSrdr!.Color);
    }

    [Fact]
    public void A_new_run_shows_the_world_as_before_the_boss_and_forgets_the_clip()
    {
        using var host = new HeadlessHost();
        var bg = Make(host, out _);
        bg.Activate_Func(0);
        bg.PlayAni_Func(BattleBG_Script.BgAniType.BossSpawn);
        // The spawn clip has ended by now and left the Far layer tinted, so the white expected
        // after the next activation has to come from a reset.
        host.Frames(200);
        bg.Deactivate_Func();
        Assert.False(bg.Owner.ActiveSelf);

        bg.Activate_Func(0);
        Assert.True(bg.Owner.ActiveSelf);
        Assert.Null(bg.lastClip);
        Assert.Equal(Color.White, bg.bgLayerArr[0].bgSrdr!.Color);
    }

    [Theory]
    [InlineData(BattleBG_Script.BgAniType.None)]
    [InlineData(BattleBG_Script.BgAniType.BossClear)]
    public void A_kind_without_a_clip_plays_nothing(BattleBG_Script.BgAniType type)
    {
        using var host = new HeadlessHost();
        var bg = Make(host, out _);
        // Make registers a clip for both boss kinds, so the clear entry is taken out to make that
        // row a missing key; None has no entry to begin with.
        bg.bgAniDataDic.Remove(BattleBG_Script.BgAniType.BossClear);
        bg.Activate_Func(0);
        bg.PlayAni_Func(type);
        Assert.Null(bg.lastClip);
        Assert.False(bg.anim!.IsPlaying);
    }

    private static readonly Color Dusk = new(100, 80, 120);

    /// <summary>
    /// The remainder in C# keeps the sign of x, so a left edge off the canvas would give a negative
    /// phase. Adding a tile and wrapping again brings it into range: with a tile of 200, -30
    /// becomes 170.
    /// </summary>
    private static float Phase(float x, float tile) => ((x % tile) + tile) % tile;

    /// <summary>Two layers of square tiles (depth 0.5 and 2 tall, depth 1 and 3 tall), four units wide; spawn clip 2 s, clear clip 4 s in the table.</summary>
    private static BattleBG_Script Make(HeadlessHost host, out AnimationClip clip)
    {
        var root = new Node("BG");
        root.SetParent(host.Scene.World);
        var bg = root.AddComponent<BattleBG_Script>();
        bg.aniTimeData = new BgAniData { bossSpawnAniTime = 2f, bossClearAniTime = 4f };
        (string name, float depth, float height)[] layers = [("Far", 0.5f, 2f), ("Near", 1f, 3f)];
        bg.bgLayerArr = [.. layers.Select(l =>
        {
            var node = new Node(l.name);
            node.SetParent(root);
            node.LocalPosition = new Vector2(5f, 0f);
            var srdr = node.AddComponent<TiledSpriteRenderer>();
            // The picture is square, so a tile is as wide as the layer is tall: 2 units for Far.
            // Its wrap of 8 units then holds exactly four tiles, which the seam test relies on.
            srdr.Sprite = new Sprite(l.name, Texture.FromPixels(l.name, 100, 100, new byte[100 * 100 * 4]), new Rect(0, 0, 100, 100));
            srdr.Size = new Vector2(4f, l.height);
            return new BattleBG_Script.BgLayer { bgSrdr = srdr, layerDepth = l.depth, defaultWidth = 4f };
        })];
        // The tint is addressed to Far alone, so the tests read the colour from layer 0.
        clip = new AnimationClip("Boss", 1f).Tint("Far", (0f, Color.White), (1f, Dusk));
        bg.anim = root.AddComponent<ClipPlayer>();
        bg.anim.AddClip(clip);
        bg.bgAniDataDic[BattleBG_Script.BgAniType.BossSpawn] = new BattleBG_Script.BgAniData { aniClip = clip };
        bg.bgAniDataDic[BattleBG_Script.BgAniType.BossClear] = new BattleBG_Script.BgAniData { aniClip = clip };
        return bg;
    }
}
