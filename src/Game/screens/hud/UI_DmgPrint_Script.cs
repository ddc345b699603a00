using System.Numerics;
using Platform.Scene;
using Platform.Ui;

/// <summary>One pooled damage or heal number, spelled in digit sprites, that floats up and fades.</summary>
public sealed class UI_DmgPrint_Script : Behaviour
{
    public RectNode? rtrf;
    public Label? label;

    public static UI_DmgPrint_Script? Activate_Func(Vector2 _position, int _value, SpriteFontType _type, bool _isWorldPos, float _fontSize) => null;

    public static UI_DmgPrint_Script? Activate_Func(Vector2 _position, string _printStr, bool _isWorldPos, float _fontSize) => null;

    public static UI_DmgPrint_Script? Activate_Func(Vector2 _position, SpriteFontType _type, bool _isWorldPos, float _fontSize) => null;

    public void CallAni_Deactivate_Func()
    {
    }
}
