using System.Numerics;

namespace Game.Tests.battle;

/// <summary>A combo view and battle that write down what the combo told them.</summary>
internal sealed class ComboRecorder : IComboView, IComboBattle
{
    public List<string> Labels { get; } = [];

    public List<int> CombosDone { get; } = [];

    public List<int> ComboSeenAtDone { get; } = [];

    public (float value, float max) Remain { get; private set; }

    public (float value, float max) Lost { get; private set; }

    public ComboSystem_Manager? Combo { get; set; }

    /// <summary>Ends the combo again from inside its end, as a battle answering at once might.</summary>
    public bool EndAgainInside { get; set; }

    public void Init_Func()
    {
    }

    public void Activate_Func()
    {
    }

    public void ActivateDone_Func()
    {
    }

    public void Deactivate_Func()
    {
    }

    public void SetRemainGauge_Func(float _value, float _max) => Remain = (_value, _max);

    public void SetLostGauge_Func(float _value, float _max) => Lost = (_value, _max);

    public void ShowMatchLabel_Func(int _matchCount, Vector2 _pos) => Labels.Add($"match {_matchCount}");

    public void ShowComboLabel_Func(int _combo, Vector2 _pos) => Labels.Add($"combo {_combo}");

    public void ComboDone_Func(int _combo)
    {
        CombosDone.Add(_combo);
        ComboSeenAtDone.Add(Combo?.GetCombo ?? -1);
        if (EndAgainInside)
        {
            Combo?.ComboDone_Func(ComboSystem_Manager.ComboDoneReason.MatchFail);
        }
    }
}
