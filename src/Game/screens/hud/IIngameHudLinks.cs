using System.Numerics;

/// <summary>
/// What the HUD asks of the run around it: the run state for the give-up check, the actions the HUD
/// starts (give-up, boss spawn, end of the warning, the combo pause) and the camera conversions.
/// The stage-run controller implements it; the gallery has a stand-in.
/// </summary>
public interface IIngameHudLinks
{
    /// <summary>True while the run is in Play or BossWarning: the only states a give-up may end.</summary>
    bool IsGiveUpState_Func();

    /// <summary>True while the revival popup is up: the hero is already down and waiting.</summary>
    bool IsRevivalShowing_Func();

    void OnGiveUp_Func();

    void OnBossSpawn_Func();

    void OnBossWarningDone_Func();

    void OnComboPause_Func(bool _isPause);

    /// <summary>A battle position on the interface canvas.</summary>
    Vector2 WorldToCanvas_Func(Vector2 _worldPos);
}
