namespace Pemblin.EventSystem;

/// <summary>
/// Opens a conversation and moves on when it is done, or at once at the last answer when the next
/// step is a dialogue too, so one box carries the lines of both steps without closing between them.
/// </summary>
public class EventStep_Action_Dialogue : EventStep_Action
{
    public string dialKey = string.Empty;

    public override ActionType GetActionType => ActionType.다이얼로그;

    protected override void OnRun_Func()
    {
        if (Pemblin.Dialogue.DialogueSystem_Manager.Instance is not { } dialogue)
        {
            Debug_C.Warning_Func("Event dialogue \"" + dialKey + "\": no dialogue system; the step goes on.", PrintLogType.Event);
            Next_Func();
            return;
        }

        // An unknown key logs its own line and reports the end at once, which moves the step on.
        dialogue.OnDialogue_Func(dialKey, OnAnswer_Func, (_, _) => Next_Func());
    }

    private bool OnAnswer_Func(string _callbackKey, bool _isHaveNext)
    {
        if (_isHaveNext || !IsCurrentStep || Manager?.IsNextStepDialogue_Func() != true)
        {
            return true;
        }

        Next_Func();
        return false;
    }
}
