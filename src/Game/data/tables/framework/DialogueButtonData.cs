using Pemblin.FrameWork;

namespace Pemblin.Dialogue;

/// <summary>An answer button of a dialogue line; the game's class holds the fields.</summary>
public abstract class DialogueButtonData
{
    /// <summary>Text key; blank means the button shows no text of its own.</summary>
    public abstract string GetLczKey { get; }

    public abstract UI_C.BtnType GetBtnType { get; }

    /// <summary>The line this answer jumps to; blank means the conversation's next line.</summary>
    public abstract string GetNextDialogueDataKey { get; }

    /// <summary>What the caller's answer callback is told.</summary>
    public abstract string GetCallbackKey { get; }
}
