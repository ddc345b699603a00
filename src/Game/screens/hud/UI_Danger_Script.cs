using System.Collections;
using Platform.Loop;
using Platform.Scene;
using Platform.Ui;

/// <summary>A red full-screen glow that pulses faster and stronger as the hero's hit points run out.</summary>
public sealed class UI_Danger_Script : Behaviour
{
    public Node? groupObj;
    public Image? img;
    public float maxAlpha;
    public float maxInterval;
    public Routine? dangerCorData;

    /// <summary>How far the glow is into its rise, in seconds.</summary>
    public float PulseTime { get; private set; }

    public float Alpha => img?.Color.A / 255f ?? 0f;

    private static DB_Battle Battle => DataBase_Manager.Instance.battle;

    public void Init_Func() => Deactivate_Func();

    public void Activate_Func()
    {
        (groupObj ?? Owner).SetActive(true);
        maxAlpha = 0f;
        maxInterval = 0f;
        if (img is not null)
        {
            img.Color = Battle.dangerColor.WithAlpha(0f);
        }
    }

    /// <summary>Starts the pulse, or starts it over.</summary>
    public void ActivateDone_Func()
    {
        dangerCorData?.Stop();
        dangerCorData = Owner.ActiveInHierarchy ? StartRoutine(Danger_Cor()) : null;
    }

    public void OnDanger_Func(float _remainHpRate)
    {
        var battle = Battle;
        var threshold = battle.dangerConditionHpRate;
        if (threshold > 0f && _remainHpRate < threshold)
        {
            var t = Math.Clamp((threshold - _remainHpRate) / threshold, 0f, 1f);
            maxInterval = battle.dangerIntervalMin - (t * (battle.dangerIntervalMin - battle.dangerIntervalMax));
            maxAlpha = battle.dangerAlphaMin + (t * (battle.dangerAlphaMax - battle.dangerAlphaMin));
        }
        else
        {
            maxInterval = 0f;
            maxAlpha = 0f;
        }
    }

    public void Deactivate_Func()
    {
        dangerCorData?.Stop();
        dangerCorData = null;
        PulseTime = 0f;
        SetAlpha(0f);
        (groupObj ?? Owner).SetActive(false);
    }

    // One change of x per frame, and a yield on every path: with no interval at all (a healthy
    // hero) the routine still hands the frame back instead of spinning.
    private IEnumerator Danger_Cor()
    {
        var x = 0f;
        while (true)
        {
            while (x < maxInterval)
            {
                x += Runtime.Time.DeltaTime;
                Apply(ref x);
                yield return null;
            }

            while (x > 0f)
            {
                x -= Runtime.Time.DeltaTime;
                Apply(ref x);
                yield return null;
            }

            Apply(ref x);
            yield return null;
        }
    }

    private void Apply(ref float _x)
    {
        if (_x > maxInterval)
        {
            _x = Math.Max(0f, maxInterval);
        }

        PulseTime = _x;
        SetAlpha(_x > 0f && maxInterval > 0f ? maxAlpha * Math.Min(_x, maxInterval) / maxInterval : 0f);
    }

    private void SetAlpha(float _alpha)
    {
        if (img is not null)
        {
            img.Color = img.Color.WithAlpha(_alpha);
        }
    }
}
