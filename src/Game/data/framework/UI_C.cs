namespace Pemblin.FrameWork;

/// <summary>The feel of the framework buttons and gauges, and the three button pictures.</summary>
public sealed class UI_C : DataGroupTemplate
{
    public float btnScaleDownTime = 0.1f;
    public float btnScaleDown = 0.1f;
    public float btnPunchTime = 0.4f;
    public float twn_Power = 1f;
    public float twn_Duraion = 0.25f;
    public float continuousBtn_BeginDelay = 0.25f;
    public float continuousBtn_DecreaseInterval = 0.02f;
    public float continuousBtn_MaxInterval = 0.02f;
    public int continuousBtn_StackCount = 4;
    public float continuousBtn_StackDelay = 0.5f;
    public float gauge_Duraion = 0.25f;
    public float gauge_DelayTime = 0.1f;
    public string btnSprite_Positive = string.Empty;
    public string btnSprite_Neutral = string.Empty;
    public string btnSprite_Negetive = string.Empty;

    /// <summary>The kinds of button picture.</summary>
    public enum BtnType
    {
        None = 0,
        Positive = 1,
        Neutral = 2,
        Negetive = 3,
    }

    public override string GetTypeNameStr => "UI";

    /// <summary>The shared punch helper takes its −1 defaults from here.</summary>
    public override void Init_Func()
    {
        base.Init_Func();
        Tween_C.DefaultPunchPower = twn_Power;
        Tween_C.DefaultPunchDuration = twn_Duraion;
    }

    /// <summary>The picture of a button kind; None and unknown kinds have none.</summary>
    public string? GetBtnSprite_Func(BtnType _btnType) => _btnType switch
    {
        BtnType.Positive => btnSprite_Positive,
        BtnType.Neutral => btnSprite_Neutral,
        BtnType.Negetive => btnSprite_Negetive,
        _ => null,
    };
}
