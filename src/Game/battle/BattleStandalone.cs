using Platform.Scene;

/// <summary>
/// A fight outside a run (the battle gallery, tests): the hero and a monster container under the
/// parent, the free play standing in for the run, the HUD and the camera; the finish attack is the real projectile.
/// </summary>
public static class BattleStandalone
{
    public static CharacterSystem_Manager Open_Func(Node _parent, FreePlayBattle _freePlay)
    {
        // A no-op when the game has already started the tables.
        DataBase_Manager.Instance.Init_Func(0);
        var system = CharacterTemplates.BuildSystem_Func(_parent, out var pools);

        // Everything but the finish stands in for the run; the finish flies as it does in a run.
        system.SetLinks_Func(_freePlay, _freePlay, _freePlay, _freePlay, FinishAttackTemplate.Build_Func(system.monsterGroupTrf!));
        pools.Prewarm_Func(8);
        system.Init_Func(pools);
        system.Prewarm_Func(DataBase_Manager.Instance.GetMonster.dataArr);
        system.Activate_Func();
        system.ActivateDone_Func();
        return system;
    }
}
