/*
 * Checks the turn table directly through BattleTurn.Next_Func, then runs real fights in a
 * BattleArena to see when the watchdog steps in. The two stall tests switch only the free play's
 * phase to Battle, so the turn stays on Board and neither side has anything to do. BattleArena
 * turns the watchdog's fail mode on, so a stall throws out of the frame loop unless a test
 * switches it off first. The last test is the counterpart: a slow fight that keeps moving must not
 * count as a stall.
 */
namespace Game.Tests.battle;

/// <summary>The fight's turn table, and the watchdog that keeps a battle phase from standing still.</summary>
[Collection("Game")]
public sealed class BattleTurnTests
{
    /// <summary>
    /// A row whose from and to are equal says the event is ignored in that state, as HeroDone is on
    /// the Board. The same event can lead elsewhere by state: MonsterDoneWithStack gives the hero
    /// the turn from Monster, but goes to Board from Answer. Down ignores even Stalled and is left
    /// here by Begin.
    /// </summary>
    [Theory]
    [InlineData(TurnState.None, TurnEvent.Begin, TurnState.Board)]
    [InlineData(TurnState.None, TurnEvent.ComboEnded, TurnState.None)]
    [InlineData(TurnState.Board, TurnEvent.ComboEnded, TurnState.Hero)]
    [InlineData(TurnState.Board, TurnEvent.MatchFailed, TurnState.Answer)]
    [InlineData(TurnState.Board, TurnEvent.HeroDone, TurnState.Board)]
    [InlineData(TurnState.Hero, TurnEvent.HeroDone, TurnState.Monster)]
    [InlineData(TurnState.Hero, TurnEvent.MatchFailed, TurnState.Hero)]
    [InlineData(TurnState.Hero, TurnEvent.MonsterDone, TurnState.Hero)]
    [InlineData(TurnState.Monster, TurnEvent.MonsterDone, TurnState.Board)]
    [InlineData(TurnState.Monster, TurnEvent.MonsterDoneWithStack, TurnState.Hero)]
    [InlineData(TurnState.Answer, TurnEvent.MonsterDoneWithStack, TurnState.Board)]
    [InlineData(TurnState.Answer, TurnEvent.ComboEnded, TurnState.Hero)]
    [InlineData(TurnState.Monster, TurnEvent.HeroDown, TurnState.Down)]
    [InlineData(TurnState.Down, TurnEvent.ComboEnded, TurnState.Down)]
    [InlineData(TurnState.Down, TurnEvent.Stalled, TurnState.Down)]
    [InlineData(TurnState.Down, TurnEvent.Begin, TurnState.Board)]
    [InlineData(TurnState.Hero, TurnEvent.Stalled, TurnState.Board)]
    [InlineData(TurnState.Monster, TurnEvent.RunOver, TurnState.None)]
    public void The_turn_moves_only_as_the_table_says(TurnState from, TurnEvent happening, TurnState to) =>
        Assert.Equal(to, BattleTurn.Next_Func(from, happening));

    [Fact]
    public void A_battle_phase_nobody_acts_in_is_logged_once_and_put_back_to_the_board()
    {
        using var arena = new BattleArena();
        // With fail mode left on, the stall would throw inside Advance and the recovery below
        // could not be seen.
        arena.System.watchdog.IsFailMode = false;
        arena.Spawn(BattleArena.Plain(MonsterGrade.Normal, 1000f, 3f), _addPos: -2f);
        arena.Game.Advance(0.5f);
        var log = new Platform.Diagnostics.MemoryLogSink();
        Platform.Diagnostics.Log.AddSink(log);
        try
        {
            // The phase turns to battle behind the turn's back: nothing is stacked and nobody is asked.
            arena.FreePlay.OnPhase_Func(BattlePhase.Battle);
            // Stops half a second short of the limit, where the phase must still be Battle; the
            // next full second crosses it.
            arena.Game.Advance(BattleWatchdog.DefaultStallSeconds - 0.5f);
            Assert.Equal(BattlePhase.Battle, arena.FreePlay.GetPhaseType);
            arena.Game.Advance(1f);
            Assert.Equal(BattlePhase.MatchPrepare, arena.FreePlay.GetPhaseType);
            // Ten more seconds on the board would show a second report if the watchdog fired
            // again.
            arena.Game.Advance(10f);
            var lines = log.Lines.Select(l => l.Message).Where(m => m.Contains("the battle stalled", StringComparison.Ordinal)).ToList();
            Assert.Single(lines);
            Assert.Contains("turn Board, hero Stand", lines[0], StringComparison.Ordinal);
            Assert.Equal(1, arena.System.watchdog.StallCount);

            // The fight goes on from the board as if nothing had happened.
            arena.StackAndFight(2);
            arena.RunUntil(() => arena.FreePlay.GetPhaseType == BattlePhase.MatchPrepare, 600, "the next battle's end");
            // Two attacks cannot kill a monster of 1000 hit points, so it answers once for 3: 100
            // - 3 = 97.
            Assert.Equal(97f, arena.Hero.hp);
        }
        finally
        {
            // The log is static, so a sink left in it would go on collecting lines from later
            // tests.
            Platform.Diagnostics.Log.RemoveSink(log);
        }
    }

    [Fact]
    public void In_fail_mode_a_stalled_battle_phase_throws_with_the_state_it_stood_in()
    {
        using var arena = new BattleArena();
        arena.Spawn(BattleArena.Plain(MonsterGrade.Normal, 1000f, 3f), _addPos: -2f);
        arena.Game.Advance(0.5f);
        arena.FreePlay.OnPhase_Func(BattlePhase.Battle);
        // The watchdog runs within the stepped frames, so its exception comes straight out of
        // Advance; the extra second makes sure the limit is passed.
        var stall = Assert.Throws<BattleStallException>(() => arena.Game.Advance(BattleWatchdog.DefaultStallSeconds + 1f));
        Assert.Contains("turn Board", stall.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_long_battle_that_keeps_moving_never_trips_the_watchdog()
    {
        // Thirty attacks of 1 against a sturdy monster far away: a walk, then many seconds of swings.
        using var arena = new BattleArena();
        arena.Spawn(BattleArena.Plain(MonsterGrade.Normal, 100000f, 1f), _addPos: 8f);
        arena.StackAndFight(30, 0.1f);
        // 1800 frames are 30 seconds at 60 frames a second. Fail mode is still on, so a stall
        // would already throw here, before the count is checked.
        arena.RunUntil(() => arena.FreePlay.GetPhaseType == BattlePhase.MatchPrepare, 60 * 30, "the battle's end");
        Assert.Equal(0, arena.System.watchdog.StallCount);
    }
}
