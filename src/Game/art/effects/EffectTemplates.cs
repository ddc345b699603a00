using System.Numerics;
using Pemblin.Effect;
using Pemblin.FrameWork;
using Platform.Graphics;
using Platform.Particles;
using Platform.Scene;

/// <summary>
/// The effect templates. Board effects (TileMatch, DoubleMatch) are drawn in interface units, 100
/// to a cell, and placed in their parent's space, so the board hangs them under itself and plays
/// them at the cell's position times 100. Character effects (Heal, Counter) are drawn in world
/// metres on the battle strip. The interface effects are bursts under a canvas node.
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

    /// <summary>A bright pop where tiles vanish: a ring of sparks and a few stars.</summary>
    public static Node BuildTileMatch()
    {
        var (root, effect) = Effect<Effect_OneShot_Script>("Effect_TileMatch", EffectKey.TileMatch, Space.Self);
        effect.elementClassArr =
        [
            Particles(root, "Sparks", EffectSprites.Get_Func("sparkle", "spark"), e =>
            {
                e.Burst = 18;
                e.Duration = 0.05f;
                e.Lifetime = new Vector2(0.3f, 0.5f);
                e.Speed = new Vector2(250, 520);
                e.Gravity = Vector2.Zero;
                e.Damping = 0.05f;
                e.StartSize = 64;
                e.EndSize = 12;
                e.StartColor = new Color(255, 250, 210);
                e.EndColor = new Color(255, 190, 60, 0);
            }),
            Particles(root, "Stars", EffectSprites.Get_Func("sparkle_star", "star"), e =>
            {
                e.Burst = 5;
                e.Duration = 0.05f;
                e.Lifetime = new Vector2(0.45f, 0.6f);
                e.Speed = new Vector2(120, 260);
                e.Gravity = new Vector2(0, -300);
                e.StartSize = 40;
                e.EndSize = 16;
                e.SpinSpeed = 240;
                e.StartColor = new Color(255, 230, 120);
                e.EndColor = new Color(255, 230, 120, 0);
            }),
        ];
        return root;
    }

    /// <summary>The double match: a larger golden burst with coins flung up and falling back.</summary>
    public static Node BuildDoubleMatch()
    {
        var (root, effect) = Effect<Effect_OneShot_Script>("Effect_DoubleMatch", EffectKey.DoubleMatch, Space.Self);
        effect.elementClassArr =
        [
            Particles(root, "Flash", EffectSprites.Get_Func("double_match_flash", "circle"), e =>
            {
                e.Burst = 1;
                e.Duration = 0.05f;
                e.Lifetime = new Vector2(0.35f, 0.35f);
                e.Speed = Vector2.Zero;
                e.Gravity = Vector2.Zero;
                e.StartSize = 60;
                e.EndSize = 220;
                e.StartColor = new Color(255, 240, 170, 150);
                e.EndColor = new Color(255, 180, 40, 0);
            }),
            Particles(root, "Sparks", EffectSprites.Get_Func("sparkle", "spark"), e =>
            {
                e.Burst = 30;
                e.Duration = 0.05f;
                e.Lifetime = new Vector2(0.4f, 0.7f);
                e.Speed = new Vector2(350, 800);
                e.Gravity = Vector2.Zero;
                e.Damping = 0.04f;
                e.StartSize = 76;
                e.EndSize = 14;
                e.StartColor = new Color(255, 255, 230);
                e.EndColor = new Color(255, 160, 30, 0);
            }),
            Particles(root, "Coins", EffectSprites.Get_Func("coin", "gold"), e =>
            {
                e.Burst = 6;
                e.Duration = 0.05f;
                e.Lifetime = new Vector2(0.6f, 0.8f);
                e.Direction = 90;
                e.Spread = 40;
                e.Speed = new Vector2(500, 800);
                e.Gravity = new Vector2(0, -2200);
                e.StartSize = 52;
                e.EndSize = 44;
                e.SpinSpeed = 360;
                e.StartColor = Color.White;
                e.EndColor = Color.White with { A = 60 };
            }),
        ];
        return root;
    }

    /// <summary>Green motes and little crosses rising around the hero for as long as the heal lasts.</summary>
    public static Node BuildHeal()
    {
        var (root, effect) = Effect<Effect_Timer_Script>("Effect_Heal", EffectKey.Heal, Space.World);
        effect.baseTime = 1.2f;
        effect.isFollowPos = true;
        effect.offsetPos = new Vector2(0, 0.6f);
        effect.elementClassArr =
        [
            Particles(root, "Motes", EffectSprites.Get_Func("heal_mote", "spark"), e =>
            {
                e.Burst = 6;
                e.Rate = 26;
                e.Duration = 0.9f;
                e.Lifetime = new Vector2(0.6f, 0.9f);
                e.Direction = 90;
                e.Spread = 25;
                e.Speed = new Vector2(0.8f, 1.6f);
                e.Gravity = new Vector2(0, 0.6f);
                e.StartSize = 0.6f;
                e.EndSize = 0.15f;
                e.StartColor = new Color(150, 255, 140);
                e.EndColor = new Color(40, 200, 90, 0);
            }),
            Particles(root, "Crosses", EffectSprites.Get_Func("heal", "spark"), e =>
            {
                e.Burst = 2;
                e.Rate = 5;
                e.Duration = 0.8f;
                e.Lifetime = new Vector2(0.7f, 0.9f);
                e.Direction = 90;
                e.Spread = 30;
                e.Speed = new Vector2(0.6f, 1.1f);
                e.Gravity = Vector2.Zero;
                e.StartSize = 0.8f;
                e.EndSize = 0.5f;
                e.StartColor = new Color(120, 255, 130);
                e.EndColor = new Color(120, 255, 130, 0);
            }),
        ];
        return root;
    }

    /// <summary>The counter-strike: a hard white flash and orange sparks thrown forwards.</summary>
    public static Node BuildCounter()
    {
        var (root, effect) = Effect<Effect_OneShot_Script>("Effect_Counter", EffectKey.Counter, Space.World);
        effect.offsetPos = new Vector2(0.4f, 0.7f);
        effect.elementClassArr =
        [
            Particles(root, "Flash", EffectSprites.Get_Func("counter", "star"), e =>
            {
                e.Burst = 1;
                e.Duration = 0.05f;
                e.Lifetime = new Vector2(0.25f, 0.25f);
                e.Speed = Vector2.Zero;
                e.Gravity = Vector2.Zero;
                e.StartSize = 0.5f;
                e.EndSize = 1.6f;
                e.StartColor = Color.White;
                e.EndColor = Color.White with { A = 0 };
            }),
            Particles(root, "Sparks", EffectSprites.Get_Func("hit_spark", "spark"), e =>
            {
                e.Burst = 16;
                e.Duration = 0.05f;
                e.Lifetime = new Vector2(0.25f, 0.45f);
                e.Direction = 0;
                e.Spread = 70;
                e.Speed = new Vector2(4f, 8f);
                e.Gravity = new Vector2(0, -6f);
                e.Damping = 0.05f;
                e.StartSize = 0.6f;
                e.EndSize = 0.1f;
                e.StartColor = new Color(255, 230, 150);
                e.EndColor = new Color(255, 90, 30, 0);
            }),
        ];
        return root;
    }

    /// <summary>The tile's own vanishing burst on the board: sparks in a ring and a soft puff.</summary>
    public static Node BuildUiTileMatch()
    {
        var (root, effect) = UiEffect("EffectUI_TileMatch", EffectType.TileMatch);
        effect.psArr =
        [
            UiParticles(root, "Puff", EffectSprites.Get_Func("smoke", "circle"), e =>
            {
                e.Burst = 4;
                e.Duration = 0.05f;
                e.Lifetime = new Vector2(0.35f, 0.5f);
                e.Speed = new Vector2(40, 110);
                e.Gravity = Vector2.Zero;
                e.StartSize = 50;
                e.EndSize = 110;
                e.StartColor = new Color(255, 255, 255, 90);
                e.EndColor = new Color(255, 255, 255, 0);
            }),
            UiParticles(root, "Sparks", EffectSprites.Get_Func("tile_match_burst", "spark"), e =>
            {
                e.Burst = 14;
                e.Duration = 0.05f;
                e.Lifetime = new Vector2(0.3f, 0.5f);
                e.Speed = new Vector2(220, 480);
                e.Gravity = new Vector2(0, -400);
                e.Damping = 0.1f;
                e.StartSize = 56;
                e.EndSize = 12;
                e.StartColor = new Color(255, 245, 190);
                e.EndColor = new Color(255, 170, 60, 0);
            }),
        ];
        return root;
    }

    /// <summary>An interface heal: green motes rising from the node.</summary>
    public static Node BuildUiHeal()
    {
        var (root, effect) = UiEffect("EffectUI_Heal", EffectType.Heal);
        effect.psArr =
        [
            UiParticles(root, "Motes", EffectSprites.Get_Func("heal_mote", "spark"), e =>
            {
                e.Burst = 8;
                e.Rate = 20;
                e.Duration = 0.6f;
                e.Lifetime = new Vector2(0.5f, 0.8f);
                e.Direction = 90;
                e.Spread = 30;
                e.Speed = new Vector2(120, 240);
                e.Gravity = new Vector2(0, 60);
                e.StartSize = 64;
                e.EndSize = 18;
                e.StartColor = new Color(150, 255, 140);
                e.EndColor = new Color(40, 200, 90, 0);
            }),
            UiParticles(root, "Crosses", EffectSprites.Get_Func("heal", "spark"), e =>
            {
                e.Burst = 3;
                e.Duration = 0.05f;
                e.Lifetime = new Vector2(0.7f, 0.9f);
                e.Direction = 90;
                e.Spread = 35;
                e.Speed = new Vector2(90, 160);
                e.Gravity = Vector2.Zero;
                e.StartSize = 80;
                e.EndSize = 50;
                e.StartColor = new Color(120, 255, 130);
                e.EndColor = new Color(120, 255, 130, 0);
            }),
        ];
        return root;
    }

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
        var emitter = UiParticles(root, name, sprite, shape);
        return emitter.Owner.AddComponent(new Effect_Element_ParticleSystem_Script { ps = emitter, psRenderer = emitter });
    }

    private static ParticleEmitter UiParticles(Node root, string name, Sprite? sprite, Action<ParticleEmitter> shape)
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
