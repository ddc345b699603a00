using System.Numerics;
using Platform.Animation;
using Platform.Scene;
using Platform.Ui;

/// <summary>One pooled damage or heal number, spelled in digit sprites, that floats up and fades.</summary>
public sealed class UI_DmgPrint_Script : Behaviour
{
    /// <summary>Font size of a number at size 1; the design data gives sizes as multiples of it.</summary>
    public const float BaseFontSize = 46f;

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
        (number.rtrf ?? number.Owner).Position = at;
        number.Owner.SetAsLastSibling();
        if (number.label is { } label)
        {
            label.Text = _printStr;
            label.FontSize = BaseFontSize * (_fontSize > 0f ? _fontSize : 1f);
        }

        number.anim?.Play();
        return number;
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
