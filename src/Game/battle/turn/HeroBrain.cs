/// <summary>
/// The hero's state machine: one state, the time spent in it, and one step per frame that moves it
/// on. Every state ends by the clock or by what the fight reports, never by a clip reaching an
/// event, so a cut clip or a long frame still gets the hero through its turn.
/// </summary>
public sealed class HeroBrain
{
    // A long frame may carry the hero through several states (a swing's hit and end, then the next
    // swing); the bound keeps a fault from spinning one frame for ever.
    private const int MaxHopsPerStep = 8;

    // Frame times summed in floats fall a hair short of a moment a whole number of frames away.
    private const float TimeSlack = 1e-4f;

    private readonly IHeroBody body;
    private HeroPace pace;
    private bool isHitDone;
    private int launchCount;
    private bool isDouble;
    private float launchTime;
    private bool isTurnEnded;
    private float attackInterval;

    // The overshoot of a swing that ended inside this frame, for the next swing to start from.
    private float carry;

    public HeroBrain(IHeroBody _body, HeroPace _pace)
    {
        body = _body;
        pace = _pace;
    }

    public HeroState State { get; private set; } = HeroState.Off;

    /// <summary>Seconds of game time in the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>Seconds left of a hurt: no swing starts and the turn is not handed on meanwhile.</summary>
    public float HurtRemain { get; private set; }

    /// <summary>The finish swing is showing: nothing but a knock-out cuts its clip.</summary>
    public bool IsFinishSwing => State == HeroState.Finish && StateTime < pace.FinishLength;

    public HeroPace Pace
    {
        get => pace;
        set => pace = value;
    }

    /// <summary>Back on its feet (a run's start, a revival): standing, the next step decides.</summary>
    public void Begin_Func()
    {
        HurtRemain = 0f;
        Enter(HeroState.Stand, 0f);
    }

    public void Down_Func() => Enter(HeroState.Down, 0f);

    public void Off_Func() => Enter(HeroState.Off, 0f);

    /// <summary>A hit that hurt: the hero flinches for the hurt clip's length.</summary>
    public void Hurt_Func() => HurtRemain = pace.HurtLength;

    /// <summary>The fight was put back to the board: whatever the hero was doing, it stands.</summary>
    public void Recover_Func()
    {
        if (State is not (HeroState.Off or HeroState.Down))
        {
            Enter(HeroState.Stand, 0f);
        }
    }

    public void Step_Func(float _deltaTime)
    {
        if (HurtRemain > 0f)
        {
            HurtRemain -= _deltaTime;
            if (HurtRemain <= 0f)
            {
                HurtRemain = 0f;
                ShowState();
            }
        }

        StateTime += _deltaTime;
        carry = 0f;
        var move = _deltaTime;
        for (var hop = 0; hop < MaxHopsPerStep && Advance(ref move); hop++)
        {
        }
    }

    /// <summary>One transition at most; true when the state changed and the new one should look at once.</summary>
    private bool Advance(ref float _move)
    {
        switch (State)
        {
            case HeroState.Walk:
                if (body.IsHalted)
                {
                    return false;
                }

                if (body.IsRush && body.HasTarget)
                {
                    return Enter(HeroState.Rush, 0f);
                }

                if (body.IsContact)
                {
                    body.OnContact();
                    return Enter(HeroState.Stand, 0f);
                }

                if (_move > 0f)
                {
                    body.Move(pace.MoveSpeed * _move);
                    _move = 0f;
                }

                return false;

            case HeroState.Stand:
                if (body.IsHalted)
                {
                    return false;
                }

                if (body.IsRush && body.HasTarget)
                {
                    return Enter(HeroState.Rush, 0f);
                }

                if (!body.IsContact)
                {
                    return Enter(HeroState.Walk, 0f);
                }

                if (!body.IsHeroTurn || HurtRemain > 0f)
                {
                    return false;
                }

                if (body.StackCount > 0)
                {
                    return Enter(HeroState.Attack, carry);
                }

                if (body.TryArmFinish())
                {
                    return Enter(HeroState.Finish, 0f);
                }

                body.EndTurn();
                return false;

            case HeroState.Attack:
                if (!isHitDone && IsReached(pace.AttackHitAt))
                {
                    isHitDone = true;
                    body.Hit();
                }

                if (!IsReached(attackInterval))
                {
                    return false;
                }

                // The overshoot of a long frame carries into the next swing, so the pace holds at any frame rate.
                carry = MathF.Max(0f, StateTime - attackInterval);
                return Enter(HeroState.Stand, 0f);

            case HeroState.Rush:
                if (!body.HasTarget)
                {
                    return Enter(HeroState.Stand, 0f);
                }

                if (body.IsContact)
                {
                    body.OnContact();
                    body.DashHit();
                    return Enter(HeroState.Dash, 0f);
                }

                if (_move > 0f)
                {
                    body.Move(pace.RushSpeed * _move);
                    _move = 0f;
                    body.OnRushStep();
                    return false;
                }

                return false;

            case HeroState.Dash:
                if (!IsReached(pace.DashInterval))
                {
                    return false;
                }

                body.DashDone();
                return Enter(HeroState.Stand, 0f);

            case HeroState.Finish:
                return AdvanceFinish();

            default:
                return false;
        }
    }

    private bool AdvanceFinish()
    {
        if (launchCount == 0 && IsReached(pace.FinishBeginAt))
        {
            launchCount = 1;
            launchTime = StateTime;
            isDouble = body.LaunchFinish(false);
        }

        if (launchCount == 1 && isDouble && IsReached(launchTime + pace.FinishDoubleDelay))
        {
            launchCount = 2;
            launchTime = StateTime;
            body.LaunchFinish(true);
        }

        // In the boss wave the boss answers at once; elsewhere the projectile gets its moment first.
        var isLaunched = launchCount == (isDouble ? 2 : 1);
        if (isLaunched && !isTurnEnded && IsReached(launchTime + (body.IsBossWave ? 0f : pace.FinishNextInterval)))
        {
            isTurnEnded = true;
            body.EndTurn();
        }

        return isTurnEnded && IsReached(pace.FinishLength) && Enter(HeroState.Stand, 0f);
    }

    private bool IsReached(float _moment) => StateTime >= _moment - TimeSlack;

    private bool Enter(HeroState _state, float _carry)
    {
        var isSame = _state == State;
        State = _state;
        StateTime = MathF.Max(0f, _carry);
        switch (_state)
        {
            case HeroState.Attack:
                isHitDone = false;
                attackInterval = MathF.Max(pace.AttackHitAt, body.AttackInterval);
                body.Swing();
                break;
            case HeroState.Finish:
                launchCount = 0;
                isDouble = false;
                isTurnEnded = false;
                body.BeginFinish();
                break;
            case HeroState.Dash:
                body.Show(Character_View.AniType.Dash);
                break;
            case HeroState.Walk:
            case HeroState.Stand:
            case HeroState.Rush:
                if (!isSame)
                {
                    ShowState();
                }

                break;
        }

        return true;
    }

    /// <summary>The clip of a state that shows a pose rather than an action.</summary>
    private void ShowState()
    {
        switch (State)
        {
            case HeroState.Walk:
            case HeroState.Rush:
                body.Show(Character_View.AniType.Run);
                break;
            case HeroState.Stand:
                body.Show(Character_View.AniType.Idle);
                break;
        }
    }
}
