using Platform.Animation;

/// <summary>
/// The moments the hero's logic keeps by its own clock. They are read from the clips, so the hit
/// lands where the swing shows it, but a clip that is cut or replaced no longer decides anything.
/// </summary>
public readonly record struct HeroPace(
    float MoveSpeed,
    float RushSpeed,
    float AttackHitAt,
    float DashInterval,
    float FinishBeginAt,
    float FinishLength,
    float FinishDoubleDelay,
    float FinishNextInterval,
    float HurtLength)
{
    /// <summary>The pace of the hero's clips and tables; a clip or an event the art lacks falls back to a sensible moment.</summary>
    public static HeroPace From_Func(AnimatorController? _controller, DB_Hero _hero, DB_Battle _battle) => new(
        _hero.moveSpeed,
        _hero.rush_MoveDistance,
        ClipTiming.EventTime_Func(_controller, "Attack0", "Attack", 0.08f),
        _hero.rush_ComboInterval,
        ClipTiming.EventTime_Func(_controller, "Finish", "FinishBegin", 0.35f),
        ClipTiming.Length_Func(_controller, "Finish", 0.7f),
        _hero.finish_DoubleDelay,
        _battle.finishAtkNextAtkInterval,
        ClipTiming.Length_Func(_controller, "Damaged", 0.3f));
}
