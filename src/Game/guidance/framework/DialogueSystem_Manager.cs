namespace Pemblin.Dialogue;

/// <summary>
/// Runs conversations in the dialogue box: starts one at a line, follows answers and the
/// conversation's order, and tells the caller about each answer and about the end.
/// </summary>
public class DialogueSystem_Manager : GameSystem_Manager.IInitializer
{
    [ThreadStatic]
    private static DialogueSystem_Manager? instance;

    public UI_Dialogue_Script? uiDialogueClass;
    public IDialogueData? currentDialogueData;

    /// <summary>The caller's look at each answer: (callback key, a next line exists) → go on.</summary>
    public Func<string, bool, bool>? isHaveNextDialogueWhenAwnserDel;

    /// <summary>The caller's end callback: (group key, line key).</summary>
    public Action<string, string>? doneDel;

    public static DialogueSystem_Manager? Instance
    {
        get => instance;
        protected set => instance = value;
    }

    public bool IsActivate => uiDialogueClass?.IsShown == true;

    public virtual void Init_Func(int _layer)
    {
        if (_layer != 0)
        {
            return;
        }

        Instance = this;
        uiDialogueClass?.Init_Func(this);
        Deactivate_Func(true);
    }

    /// <summary>
    /// Starts a conversation at <paramref name="_dataKey"/>. An unknown key shows nothing, but the
    /// end callback still comes at once, so a caller that waits for it is never left waiting.
    /// </summary>
    public void OnDialogue_Func(string _dataKey, Func<string, bool, bool>? _answerDel = null, Action<string, string>? _doneDel = null)
    {
        if (!DataBase_Manager.Instance.GetDialogue_C.TryGetData_Func(_dataKey, out var data))
        {
            Debug_C.Warning_Func($"No dialogue line \"{_dataKey}\"; the conversation ends at once.");
            _doneDel?.Invoke(string.Empty, _dataKey);
            return;
        }

        // The conversation that is closing has ended all the same: its caller hears so before
        // the new one takes the box, whose closing is called off.
        if (uiDialogueClass?.IsClosing == true)
        {
            OnDeactivateUI_Func();
        }

        isHaveNextDialogueWhenAwnserDel = _answerDel;
        doneDel = _doneDel;
        OnDialogue_Func(data);
    }

    /// <summary>Shows a line; it becomes the current one.</summary>
    public void OnDialogue_Func(IDialogueData _data)
    {
        currentDialogueData = _data;
        uiDialogueClass?.Activate_Func(_data);
    }

    /// <summary>The player chose button <paramref name="_id"/>.</summary>
    public void OnAwnser_Func(int _id, string _callbackKey)
    {
        var current = currentDialogueData;
        if (current is null)
        {
            return;
        }

        var next = FindNext_Func(current, _id);
        if (isHaveNextDialogueWhenAwnserDel is not null && !isHaveNextDialogueWhenAwnserDel(_callbackKey, next is not null))
        {
            return;
        }

        if (next is not null)
        {
            OnDialogue_Func(next);
        }
        else
        {
            Deactivate_Func(false);
        }
    }

    /// <summary>The box has finished closing: the end callback, then the conversation is forgotten.</summary>
    public void OnDeactivateUI_Func()
    {
        var done = doneDel;
        var data = currentDialogueData;
        isHaveNextDialogueWhenAwnserDel = null;
        doneDel = null;
        currentDialogueData = null;
        done?.Invoke(data?.GetGroupKey ?? string.Empty, data?.GetKey ?? string.Empty);
    }

    /// <summary>
    /// Closes the box. The conversation is forgotten only once closing has finished, where the end
    /// callback is called; forgetting it here first would lose that callback.
    /// </summary>
    public void Deactivate_Func(bool _isInit)
    {
        if (_isInit)
        {
            isHaveNextDialogueWhenAwnserDel = null;
            doneDel = null;
            currentDialogueData = null;
            uiDialogueClass?.Deactivate_Func(true, false);
            return;
        }

        if (uiDialogueClass is null)
        {
            OnDeactivateUI_Func();
            return;
        }

        uiDialogueClass.Deactivate_Func(false, true);
    }

    private static IDialogueData? FindNext_Func(IDialogueData _current, int _id)
    {
        var db = DataBase_Manager.Instance.GetDialogue_C;
        var arr = _current.GetBtnDataArr;
        if (!_current.IsEmpty_Func() && _id >= 0 && _id < arr.Length)
        {
            var key = arr[_id].GetNextDialogueDataKey;
            if (!string.IsNullOrWhiteSpace(key) && db.TryGetData_Func(key, out var jumped))
            {
                return jumped;
            }
        }

        return db.TryGetNextData_Func(_current, out var next) ? next : null;
    }
}
