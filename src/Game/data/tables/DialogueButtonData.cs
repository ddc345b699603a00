/*
 * Stores an answer's text key, button type, next line and callback key in fields, and returns them
 * unchanged through overrides of the framework's button class.
 */
using Pemblin.FrameWork;

/// <summary>An answer of a dialogue line.</summary>
public sealed class DialogueButtonData : Pemblin.Dialogue.DialogueButtonData
{
    public string lczKey = string.Empty;
    public UI_C.BtnType btnType;
    public string nextDialogueKey = string.Empty;
    public string callbackKey = string.Empty;

    public override string GetLczKey => lczKey;

    public override UI_C.BtnType GetBtnType => btnType;

    public override string GetNextDialogueDataKey => nextDialogueKey;

    public override string GetCallbackKey => callbackKey;
}
