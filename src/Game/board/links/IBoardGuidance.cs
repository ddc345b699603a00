/// <summary>The tutorial and dialogue as far as they hold the board.</summary>
public interface IBoardGuidance
{
    bool IsEventRunning { get; }

    bool IsDialogueOpen { get; }

    bool IsFocusShowing { get; }

    bool IsHintActivate_Func();

    /// <summary>A successful match, for tutorial steps that wait for one.</summary>
    void OnTileMatched_Func();
}
