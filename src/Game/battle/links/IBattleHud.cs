using System.Numerics;
using Platform.Graphics;

/// <summary>What the fight shows on the in-game HUD: the stack, the shields, the HP bars and the numbers.</summary>
public interface IBattleHud
{
    /// <summary>The stacked attacks; 0 clears the display.</summary>
    void OnAtkStack_Func(int _count);

    void OnShieldCount_Func(int _count);

    /// <summary>A shield slot refilling: its remaining seconds out of the interval.</summary>
    void OnShieldProgress_Func(int _slot, float _remain, float _interval);

    void OnShieldFilled_Func(int _slot);

    void OnHp_Func(Character_Script _charClass, float _max, float _before, float _after, bool _isDie);

    void OnDmgPrint_Func(Vector2 _pos, int _value, Color _color, float _size);

    void OnHealEffect_Func(Vector2 _pos);

    /// <summary>Where a dropped coin flies to, in world units.</summary>
    Vector2 GetGoldTargetPos_Func();

    void OnCounterEffect_Func(Vector2 _pos);
}
