/// <summary>The fight's turn order in one table: from a turn and an event to the next turn.</summary>
public static class BattleTurn
{
    /// <summary>The turn after the event; an event a turn does not expect leaves it as it is.</summary>
    public static TurnState Next_Func(TurnState _from, TurnEvent _event) => (_from, _event) switch
    {
        (_, TurnEvent.RunOver) => TurnState.None,
        (TurnState.None, _) => _event == TurnEvent.Begin ? TurnState.Board : TurnState.None,
        (_, TurnEvent.HeroDown) => TurnState.Down,
        (TurnState.Down, TurnEvent.Begin) => TurnState.Board,
        (TurnState.Down, _) => TurnState.Down,
        (_, TurnEvent.Begin) => TurnState.Board,
        (_, TurnEvent.Stalled) => TurnState.Board,
        (TurnState.Board or TurnState.Answer, TurnEvent.ComboEnded) => TurnState.Hero,
        (TurnState.Board, TurnEvent.MatchFailed) => TurnState.Answer,
        (TurnState.Answer, TurnEvent.MonsterDone or TurnEvent.MonsterDoneWithStack) => TurnState.Board,
        (TurnState.Hero, TurnEvent.HeroDone) => TurnState.Monster,
        (TurnState.Monster, TurnEvent.MonsterDone) => TurnState.Board,
        (TurnState.Monster, TurnEvent.MonsterDoneWithStack) => TurnState.Hero,
        _ => _from,
    };
}
