/// <summary>The in-game HUD as the run drives it; the HUD's own pieces report their entrances through <see cref="GetActivateDoneArr"/>.</summary>
public interface IIngameHud
{
    void Activate_Func(int _stageID, int _waveCnt);

    /// <summary>Step 0 starts the entrance animations, step 1 finishes the entrance.</summary>
    void ActivateDone_Func(int _step);

    IEnumerable<IngameSystem_Manager.IActivateDone> GetActivateDoneArr { get; }

    void OnShieldUse_Func(int _slot, bool _isAnim);

    /// <summary>
    /// Shows the boss warning with the boss's name; its animation calls <see cref="StageSystem_Manager.OnBossSpawn_Func"/>
    /// at its spawn moment and <see cref="IngameSystem_Manager.OnBossWarningDone_Func"/> at its end.
    /// </summary>
    void OnBossWarning_Func(string _bossName);

    /// <summary>The run has its outcome: the danger glow stops and the options popup closes and stays shut.</summary>
    void OnResult_Func();

    void Deactivate_Func(bool _isInit);
}
