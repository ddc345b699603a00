/*
 * Stands in for the hero's body so that its state machine can be tested without a scene. A test
 * sets the properties the machine reads, and the methods the machine calls append their names to
 * Deeds in call order. Some calls also change what is read next, as the end of a turn clears
 * IsHeroTurn.
 */
namespace Game.Tests.battle;

/// <summary>The hero's senses set by hand and its deeds written down, for the state machine on its own.</summary>
internal sealed class FakeHeroBody : IHeroBody
{
    public static readonly HeroPace Pace = new(
        MoveSpeed: 2f,
        RushSpeed: 10f,
        AttackHitAt: 0.1f,
        DashInterval: 0.4f,
        FinishBeginAt: 0.35f,
        FinishLength: 0.7f,
        FinishDoubleDelay: 0.5f,
        FinishNextInterval: 1f,
        HurtLength: 0.3f);

    public List<string> Deeds { get; } = [];

    public float Moved { get; private set; }

    public bool IsHalted { get; set; }

    public bool IsContact { get; set; }

    public bool HasTarget { get; set; } = true;

    public bool IsHeroTurn { get; set; }

    public int StackCount { get; set; }

    public bool IsRush { get; set; }

    public bool IsBossWave { get; set; }

    public bool CanArmFinish { get; set; }

    public bool IsDoubleFinish { get; set; }

    public float AttackInterval { get; set; } = 0.25f;

    /// <summary>
    /// Moved keeps the running total; TakeDeeds empties the list but does not reset it.
    /// </summary>
    public void Move(float _distance)
    {
        Moved += _distance;
        Deeds.Add("Move");
    }

    public void Show(Character_View.AniType _aniType) => Deeds.Add("Show " + _aniType);

    public void OnContact() => Deeds.Add("Contact");

    public void Swing() => Deeds.Add("Swing");

    /// <summary>
    /// Spends one attack with no floor, so a hit at a stack of 0 leaves -1.
    /// </summary>
    public void Hit()
    {
        StackCount--;
        Deeds.Add("Hit");
    }

    public void OnRushStep() => Deeds.Add("RushStep");

    public void DashHit() => Deeds.Add("DashHit");

    public void DashDone()
    {
        IsRush = false;
        Deeds.Add("DashDone");
    }

    /// <summary>
    /// Arms once per setting: the flag is cleared as it is read, so a second call returns false.
    /// Nothing is written to Deeds.
    /// </summary>
    public bool TryArmFinish()
    {
        var isArmed = CanArmFinish;
        CanArmFinish = false;
        return isArmed;
    }

    public void BeginFinish() => Deeds.Add("BeginFinish");

    /// <summary>
    /// True asks for a second launch; the second itself returns false, so a double cannot chain
    /// into a third.
    /// </summary>
    public bool LaunchFinish(bool _isSecond)
    {
        Deeds.Add(_isSecond ? "Launch2" : "Launch");
        return !_isSecond && IsDoubleFinish;
    }

    public void EndTurn()
    {
        IsHeroTurn = false;
        Deeds.Add("EndTurn");
    }

    /// <summary>The deeds since the last look, without the walking steps and poses.</summary>
    public string TakeDeeds()
    {
        // Walking and poses come in numbers that depend on the frame count, so only the order of
        // the rest is compared, as in "Swing,Hit". Clearing drops the filtered entries too; a test
        // that wants poses must read Deeds first.
        var deeds = string.Join(",", Deeds.Where(d => d != "Move" && !d.StartsWith("Show", StringComparison.Ordinal)));
        Deeds.Clear();
        return deeds;
    }
}
