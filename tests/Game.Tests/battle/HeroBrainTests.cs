/*
 * Steps a HeroBrain by hand over a FakeHeroBody, with no scene or game loop, so each test decides
 * how much time passes and what the body reports. A test gets its pair from Standing or InContact,
 * sets the body's flags, calls Step_Func with seconds, then checks the brain's State and the deeds
 * the body recorded. Taking the deeds also empties the record, so a reading holds only what
 * happened since the last one. The expected times rest on the durations in FakeHeroBody.Pace.
 */
namespace Game.Tests.battle;

/// <summary>The hero's state machine stepped by hand: what a standing hero does next, and how each timed state ends.</summary>
public sealed class HeroBrainTests
{
    /// <summary>
    /// The rows show which condition wins: a halt keeps the hero standing where a walk is otherwise
    /// due, a rush goes before an attack that still has stack, and an empty stack in contact gives
    /// up the turn unless a finish can be armed.
    /// </summary>
    [Theory]
    [InlineData(false, true, 3, false, false, false, HeroState.Walk, "")]
    [InlineData(true, false, 3, false, false, false, HeroState.Stand, "")]
    [InlineData(true, true, 3, false, false, false, HeroState.Attack, "Swing")]
    [InlineData(true, true, 0, false, false, false, HeroState.Stand, "EndTurn")]
    [InlineData(true, true, 0, true, false, false, HeroState.Finish, "BeginFinish")]

    // An armed finish with nobody in reach walks first instead of waiting for a contact that never comes.
    [InlineData(false, true, 0, true, false, false, HeroState.Walk, "")]
    [InlineData(true, true, 3, false, true, false, HeroState.Dash, "Contact,DashHit")]
    [InlineData(false, true, 3, false, true, false, HeroState.Rush, "RushStep")]
    [InlineData(false, true, 3, false, false, true, HeroState.Stand, "")]
    public void A_standing_hero_does_what_the_fight_allows(bool contact, bool heroTurn, int stack, bool canArm, bool rush, bool halted, HeroState expected, string deeds)
    {
        var (brain, body) = Standing();
        body.IsContact = contact;
        body.IsHeroTurn = heroTurn;
        body.StackCount = stack;
        body.CanArmFinish = canArm;
        body.IsRush = rush;
        body.IsHalted = halted;
        brain.Step_Func(1f / 60f);
        Assert.Equal(expected, brain.State);
        Assert.Equal(deeds, body.TakeDeeds());
    }

    [Fact]
    public void A_walking_hero_moves_until_contact_then_stands_and_tells_the_monster()
    {
        var (brain, body) = Standing();
        brain.Step_Func(0.5f);
        Assert.Equal(HeroState.Walk, brain.State);
        // Half a second of walking covers 1 unit, so the walking pace here is 2 units a second.
        Assert.Equal(1f, body.Moved, 3);
        body.IsContact = true;
        brain.Step_Func(0.5f);
        Assert.Equal(HeroState.Stand, brain.State);
        Assert.Equal("Contact", body.TakeDeeds());
        // The step that finds contact moves nothing: the distance is still the 1 unit of the first
        // step.
        Assert.Equal(1f, body.Moved, 3);
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(15f)]
    [InlineData(2f)]
    public void Three_stacked_attacks_are_spent_at_the_attack_pace_whatever_the_frame_rate(float fps)
    {
        var (brain, body) = InContact(stack: 3);
        var time = 0f;
        // The 5 s limit ends the loop if the turn is never handed on, so the test fails on its
        // assertions instead of hanging.
        while (body.IsHeroTurn && time < 5f)
        {
            brain.Step_Func(1f / fps);
            time += 1f / fps;
        }

        // Swings of 0.25 s with the hit 0.1 s in: the turn is handed on as the third swing ends, a frame
        // or two late at most (the first swing starts at the end of its frame, the last ends on a frame).
        Assert.Equal("Swing,Hit,Swing,Hit,Swing,Hit,EndTurn", body.TakeDeeds());
        // Three swings of 0.25 s make 0.75 s; two frames of lateness allow up to 1.75 s at 2
        // frames a second, but only about 0.78 s at 60.
        Assert.InRange(time, 0.75f - 0.001f, 0.75f + (2f / fps) + 0.001f);
    }

    [Fact]
    public void A_hurt_hero_waits_for_the_flinch_to_pass_before_swinging_or_handing_the_turn_on()
    {
        var (brain, body) = InContact(stack: 1, heroTurn: false);
        brain.Hurt_Func();
        body.IsHeroTurn = true;
        // The flinch outlasts the first 0.2 s and is over by 0.4 s, so only the second step may
        // swing.
        brain.Step_Func(0.2f);
        Assert.Equal(HeroState.Stand, brain.State);
        brain.Step_Func(0.2f);
        Assert.Equal(HeroState.Attack, brain.State);
    }

    /// <summary>
    /// The launch comes 0.35 s in and a second one 0.5 s after it. The turn ends 1 s after the last
    /// launch, or in that launch's own frame on a boss wave.
    /// </summary>
    [Theory]
    [InlineData(false, false, "BeginFinish|0.35:Launch|1.35:EndTurn")]
    [InlineData(true, false, "BeginFinish|0.35:Launch,EndTurn")]
    [InlineData(false, true, "BeginFinish|0.35:Launch|0.85:Launch2|1.85:EndTurn")]
    [InlineData(true, true, "BeginFinish|0.35:Launch|0.85:Launch2,EndTurn")]
    public void The_finish_attack_launches_by_the_clock_and_hands_the_turn_on_after_its_moment(bool boss, bool twice, string timeline)
    {
        var (brain, body) = InContact(stack: 0, heroTurn: false);
        body.IsBossWave = boss;
        body.IsDoubleFinish = twice;
        body.CanArmFinish = true;
        body.IsHeroTurn = true;
        var log = new List<string>();
        // A step of no length is enough to begin the finish, so the clock starts with frame 1 of
        // the loop and frame 21 reads as 0.35.
        brain.Step_Func(0f);
        log.Add(body.TakeDeeds());
        // 180 frames are 3 s, well past the latest entry at 1.85, so a stray deed after the turn's
        // end would show in the log.
        for (var frame = 1; frame <= 180; frame++)
        {
            brain.Step_Func(1f / 60f);
            if (body.TakeDeeds() is { Length: > 0 } deeds)
            {
                log.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{frame / 60f:0.##}:{deeds}"));
            }
        }

        Assert.Equal(timeline, string.Join("|", log));
        Assert.Equal(HeroState.Stand, brain.State);
    }

    [Fact]
    public void A_rush_runs_to_the_next_monster_strikes_pauses_and_stands()
    {
        var (brain, body) = InContact(stack: 0, heroTurn: false);
        body.IsContact = false;
        body.IsRush = true;
        brain.Step_Func(0.1f);
        Assert.Equal(HeroState.Rush, brain.State);
        // 1 unit in 0.1 s: a rush covers 10 units a second, five times the walk.
        Assert.Equal(1f, body.Moved, 3);
        body.IsContact = true;
        brain.Step_Func(0.1f);
        Assert.Equal(HeroState.Dash, brain.State);
        brain.Step_Func(0.45f);
        Assert.Equal(HeroState.Stand, brain.State);
        Assert.Equal("RushStep,Contact,DashHit,DashDone", body.TakeDeeds());
    }

    [Fact]
    public void A_knocked_out_hero_does_nothing_until_it_is_stood_up_again()
    {
        var (brain, body) = InContact(stack: 3);
        brain.Down_Func();
        brain.Step_Func(1f);
        Assert.Equal(HeroState.Down, brain.State);
        Assert.Equal(string.Empty, body.TakeDeeds());
        // Recover_Func alone leaves the hero down; only Begin_Func puts it back on its feet, and
        // the untouched contact and stack then lead straight to an attack.
        brain.Recover_Func();
        Assert.Equal(HeroState.Down, brain.State);
        brain.Begin_Func();
        brain.Step_Func(0f);
        Assert.Equal(HeroState.Attack, brain.State);
    }

    private static (HeroBrain Brain, FakeHeroBody Body) Standing()
    {
        var body = new FakeHeroBody();
        var brain = new HeroBrain(body, FakeHeroBody.Pace);
        brain.Begin_Func();
        // Drops whatever Begin_Func recorded, so a test's first reading starts from nothing.
        body.TakeDeeds();
        return (brain, body);
    }

    private static (HeroBrain Brain, FakeHeroBody Body) InContact(int stack, bool heroTurn = true)
    {
        var (brain, body) = Standing();
        body.IsContact = true;
        body.StackCount = stack;
        body.IsHeroTurn = heroTurn;
        return (brain, body);
    }
}
