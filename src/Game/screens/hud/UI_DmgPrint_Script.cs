using System.Numerics;
using Platform.Animation;
using Platform.Scene;
using Platform.Ui;

/// <summary>One pooled damage or heal number, spelled in digit sprites, that floats up and fades.</summary>
public sealed class UI_DmgPrint_Script : Behaviour
{
    /// <summary>Font size of a number at size 1; the design data gives sizes as multiples of it (read at 540 × 960, half the canvas).</summary>
    public const float BaseFontSize = 72f;

    /// <summary>Numbers born this close in time and place are one flurry: each later one rises a step above the last.</summary>
    public const float StackSeconds = 0.35f;
    public const float StackDistance = 120f;
    public const int StackSteps = 3;

    [ThreadStatic]
    private static Vector2 lastAt;
    [ThreadStatic]
    private static double lastTime;
    [ThreadStatic]
    private static int stackStep;

    public RectNode? rtrf;
    public Label? label;
    public ClipPlayer? anim;

    /// <summary>The sprite-font colour and size of a hit: plain, critical and super-critical numbers differ.</summary>
    public static (SpriteFontType Type, float FontSize) GetDamageFont_Func(bool _isCritical, bool _isSuperCritical)
    {
        var define = DataBase_Manager.Instance.GetDefine;
        return _isSuperCritical ? (SpriteFontType.Purple, define.dmgPrint_SuCrit)
            : _isCritical ? (SpriteFontType.Red, define.dmgPrint_Critical)
            : (SpriteFontType.White, define.dmgPrint_Normal);
    }

    public static UI_DmgPrint_Script? Activate_Func(Vector2 _position, int _value, SpriteFontType _type, bool _isWorldPos, float _fontSize) =>
        Activate_Func(_position, HudTextCache.GetSpriteFont_Func(_type, _value), _isWorldPos, _fontSize);

    /// <summary>A "Miss" or "+" mark alone.</summary>
    public static UI_DmgPrint_Script? Activate_Func(Vector2 _position, SpriteFontType _type, bool _isWorldPos, float _fontSize) =>
        Activate_Func(_position, HudTextCache.GetSpriteFont_Func(_type, -1), _isWorldPos, _fontSize);

    public static UI_DmgPrint_Script? Activate_Func(Vector2 _position, string _printStr, bool _isWorldPos, float _fontSize)
    {
        // A hidden HUD shows no numbers: one spawned now would never finish its animation.
        if (UI_DmgPrint_Manager.Instance is not { pool: { } pool } manager || !(manager.groupObj ?? manager.Owner).ActiveInHierarchy)
        {
            return null;
        }

        if (pool.Spawn_Func(null, 1f) is not { } number)
        {
            return null;
        }

        number.Owner.SetActive(true);
        var at = _isWorldPos && manager.links is { } links ? links.WorldToCanvas_Func(_position) : _position;
        var size = BaseFontSize * (_fontSize > 0f ? _fontSize : 1f);
        (number.rtrf ?? number.Owner).Position = at + GetStackOffset_Func(at, Platform.Loop.Runtime.Time.UnscaledTime, size);
        number.Owner.SetAsLastSibling();
        if (number.label is { } label)
        {
            label.Text = _printStr;
            label.FontSize = size;
        }

        number.anim?.Play();
        return number;
    }

    /// <summary>
    /// Where a number goes relative to its hit: hits landing together on one spot climb a step
    /// each and lean left and right in turn, so none is drawn over the one before.
    /// </summary>
    public static Vector2 GetStackOffset_Func(Vector2 _at, double _now, float _fontSize)
    {
        var isFlurry = _now - lastTime < StackSeconds && Vector2.Distance(_at, lastAt) < StackDistance;
        stackStep = isFlurry ? (stackStep + 1) % StackSteps : 0;
        lastTime = _now;
        lastAt = _at;
        return stackStep == 0 ? Vector2.Zero : new Vector2((stackStep % 2 == 1 ? 1f : -1f) * _fontSize * 0.6f, stackStep * _fontSize * 0.5f);
    }

    public void CallAni_Deactivate_Func()
    {
        anim?.Stop();
        if (UI_DmgPrint_Manager.Instance?.pool is { } pool)
        {
            pool.Despawn_Func(this, false);
        }
        else
        {
            Owner.SetActive(false);
        }
    }
}
