using System.Numerics;
using Platform.Graphics;
using Platform.Physics;
using Platform.Scene;

/// <summary>The finish projectiles: the hero's crescent with a trigger box, a ring of them in the monster container.</summary>
public static class FinishAttackTemplate
{
    /// <summary>Two, so the double's second shot never takes back the first while it still flies.</summary>
    public const int RingSize = 2;

    public const string SpriteName = "Hero_FinishProjectile";

    // At the height of a monster's chest, the box a little smaller than the crescent.
    private const float FlightHeight = 0.45f;
    private static readonly Vector2 BoxSize = new(0.5f, 0.6f);

    /// <summary>A launcher whose projectiles live, hidden, in <paramref name="_monsterGroupTrf"/>.</summary>
    public static FinishAttackLauncher Build_Func(Node _monsterGroupTrf, int _count = RingSize)
    {
        var launcher = new FinishAttackLauncher();
        for (var i = 0; i < _count; i++)
        {
            launcher.finishAtkClassCQ.Enqueue_Func(BuildProjectile_Func(_monsterGroupTrf));
        }

        return launcher;
    }

    public static FinishAttack_Script BuildProjectile_Func(Node _parent)
    {
        var node = new Node("FinishAttack");
        node.SetParent(_parent);
        node.LocalPosition = new Vector2(0f, FlightHeight);
        var srdr = node.AddComponent<SpriteRenderer>();
        srdr.Sprite = GameSprites.TryGet_Func(SpriteName, out var sprite) ? sprite : null;
        srdr.UnitsPerTexel = CharacterRig.UnitsPerPixel;
        srdr.SortingOrder = 100;
        node.AddComponent<BoxCollider2D>().Size = BoxSize;
        var shot = node.AddComponent<FinishAttack_Script>();
        node.SetActive(false);
        return shot;
    }
}
