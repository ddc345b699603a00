/// <summary>The run's state as far as the fight cares; the values are the run's own state values.</summary>
public enum BattleState
{
    None = 0,
    Start = 1,
    Play = 2,
    BossWarning = 3,
    Result = 4,
}
