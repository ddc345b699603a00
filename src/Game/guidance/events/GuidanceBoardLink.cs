using Pemblin.EventSystem;

/// <summary>The tutorial, the dialogue and the highlight as the board of a run sees them.</summary>
public sealed class GuidanceBoardLink : IBoardGuidance
{
    public bool IsEventRunning => EventSystem_Manager.Instance?.IsActivate == true;

    public bool IsDialogueOpen => DialogueSystem_Manager.Instance?.IsActivate == true;

    public bool IsFocusShowing => UI_Focus_Manager.Instance?.IsActivate == true;

    public bool IsHintActivate_Func() => EventSystem_Manager.Instance?.IsHintActivate_Func() == true;

    public void OnTileMatched_Func() => EventSystem_Manager.Instance?.OnBegin_Func(BeginType.타일매칭성공);
}
