using Platform.Scene;

/// <summary>What the finish projectile needs of a monster it passes through.</summary>
public interface IFinishAttackTarget
{
    /// <summary>False from the moment the monster's hit points reach 0.</summary>
    bool IsFinishTargetAlive { get; }

    /// <summary>The node the knock-back jump moves (in the monster container's space).</summary>
    Node GetFinishTargetTrf { get; }

    /// <summary>A normal hit of <paramref name="_dmg"/>.</summary>
    void OnFinishDamaged_Func(int _dmg);
}
