using System.Numerics;

/// <summary>The combo gauge and its labels as the combo drives them; the HUD supplies the real one.</summary>
public interface IComboView
{
    void Init_Func();

    void Activate_Func();

    void ActivateDone_Func();

    void Deactivate_Func();

    /// <summary>The remaining-time gauge.</summary>
    void SetRemainGauge_Func(float _value, float _max);

    /// <summary>The gauge of the time the shrinking window has taken away.</summary>
    void SetLostGauge_Func(float _value, float _max);

    void ShowMatchLabel_Func(int _matchCount, Vector2 _pos);

    void ShowComboLabel_Func(int _combo, Vector2 _pos);
}
