using Platform.Animation;
using Platform.Scene;
using Platform.Ui;

/// <summary>The stage number and one mark per wave plus the boss, with an arrow on the current wave.</summary>
public sealed class UI_StageProgress_Script : Behaviour
{
    public Node? groupObj;
    public Label? stageLabel;
    public UI_StageProgressElem_Script[] elemClassArr = [];
    public UI_StageProgressElem_Script? bossElemClass;
    public RectNode? arrowTrf;
    public ClipPlayer? anim;
    public int maxWave;

    public void Init_Func()
    {
    }

    public void Activate_Func(int _stageID, int _maxWave)
    {
    }

    public void ActivateDone_Func()
    {
    }

    public void OnClose_Func()
    {
    }

    public void OnNextWave_Func(int _nextWaveID)
    {
    }

    public void Deactivate_Func(bool _isInit)
    {
    }
}
