namespace Pemblin.EventSystem;

/// <summary>
/// One action of a step. An action that moves the event on does so through <see cref="Next_Func"/>,
/// which answers only for the step it was started in: a late callback (a dialogue closing after
/// its step was left, a second advancing action of the same step) never skips a step.
/// </summary>
public abstract class EventStep_Action
{
    private int stepSerial = -1;

    public abstract ActionType GetActionType { get; }

    /// <summary>Whether this action can move the event on; a step with none would wait for ever.</summary>
    public virtual bool IsAdvancing => true;

    /// <summary>The manager running this action's event.</summary>
    protected EventSystem_Manager? Manager { get; private set; }

    public void OnAction_Func()
    {
        Manager = EventSystem_Manager.Instance;
        stepSerial = Manager?.GetStepSerial ?? -1;
        OnRun_Func();
    }

    /// <summary>Whether the step this action was started in is still the running one.</summary>
    protected bool IsCurrentStep => Manager is not null && Manager.IsActivate && Manager.GetStepSerial == stepSerial;

    protected abstract void OnRun_Func();

    /// <summary>Moves the event on, once, and only while this action's step is still running.</summary>
    protected void Next_Func()
    {
        if (!IsCurrentStep)
        {
            return;
        }

        stepSerial = -1;
        Manager!.OnStep_Func();
    }
}
