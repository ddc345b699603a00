/*
 * Picks the material a monster is drawn with and runs two effects that span frames: the entrance
 * jump and the burn at death. OnBossEntrance_Func and OnDeath_Func set the state, Update carries
 * it through on later frames, and IsUpdateNeeded stays true while either is pending. A change to
 * isBurn or isOutlineActivate reaches the screen through RefreshMaterial_Func.
 */
using System.Numerics;
using Pemblin;
using Platform.Animation;
using Platform.Graphics;
using Platform.Loop;

/// <summary>A monster's puppet: the elite outline, an idle at its own pace, the boss entrance and the dissolve at death.</summary>
public sealed class Monster_View : Character_View
{
    public Material burnFx = Material.Dissolve(0f);
    public Material outlineFx = Material.Outline(new Color(255, 200, 40), 3f);
    public ClipPlayer? anima;
    public bool isOutlineActivate;
    public float deathDuration = 1f;

    /// <summary>
    /// Stays true after the dissolve ends, so burnFx keeps priority until Deactivate_Func clears
    /// it.
    /// </summary>
    private bool isBurn;
    private double deathStart;
    private Action? deathDoneDel;
    private bool isEntranceAway;
    private Vector2 entranceOrigin;

    public bool IsBurn => isBurn;

    protected override bool IsUpdateNeeded => base.IsUpdateNeeded || deathDoneDel is not null || isEntranceAway;

    public void SetOutline_Func(bool _isOn)
    {
        isOutlineActivate = _isOn;
        RefreshMaterial_Func();
    }

    public override void PlayAni_Func(AniType _aniType, float _speed = 1f)
    {
        // Idle discards the caller's speed and draws a new one from the table's range on each
        // call.
        if (_aniType == AniType.Idle)
        {
            var table = DataBase_Manager.Instance.GetMonster;
            _speed = Random_C.Random_Func(table.idleAniSpeed_Min, table.idleAniSpeed_Max);
        }

        base.PlayAni_Func(_aniType, _speed);
    }

    public void OnBossEntrance_Func(float _spawnTime)
    {
        burnFx.DissolveSeed = Random_C.GetValue;
        if (anima is not null && _spawnTime > 0f)
        {
            // The speed is the inverse of the spawn time: 2 seconds gives 0.5, stretching a
            // one-second clip to fit.
            anima.Play("Entrance", 1f / _spawnTime);
        }

        // Sent far away for one frame and back, so nothing trails from where the view was.
        entranceOrigin = Owner.LocalPosition;
        Owner.LocalPosition = entranceOrigin + new Vector2(1000f, 1000f);
        isEntranceAway = true;
    }

    /// <summary>Dissolves over the death duration, then calls back; at once with no duration.</summary>
    public void OnDeath_Func(Action _doneDel)
    {
        damagedCor.StopCorountine_Func();
        StopTint_Func();
        anim?.SetTrigger("Death");
        // Without a duration the callback runs inside this call, before any burn state is set.
        if (deathDuration <= 0f)
        {
            _doneDel();
            return;
        }

        isBurn = true;
        burnFx.DissolveSeed = Random_C.GetValue;
        burnFx.DissolveProgress = 0f;
        RefreshMaterial_Func();
        deathStart = Runtime.Time.Time;
        deathDoneDel = _doneDel;
    }

    public override void Update()
    {
        if (isEntranceAway)
        {
            isEntranceAway = false;
            // Overwrites any move made since the entrance began.
            Owner.LocalPosition = entranceOrigin;
        }

        if (deathDoneDel is not null)
        {
            var passed = Runtime.Time.Time - deathStart;
            if (passed < deathDuration)
            {
                // With a duration of 2, half a second passed gives a progress of 0.25.
                burnFx.DissolveProgress = (float)(passed / deathDuration);
            }
            else
            {
                burnFx.DissolveProgress = 1f;
                // Cleared before the call, so a callback that starts another death keeps its new
                // delegate.
                var done = deathDoneDel;
                deathDoneDel = null;
                done();
                return;
            }
        }

        base.Update();
    }

    public override void Deactivate_Func()
    {
        // A death cut short here drops its callback without running it.
        deathDoneDel = null;
        isEntranceAway = false;
        isBurn = false;
        isOutlineActivate = false;
        burnFx.DissolveProgress = 0f;
        base.Deactivate_Func();
    }

    protected override void RefreshMaterial_Func()
    {
        // The dissolve wins over the hit tint, and the tint hides the outline while it shows.
        if (isBurn)
        {
            SetMaterial_Func(burnFx);
        }
        else if (IsTint)
        {
            SetMaterial_Func(colorFx);
        }
        else
        {
            SetMaterial_Func(isOutlineActivate ? outlineFx : null);
        }
    }

}
