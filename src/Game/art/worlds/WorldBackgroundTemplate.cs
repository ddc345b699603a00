using System.Numerics;
using Platform.Animation;
using Platform.Graphics;
using Platform.Scene;

/// <summary>
/// A world's battle background: the far, middle and near layers of one stage look, tiled sideways,
/// and the boss clips that dim the scenery when the boss comes and bring the day back when it falls.
/// The layers share the characters' scale (their art is drawn for it); the walking line is at y = 0.
/// </summary>
public static class WorldBackgroundTemplate
{
    public const string FarName = "Far";
    public const string MidName = "Mid";
    public const string NearName = "Near";
    public const string BossSpawnClipName = "BossSpawn";
    public const string BossClearClipName = "BossClear";

    /// <summary>World units per sprite pixel, the characters' own.</summary>
    public const float UnitsPerPixel = CharacterRig.UnitsPerPixel;

    /// <summary>How far right of the view's centre each layer reaches: past the canvas edge at one pixel per canvas unit.</summary>
    public const float RightEdge = 600f * UnitsPerPixel;

    // The near layer's walking line is 52 px under its top edge.
    private const float NearWalkLine = 52f * UnitsPerPixel;

    private static readonly Layer[] Layers =
    [
        new(FarName, 0.08f, -30f * UnitsPerPixel, -30),
        new(MidName, 0.3f, -70f * UnitsPerPixel, -20),
        new(NearName, 1f, 0f, -10),
    ];

    private static readonly Color Day = Color.White;
    private static readonly Color BossFar = new(150, 96, 150);
    private static readonly Color BossMid = new(120, 92, 132);
    private static readonly Color BossNear = new(132, 108, 138);
    private static readonly Color ClearGlow = new(255, 236, 190);

    private static AnimationClip? bossSpawnClip;
    private static AnimationClip? bossClearClip;

    /// <summary>The boss's arrival: the sky and the land sink into a violet dusk.</summary>
    public static AnimationClip BossSpawnClip => bossSpawnClip ??= new AnimationClip(BossSpawnClipName, 1f)
        .Tint(FarName, (0f, Day), (0.6f, new Color(200, 120, 140)), (1f, BossFar))
        .Tint(MidName, (0f, Day), (1f, BossMid))
        .Tint(NearName, (0f, Day), (1f, BossNear));

    /// <summary>The boss's fall, played from its end: out of the dusk through a warm glow back into the day.</summary>
    public static AnimationClip BossClearClip => bossClearClip ??= new AnimationClip(BossClearClipName, 1f)
        .Tint(FarName, (0f, Day), (0.35f, ClearGlow), (1f, BossFar))
        .Tint(MidName, (0f, Day), (0.35f, ClearGlow), (1f, BossMid))
        .Tint(NearName, (0f, Day), (0.35f, ClearGlow), (1f, BossNear));

    /// <summary>
    /// Builds the background of <paramref name="_world"/> under <paramref name="_parent"/>, hidden; the
    /// sprites come from <paramref name="_atlas"/> (a missing one leaves its layer empty rather than stop the run).
    /// </summary>
    public static BattleBG_Script Build_Func(Node _parent, WorldData _world, SpriteAtlas _atlas, BgAniData? _aniTime = null)
    {
        var root = new Node("BattleBG_" + _world.Key);
        root.SetParent(_parent);
        var bg = root.AddComponent<BattleBG_Script>();
        bg.worldType = _world.worldType;
        bg.aniTimeData = _aniTime;
        string[] names = [_world.bgImg1, _world.bgImg2, _world.bgImg3];
        bg.bgLayerArr = new BattleBG_Script.BgLayer[Layers.Length];
        for (var i = 0; i < Layers.Length; i++)
        {
            bg.bgLayerArr[i] = BuildLayer(root, Layers[i], _atlas.TryGet(names[i], out var sprite) ? sprite : null);
        }

        bg.anim = root.AddComponent<ClipPlayer>();
        bg.anim.AddClip(BossSpawnClip).AddClip(BossClearClip);
        bg.bgAniDataDic[BattleBG_Script.BgAniType.BossSpawn] = new BattleBG_Script.BgAniData { aniClip = BossSpawnClip };
        bg.bgAniDataDic[BattleBG_Script.BgAniType.BossClear] = new BattleBG_Script.BgAniData { aniClip = BossClearClip };
        root.SetActive(false);
        return bg;
    }

    private static BattleBG_Script.BgLayer BuildLayer(Node root, Layer layer, Sprite? sprite)
    {
        var node = new Node(layer.Name);
        node.SetParent(root);
        var height = sprite is null ? 1f : sprite.Size.Y * UnitsPerPixel;
        var bottom = layer.Name == NearName ? NearWalkLine - height : layer.Bottom;
        node.LocalPosition = new Vector2(RightEdge, bottom);
        var srdr = node.AddComponent<TiledSpriteRenderer>();
        srdr.Sprite = sprite;
        srdr.SortingOrder = layer.SortingOrder;
        srdr.Size = new Vector2(1f, height);

        // Three tiles cover the view with room for a shake; the width wraps after twice that, a whole number
        // of tiles, so the seam never shows.
        var defaultWidth = 3f * srdr.TileWidth;
        srdr.Size = new Vector2(defaultWidth, height);
        return new BattleBG_Script.BgLayer { bgSrdr = srdr, layerDepth = layer.Depth, defaultWidth = defaultWidth };
    }

    private readonly record struct Layer(string Name, float Depth, float Bottom, int SortingOrder);
}
