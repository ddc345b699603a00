namespace Pemblin.Dialogue;

/// <summary>Questions the box asks of a line.</summary>
public static class DialogueExtension
{
    /// <summary>A line with no answers: at most one entry, and that one without text.</summary>
    public static bool IsEmpty_Func(this IDialogueData _data)
    {
        var arr = _data.GetBtnDataArr;
        return arr.Length <= 1 && (arr.Length == 0 || string.IsNullOrWhiteSpace(arr[0].GetLczKey));
    }
}
