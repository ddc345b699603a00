using System.Numerics;
using Pemblin.DataStructure;

/// <summary>
/// The hero's finish projectiles: a ring of them in the monster container, launched one after the
/// other from the hero's position, and all landed at once when the hero dies or the run ends.
/// </summary>
public sealed class FinishAttackLauncher : IFinishLauncher
{
    public CirculateQueue<FinishAttack_Script> finishAtkClassCQ = new();

    /// <summary>The next projectile of the ring, from <paramref name="_spawnPos"/>'s X in the monster container.</summary>
    public void Launch_Func(int _dmg, Vector2 _spawnPos)
    {
        if (finishAtkClassCQ.GetItemNum > 0)
        {
            finishAtkClassCQ.Dequeue_Func().Activate_Func(_dmg, _spawnPos);
        }
    }

    /// <summary>The hero's launch: every living monster can be met, and the projectile leaves from the hero's position.</summary>
    public void Launch_Func(Hero_Script _heroClass, int _dmg)
    {
        if (CharacterSystem_Manager.Instance is { } system)
        {
            foreach (var monster in system.GetMonsterList_Func())
            {
                MonsterFinishTarget.Ensure_Func(monster);
            }
        }

        Launch_Func(_dmg, new Vector2(_heroClass.currentMovePos, 0f));
    }

    public void StopAll_Func()
    {
        foreach (var shot in finishAtkClassCQ.circulateList)
        {
            shot.Deactivate_Func();
        }
    }
}
