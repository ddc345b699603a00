using System.Numerics;
using Pemblin.Effect;
using Pemblin.FrameWork;
using Platform.Animation;
using Platform.Graphics;
using Platform.Particles;
using Platform.Scene;

/// <summary>
/// The effect templates. Board effects (TileMatch, DoubleMatch) are drawn in interface units, 100
/// to a cell, and placed in their parent's space, so the board hangs them under itself and plays
/// them at the cell's position times 100. Character effects (Heal, Counter) are drawn in world
/// metres on the battle strip. The interface effects are bursts under a canvas node. Pictures
/// that must stay upright (the x2 label, the counter shield, the heal crosses) are clips; the
/// rest are particles, which start at a random turn.
/// </summary>
public static class EffectTemplates
{
    public static BasePoolingData_EffectKey<Effect_Script>[] GetEffectDataArr_Func() =>
    [
        new(EffectKey.TileMatch, BuildTileMatch, 4),
        new(EffectKey.Heal, BuildHeal, 2),
        new(EffectKey.DoubleMatch, BuildDoubleMatch, 2),
        new(EffectKey.Counter, BuildCounter, 2),
    ];

    public static BasePoolingData_EffectUI[] GetUiEffDataArr_Func() =>
    [
        new(EffectType.TileMatch, BuildUiTileMatch, 8),
        new(EffectType.Heal, BuildUiHeal, 2),
    ];

    /// <summary>A bright pop where tiles vanish: an opening ring, a flash and sparkles.</summary>
    public static Node BuildTileMatch()
    {
        var (root, effect) = Effect<Effect_OneShot_Script>("Effect_TileMatch", EffectKey.TileMatch, Space.Self);
        effect.elementClassArr =
        [
            Particles(root, "Ring", Sprite("Fx_Ring"), e => Flash(e, 0.3f, 40, 170, new Color(255, 255, 255, 230))),
            Particles(root, "Glow", Sprite("Fx_Glow"), e => Flash(e, 0.25f, 120, 60, new Color(255, 240, 190, 200))),
            Particles(root, "Sparkles", Sprite("Fx_Sparkle"), e =>
            {
                Burst(e, 10, 0.3f, 0.5f, 200, 420);
                e.Damping = 0.05f;
                e.StartSize = 44;
                e.EndSize = 10;
                e.StartColor = new Color(255, 250, 220);
                e.EndColor = new Color(255, 210, 90, 0);
            }),
        ];
        return root;
    }

    /// <summary>The double match: a golden burst ring, confetti pieces and the x2 label popping up.</summary>
    public static Node BuildDoubleMatch()
    {
        var (root, effect) = Effect<Effect_OneShot_Script>("Effect_DoubleMatch", EffectKey.DoubleMatch, Space.Self);
        effect.elementClassArr =
        [
            Particles(root, "Burst", Sprite("Fx_MatchBurst"), e => Flash(e, 0.4f, 80, 300, new Color(255, 220, 120, 230))),
            Pieces(root, "Piece0", Sprite("Fx_DoubleMatch_Piece_0")),
            Pieces(root, "Piece1", Sprite("Fx_DoubleMatch_Piece_1")),
            Pieces(root, "Piece2", Sprite("Fx_DoubleMatch_Piece_2")),

            // Made last, so on the board (drawn in sibling order) the label sits above the pieces.
            Clip(root, "Label", Sprite("Fx_DoubleMatch_Label"), 120f, new AnimationClip("Pop", 0.9f)
                .Scale(string.Empty, (0f, new Vector2(0.3f)), (0.12f, new Vector2(1.25f)), (0.22f, Vector2.One), (0.9f, Vector2.One))
                .Position(string.Empty, (0f, Vector2.Zero), (0.9f, new Vector2(0, 90)))
                .Alpha(string.Empty, (0f, 1f), (0.6f, 1f), (0.9f, 0f))),
        ];
        return root;
    }

    /// <summary>A green glow on the hero with crosses and motes rising, for as long as the heal lasts.</summary>
    public static Node BuildHeal()
    {
        var (root, effect) = Effect<Effect_Timer_Script>("Effect_Heal", EffectKey.Heal, Space.World);
        effect.baseTime = 1.2f;
        effect.isFollowPos = true;
        effect.offsetPos = new Vector2(0, 0.6f);
        effect.elementClassArr =
        [
            Particles(root, "Glow", Sprite("Fx_Glow"), e => Flash(e, 1.0f, 1.2f, 1.8f, new Color(120, 255, 140, 170))),
            Particles(root, "Motes", Sprite("Fx_Sparkle"), e =>
            {
                Burst(e, 4, 0.6f, 0.9f, 0.8f, 1.6f);
                e.Rate = 14;
                e.Duration = 0.8f;
                e.Direction = 90;
                e.Spread = 40;
                e.Gravity = new Vector2(0, 0.6f);
                e.StartSize = 0.35f;
                e.EndSize = 0.1f;
                e.StartColor = new Color(200, 255, 190);
                e.EndColor = new Color(80, 230, 110, 0);
            }),
            Crosses(root, 0.4f, 1.0f),
        ];
        return root;
    }

    /// <summary>The counter-strike: the shield mark flashing up over a hard white hit spark.</summary>
    public static Node BuildCounter()
    {
        var (root, effect) = Effect<Effect_OneShot_Script>("Effect_Counter", EffectKey.Counter, Space.World);
        effect.offsetPos = new Vector2(0.4f, 0.7f);
        var shield = Clip(root, "Shield", Sprite("Fx_Counter"), 0.9f, new AnimationClip("Pop", 0.6f)
            .Scale(string.Empty, (0f, new Vector2(0.4f)), (0.1f, new Vector2(1.2f)), (0.2f, Vector2.One), (0.6f, new Vector2(1.05f)))
            .Position(string.Empty, (0f, new Vector2(0, 0.3f)), (0.6f, new Vector2(0, 0.7f)))
            .Alpha(string.Empty, (0f, 1f), (0.4f, 1f), (0.6f, 0f)));
        effect.elementClassArr =
        [
            Particles(root, "Spark", Sprite("Fx_HitSpark"), e => Flash(e, 0.25f, 0.6f, 1.5f, Color.White)),
            Particles(root, "Sparkles", Sprite("Fx_Sparkle"), e =>
            {
                Burst(e, 10, 0.25f, 0.45f, 4f, 8f);
                e.Direction = 0;
                e.Spread = 70;
                e.Gravity = new Vector2(0, -6f);
                e.Damping = 0.05f;
                e.StartSize = 0.4f;
                e.EndSize = 0.1f;
                e.StartColor = new Color(255, 240, 190);
                e.EndColor = new Color(255, 120, 40, 0);
            }),
            shield,
        ];
        return root;
    }

    /// <summary>The tile's own vanishing burst on the board: a soft puff, a ring and sparkles.</summary>
    public static Node BuildUiTileMatch()
    {
        var (root, effect) = UiEffect("EffectUI_TileMatch", EffectType.TileMatch);
        effect.psArr =
        [
            Emitter(root, "Puff", Sprite("Fx_Smoke"), e =>
            {
                Burst(e, 3, 0.35f, 0.5f, 30, 90);
                e.StartSize = 70;
                e.EndSize = 130;
                e.StartColor = new Color(255, 255, 255, 170);
                e.EndColor = new Color(255, 255, 255, 0);
            }),
            Emitter(root, "Ring", Sprite("Fx_Ring"), e => Flash(e, 0.3f, 30, 140, new Color(255, 255, 255, 220))),
            Emitter(root, "Sparkles", Sprite("Fx_Sparkle"), e =>
            {
                Burst(e, 8, 0.3f, 0.5f, 220, 420);
                e.Gravity = new Vector2(0, -400);
                e.Damping = 0.1f;
                e.StartSize = 40;
                e.EndSize = 10;
                e.StartColor = new Color(255, 250, 210);
                e.EndColor = new Color(255, 200, 80, 0);
            }),
        ];
        return root;
    }

    /// <summary>An interface heal: a green glow and rising crosses.</summary>
    public static Node BuildUiHeal()
    {
        var (root, effect) = UiEffect("EffectUI_Heal", EffectType.Heal);
        effect.psArr =
        [
            Emitter(root, "Glow", Sprite("Fx_Glow"), e => Flash(e, 0.8f, 110, 170, new Color(120, 255, 140, 170))),
            Emitter(root, "Crosses", Sprite("Fx_Heal"), e =>
            {
                Burst(e, 4, 0.7f, 0.9f, 100, 180);
                e.Direction = 90;
                e.Spread = 35;
                e.StartSize = 44;
                e.EndSize = 30;
                e.StartColor = Color.White;
                e.EndColor = Color.White with { A = 0 };
            }),
        ];
        return root;
    }

    private static Sprite? Sprite(string name) => EffectSprites.Get_Func(name);

    /// <summary>One particle that stays put and grows or shrinks while it fades: rings, glows, flashes.</summary>
    private static void Flash(ParticleEmitter e, float life, float startSize, float endSize, Color color)
    {
        Burst(e, 1, life, life, 0, 0);
        e.StartSize = startSize;
        e.EndSize = endSize;
        e.StartColor = color;
        e.EndColor = color with { A = 0 };
    }

    /// <summary>A single burst with no gravity unless the caller adds it.</summary>
    private static void Burst(ParticleEmitter e, int count, float minLife, float maxLife, float minSpeed, float maxSpeed)
    {
        e.Burst = count;
        e.Rate = 0;
        e.Duration = 0.05f;
        e.Lifetime = new Vector2(minLife, maxLife);
        e.Speed = new Vector2(minSpeed, maxSpeed);
        e.Gravity = Vector2.Zero;
    }

    private static Effect_Element_ParticleSystem_Script Pieces(Node root, string name, Sprite? sprite) =>
        Particles(root, name, sprite, e =>
        {
            // Thrown up and back down within the cells around the match, not off the board.
            Burst(e, 4, 0.6f, 0.8f, 300, 520);
            e.Direction = 90;
            e.Spread = 55;
            e.Gravity = new Vector2(0, -1500);
            e.StartSize = 40;
            e.EndSize = 32;
            e.SpinSpeed = 540;
            e.StartColor = Color.White;
            e.EndColor = Color.White with { A = 80 };
        });

    /// <summary>Three heal crosses rising one after another, upright; the clip's end finishes the part.</summary>
    private static Effect_Element_Animation_Script Crosses(Node root, float size, float length)
    {
        var node = new Node("Crosses");
        node.SetParent(root);
        var sprite = Sprite("Fx_Heal");
        var clip = new AnimationClip("Rise", length);
        Vector2[] starts = [new(-0.35f, 0f), new(0.3f, 0.2f), new(0f, -0.1f)];
        for (var i = 0; i < starts.Length; i++)
        {
            var path = "Cross" + i;
            var cross = new Node(path) { LocalPosition = starts[i], LocalScale = Vector2.Zero };
            cross.SetParent(node);
            cross.AddComponent(new SpriteRenderer { Sprite = sprite, UnitsPerTexel = size / TexelHeight(sprite), SortingOrder = 1 });
            var delay = i * 0.2f;
            clip.Position(path, (0f, starts[i]), (delay, starts[i]), (length, starts[i] + new Vector2(0, 0.9f)))
                .Scale(path, (0f, Vector2.Zero), (delay, Vector2.Zero), (delay + 0.12f, Vector2.One), (length, new Vector2(0.8f)))
                .Alpha(path, (0f, 1f), (length - 0.25f, 1f), (length, 0f));
        }

        return Animated(node, clip);
    }

    /// <summary>One upright picture played by a clip; the clip's end finishes the part.</summary>
    private static Effect_Element_Animation_Script Clip(Node root, string name, Sprite? sprite, float height, AnimationClip clip)
    {
        var node = new Node(name);
        node.SetParent(root);
        node.AddComponent(new SpriteRenderer { Sprite = sprite, UnitsPerTexel = height / TexelHeight(sprite), SortingOrder = 2 });
        return Animated(node, clip);
    }

    private static Effect_Element_Animation_Script Animated(Node node, AnimationClip clip)
    {
        clip.Event(clip.Length, nameof(Effect_Element_Animation_Script.CallAni_Done_Func));
        var player = node.AddComponent<ClipPlayer>();
        player.AddClip(clip);
        return node.AddComponent(new Effect_Element_Animation_Script { anim = player });
    }

    private static float TexelHeight(Sprite? sprite) => sprite is { Size.Y: > 0 } s ? s.Size.Y : 1f;

    private static (Node Root, T Effect) Effect<T>(string name, EffectKey key, Space space)
        where T : Effect_Script, new()
    {
        var root = new Node(name);
        var setPos = root.AddComponent(new Effect_SetPos_Trf_Script { space = space });
        var effect = root.AddComponent(new T { effectType = key, setPosClass = setPos, isPoolDespawn_NotSetParent = true });
        return (root, effect);
    }

    private static (Node Root, Effect_UI Effect) UiEffect(string name, EffectType type)
    {
        var root = new Node(name);
        var effect = root.AddComponent(new Effect_UI { effectType = type });
        return (root, effect);
    }

    private static Effect_Element_ParticleSystem_Script Particles(Node root, string name, Sprite? sprite, Action<ParticleEmitter> shape)
    {
        var emitter = Emitter(root, name, sprite, shape);
        return emitter.Owner.AddComponent(new Effect_Element_ParticleSystem_Script { ps = emitter, psRenderer = emitter });
    }

    private static ParticleEmitter Emitter(Node root, string name, Sprite? sprite, Action<ParticleEmitter> shape)
    {
        var node = new Node(name);
        node.SetParent(root);
        var emitter = node.AddComponent<ParticleEmitter>();
        emitter.Sprite = sprite;
        emitter.Reseed((uint)(name.Length * 7919) ^ (uint)root.Name.Length);
        shape(emitter);
        return emitter;
    }
}
