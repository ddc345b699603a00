/*
 * Builds keyframe clips for one rig, so a clip fits only rigs with the same part paths and root
 * offset. Each builder finds the root part, keys its position around that part's own offset, and
 * adds limb tracks by asking the rig for a part's path. A limb the rig lacks is skipped, so a
 * character that is one whole picture still gets its root motion. Strike and damage clips also
 * carry events naming the method to call and its argument. Nothing is cached here: each call makes
 * a new clip.
 */
using System.Numerics;
using Platform.Animation;

/// <summary>
/// The clips every puppet is made of, written against a rig: the root part bobs, leans and falls;
/// limbs found by their part names swing. Positions are in the art's pixels (the rig is scaled);
/// a facing of +1 is a character looking right, −1 one looking left.
/// </summary>
public static class CharacterClips
{
    public static AnimationClip Idle_Func(CharacterRig _rig, float _length = 1.2f)
    {
        var clip = new AnimationClip("Idle", _length, true);
        var body = Root(_rig);
        var b = _rig.Parts[RootIndex(_rig)].Offset;
        clip.Scale(body.Path, (0f, Vector2.One), (_length * 0.5f, new Vector2(1.02f, 1.04f)), (_length, Vector2.One));
        clip.Position(body.Path, (0f, b), (_length * 0.5f, b + new Vector2(0f, 2f)), (_length, b));

        // Upright on purpose: a pose keeps whatever lean the clip before it left (a fall, a cut swing).
        clip.Rotation(body.Path, (0f, 0f), (_length, 0f));
        Swing(clip, _rig, "Head", _length, 3f);
        Swing(clip, _rig, "Tail", _length, 8f);
        // Half the period over the full length gives two wing beats per breath; the back wing
        // mirrors the front one.
        Swing(clip, _rig, "WingFront", _length * 0.5f, 15f, _length);
        Swing(clip, _rig, "WingBack", _length * 0.5f, -15f, _length);
        Swing(clip, _rig, "Cape", _length, 5f);
        return clip;
    }

    public static AnimationClip Move_Func(CharacterRig _rig, float _length = 0.5f)
    {
        var clip = new AnimationClip("Run", _length, true);
        var body = Root(_rig);
        var b = _rig.Parts[RootIndex(_rig)].Offset;
        // Two 8 pixel hops per cycle, at a quarter and three quarters, which are the moments the
        // legs are swung furthest apart.
        clip.Position(body.Path, (0f, b), (_length * 0.25f, b + new Vector2(0f, 8f)), (_length * 0.5f, b), (_length * 0.75f, b + new Vector2(0f, 8f)), (_length, b));
        clip.Rotation(body.Path, (0f, 0f), (_length, 0f));
        foreach (var (suffix, sign) in LimbSigns)
        {
            Swing(clip, _rig, suffix, _length, 25f * sign);
        }

        Swing(clip, _rig, "WingFront", _length * 0.5f, 30f, _length);
        Swing(clip, _rig, "WingBack", _length * 0.5f, -30f, _length);
        Swing(clip, _rig, "Tail", _length, 12f);
        Swing(clip, _rig, "Cape", _length, 10f);
        return clip;
    }

    /// <summary>A strike: wind-up, the hit event at _hitAt, the done event just before the end.</summary>
    public static AnimationClip Attack_Func(CharacterRig _rig, string _name, float _length, float _hitAt, float _facing, float _windUp, float _strike, float _lunge, bool _isHit = true)
    {
        var clip = new AnimationClip(_name, _length);
        var body = Root(_rig);
        var b = _rig.Parts[RootIndex(_rig)].Offset;
        // Keys must rise in time, so _hitAt has to lie between 0 and _length. With _hitAt 0.3 the
        // body is drawn back 6 pixels at 0.18, is at full lunge at 0.3, and is home again at
        // _length.
        clip.Position(body.Path, (0f, b), (_hitAt * 0.6f, b - new Vector2(6f * _facing, 0f)), (_hitAt, b + new Vector2(_lunge * _facing, 0f)), (_length, b));
        clip.Rotation(body.Path, (0f, 0f), (_hitAt * 0.6f, 6f * _facing), (_hitAt, -10f * _facing), (_length, 0f));
        foreach (var arm in new[] { "ArmFront", "FlipperFront", "WingFront", "Head" })
        {
            if (_rig.PathOf_Func(arm) is { } path)
            {
                // The head follows the strike at under a third of the angle: a _strike of -60
                // turns an arm by -60 but the head by -18.
                var scale = arm == "Head" ? 0.3f : 1f;
                clip.Rotation(path, (0f, 0f), (_hitAt * 0.6f, _windUp * scale * _facing), (_hitAt, _strike * scale * _facing), (_length, 0f));
            }
        }

        // Without _isHit the clip raises neither event, so nothing may wait for AttackDone from
        // it.
        if (_isHit)
        {
            clip.Event(_hitAt, "CallAni_Func", "Attack");
            clip.Event(_length * 0.95f, "CallAni_Func", "AttackDone");
        }

        return clip;
    }

    public static AnimationClip Damaged_Func(CharacterRig _rig, float _facing, float _length = 0.3f)
    {
        var clip = new AnimationClip("Damaged", _length);
        var body = Root(_rig);
        var b = _rig.Parts[RootIndex(_rig)].Offset;
        // Knocked back against the facing: for a facing of +1 the root moves 14 pixels left by
        // 0.09 s of the default 0.3, then returns.
        clip.Position(body.Path, (0f, b), (_length * 0.3f, b - new Vector2(14f * _facing, 0f)), (_length, b));
        clip.Rotation(body.Path, (0f, 0f), (_length * 0.3f, 10f * _facing), (_length, 0f));
        clip.Event(_length * 0.95f, "CallAni_Func", "DamagedDone");
        return clip;
    }

    /// <summary>Falls over backwards and stays down.</summary>
    public static AnimationClip Death_Func(CharacterRig _rig, float _facing, float _length = 0.7f)
    {
        var clip = new AnimationClip("Death", _length);
        var body = Root(_rig);
        var b = _rig.Parts[RootIndex(_rig)].Offset;
        // Overshoots to 80 degrees and settles at 75. The last keys do not return to rest, so a
        // later clip must key the root's rotation and position to stand it up again.
        clip.Rotation(body.Path, (0f, 0f), (_length * 0.7f, 80f * _facing), (_length, 75f * _facing));
        clip.Position(body.Path, (0f, b), (_length * 0.7f, new Vector2(b.X - (30f * _facing), b.Y * 0.4f)), (_length, new Vector2(b.X - (30f * _facing), b.Y * 0.35f)));
        return clip;
    }

    /// <summary>
    /// Share and direction of the run's 25 degree swing: ArmFront gets -15 while LegFront gets 25,
    /// so arms counter the legs. On four legs the diagonal pairs share a sign. Names match as whole
    /// endings, so LegFront does not also pick LegFrontNear.
    /// </summary>
    private static readonly (string Suffix, float Sign)[] LimbSigns =
    [
        ("LegFront", 1f), ("LegBack", -1f), ("ArmFront", -0.6f), ("ArmBack", 0.6f),
        ("LegFrontNear", 1f), ("LegFrontFar", -1f), ("LegBackNear", -1f), ("LegBackFar", 1f),
        ("FlipperFront", 0.8f), ("FlipperBack", -0.8f), ("Feet", 0.3f), ("Segment2", 0.5f),
    ];

    /// <summary>
    /// The first part without a parent, or part 0 when each one names a parent. A loaded rig has at
    /// least one part, so the index is valid.
    /// </summary>
    private static int RootIndex(CharacterRig _rig)
    {
        var i = _rig.Parts.FindIndex(p => p.Parent.Length == 0);
        return i < 0 ? 0 : i;
    }

    private static (string Path, int Index) Root(CharacterRig _rig)
    {
        var i = RootIndex(_rig);
        return ("Rig/" + _rig.Parts[i].Name, i);
    }

    /// <summary>A back-and-forth turn of the part, if the rig has it, over _period seconds.</summary>
    private static void Swing(AnimationClip _clip, CharacterRig _rig, string _suffix, float _period, float _degrees, float _length = -1f)
    {
        if (_rig.PathOf_Func(_suffix) is not { } path)
        {
            return;
        }

        // Left at its default, _length means a single cycle; longer values repeat the cycle until
        // the clip's end.
        var length = _length > 0f ? _length : _period;
        var keys = new List<(float, float)>();
        // The small margin stops rounding in t from starting an extra cycle at the end. Period 0.6
        // over 1.2 starts cycles at 0 and 0.6, with peaks at 0.15, 0.45, 0.75 and 1.05.
        for (var t = 0f; t < length - 1e-4f; t += _period)
        {
            keys.Add((t, 0f));
            keys.Add((t + (_period * 0.25f), _degrees));
            keys.Add((t + (_period * 0.75f), -_degrees));
        }

        // Closes on the rest angle the track began with, so a repeat has no jump.
        keys.Add((length, 0f));
        _clip.Rotation(path, [.. keys]);
    }
}
