/// <summary>What a monster is doing, as the fight's logic knows it.</summary>
public enum MonsterState
{
    /// <summary>Pooled or dead.</summary>
    Off = 0,

    Idle = 1,

    /// <summary>Asked to strike; waits for a flinch to pass first.</summary>
    WindUp = 2,

    /// <summary>Striking: the hit lands part way, the strike ends at the clip's end, by the clock.</summary>
    Attack = 3,
}
