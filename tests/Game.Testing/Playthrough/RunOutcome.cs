namespace Game.Testing.Playthrough;

public enum RunOutcome
{
    Victory,
    Defeat,

    /// <summary>The fight stopped moving in the Battle phase and the run was given up.</summary>
    Stalled,
}
