/// <summary>The battle cycle as the run announces it; the values are the run's own phase values.</summary>
public enum BattlePhase
{
    None = 0,
    Battle = 1,
    Match = 2,
    MatchPrepare = 3,
}
