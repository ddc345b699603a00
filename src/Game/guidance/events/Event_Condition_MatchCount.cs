using Pemblin.EventSystem;

/// <summary>The run has had at least <c>cnt</c> successful taps.</summary>
public sealed class Event_Condition_MatchCount : Event_Condition
{
    public int cnt;

    public override ConditionType GetConditionType => ConditionType.타일매칭횟수;

    public override bool IsConditionDone_Func() => (TileSystem_Manager.HasInstance ? TileSystem_Manager.Instance.GetMatchCount : 0) >= cnt;
}
