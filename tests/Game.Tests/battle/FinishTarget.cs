using System.Numerics;
using Platform.Physics;
using Platform.Scene;

namespace Game.Tests.battle;

/// <summary>A monster as the finish projectile sees it: hit points, a trigger box and a count of hits taken.</summary>
internal sealed class FinishTarget : Behaviour, IFinishAttackTarget
{
    public int Hp { get; set; }

    public int Hits { get; private set; }

    /// <summary>The projectile's X in the container when the hit landed.</summary>
    public float HitAtX { get; private set; }

    public Node? Shot { get; set; }

    public bool IsFinishTargetAlive => Hp > 0;

    public Node GetFinishTargetTrf => Owner;

    public static FinishTarget Place(Node container, float x, int hp, Node? shot = null)
    {
        var node = new Node("Monster");
        node.SetParent(container);
        node.LocalPosition = new Vector2(x, 0f);
        node.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        var target = node.AddComponent<FinishTarget>();
        target.Hp = hp;
        target.Shot = shot;
        return target;
    }

    public void OnFinishDamaged_Func(int _dmg)
    {
        Hits++;
        HitAtX = Shot?.LocalPosition.X ?? float.NaN;
        Hp -= _dmg;
    }
}
