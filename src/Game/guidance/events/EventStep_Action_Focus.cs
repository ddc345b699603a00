using System.Numerics;
using Pemblin;
using Pemblin.EventSystem;
using Platform.Ui;

/// <summary>
/// Highlights a control and waits for the player to tap it, then does what the control would
/// have done. With nothing to highlight it says so once and moves on: a highlight over nothing
/// would hold the board and return after every restart.
/// </summary>
public class EventStep_Action_Focus : EventStep_Action
{
    public UIFocusType uIFocusType;
    public Vector2 extraSize = new(50f, 50f);
    public bool isSelect = true;
    public bool isResultProcess = true;

    private readonly Action selectedDel;

    public EventStep_Action_Focus() => selectedDel = OnSelected_Func;

    public override ActionType GetActionType => ActionType.포커싱;

    /// <summary>A highlight that is only shown leaves moving on to the step's other actions.</summary>
    public override bool IsAdvancing => isSelect || uIFocusType == UIFocusType.None;

    protected override void OnRun_Func()
    {
        var focus = UI_Focus_Manager.Instance;
        if (uIFocusType == UIFocusType.None)
        {
            focus?.Deactivate_Func(false);
            Next_Func();
            return;
        }

        if (focus is null || GetTarget_Func() is not { } target)
        {
            Debug_C.Warning_Func("Event focus " + Describe_Func() + ": nothing to highlight; the step goes on.", PrintLogType.Event);
            Next_Func();
            return;
        }

        focus.Activate_Func(target, extraSize);
        if (isSelect)
        {
            focus.Subscribe_Selected_Func(selectedDel);
        }
    }

    protected virtual RectNode? GetTarget_Func() => TutorialScreens.GetTarget_Func(uIFocusType);

    protected virtual string Describe_Func() => uIFocusType.ToString();

    protected virtual void OnResult_Func() => TutorialScreens.OnResult_Func(uIFocusType);

    private void OnSelected_Func()
    {
        UI_Focus_Manager.Instance?.Unsubscribe_Selected_Func(selectedDel);
        if (!IsCurrentStep)
        {
            return;
        }

        if (isResultProcess)
        {
            OnResult_Func();
        }

        Next_Func();
    }
}
