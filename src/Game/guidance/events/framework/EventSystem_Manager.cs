namespace Pemblin.EventSystem;

/// <summary>
/// Runs the tutorial events: indexes the unfinished ones by the moments that start them, starts
/// the first waiting one whose conditions hold, walks its steps and stores its key when it ends.
/// One event runs at a time; moments reported meanwhile are dropped.
/// </summary>
public class EventSystem_Manager : GameSystem_Manager.IInitializer
{
    [ThreadStatic]
    private static EventSystem_Manager? instance;

    public Event_Group? currentGroupClass;
    public int currentStepID;
    public Dictionary<BeginType, List<Event_Group>> beginTypeByEventGroupListDic = [];

    private int stepSerial;

    public static EventSystem_Manager? Instance
    {
        get => instance;
        protected set => instance = value;
    }

    public bool IsActivate => currentGroupClass is not null;

    /// <summary>Changes every time a step starts, so an action can tell whether its step still runs.</summary>
    public int GetStepSerial => stepSerial;

    public virtual Event_Group[] GetGroupClassArr => [];

    public virtual bool IsExpireEvent_Func(string _key) => false;

    public virtual void OnEventDone_Func(string _key)
    {
    }

    public virtual void Init_Func(int _layer)
    {
        if (_layer == 0)
        {
            Instance = this;
            beginTypeByEventGroupListDic = [];
            Deactivate_Func(true);
        }
        else if (_layer == 2)
        {
            Index_Func();
        }
    }

    public virtual void Activate_Func()
    {
    }

    public virtual void Deactivate_Func(bool _isInit)
    {
    }

    /// <summary>Any event waiting for the moment may start.</summary>
    public void OnBegin_Func(BeginType _beginType) => OnBegin_Func<Event_Begin>(_beginType, static _ => true);

    /// <summary>
    /// Only events with a begin of kind <typeparamref name="T"/> that the predicate accepts. The first
    /// such event in the list decides: when its conditions do not hold, nothing starts, even if a
    /// later event would qualify, so events keep the order they were designed in.
    /// </summary>
    public void OnBegin_Func<T>(BeginType _beginType, Func<T, bool> _predicate)
        where T : Event_Begin
    {
        if (IsActivate || !beginTypeByEventGroupListDic.TryGetValue(_beginType, out var list) || list.Count == 0)
        {
            return;
        }

        var group = list.Find(g => Array.Exists(g.beginClassArr, b => b.GetBeginType == _beginType && b is T begin && _predicate(begin)));
        if (group is not null && group.IsConditionDone_Func())
        {
            OnEvent_Func(group);
        }
    }

    public void OnEvent_Func(Event_Group _group)
    {
        currentGroupClass = _group;
        currentStepID = 0;
        Debug_C.Log_Func("Event start : " + _group.GetEventKey, PrintLogType.Event);
        OnStep_Func();
    }

    /// <summary>
    /// Runs the next step, or ends the event when none is left. A step none of whose actions can
    /// move the event on is skipped with one log line: waiting on it would keep the board locked
    /// and bring the event back after every restart.
    /// </summary>
    public void OnStep_Func()
    {
        while (currentGroupClass is { } group && currentStepID < group.stepClassArr.Length)
        {
            var step = group.stepClassArr[currentStepID];
            currentStepID++;
            stepSerial++;
            if (!step.IsAdvancing)
            {
                Debug_C.Warning_Func("Event " + group.GetEventKey + " step " + (currentStepID - 1) + " can never move on; it is skipped.", PrintLogType.Event);
                step.OnAction_Func();
                continue;
            }

            step.OnAction_Func();
            return;
        }

        if (currentGroupClass is { } done)
        {
            Finish_Func(done);
        }
    }

    /// <summary>
    /// Stops the running event where it stands without storing it: it stays waiting and plays
    /// again from its first step at its next moment. The name of the stopped event, if any.
    /// </summary>
    public string? Abort_Func()
    {
        if (currentGroupClass is not { } group)
        {
            return null;
        }

        currentGroupClass = null;
        currentStepID = 0;
        stepSerial++;
        return group.GetEventKey;
    }

    /// <summary>Whether the next step of the running event opens a dialogue.</summary>
    public bool IsNextStepDialogue_Func() =>
        currentGroupClass is { } group
        && currentStepID < group.stepClassArr.Length
        && Array.Exists(group.stepClassArr[currentStepID].actionClassArr, a => a.GetActionType == ActionType.다이얼로그);

    /// <summary>Lists every unfinished event under each of its begins (twice under a type it begins with twice).</summary>
    protected void Index_Func()
    {
        beginTypeByEventGroupListDic = [];
        foreach (var group in GetGroupClassArr)
        {
            if (IsExpireEvent_Func(group.GetEventKey))
            {
                continue;
            }

            foreach (var begin in group.beginClassArr)
            {
                if (!beginTypeByEventGroupListDic.TryGetValue(begin.GetBeginType, out var list))
                {
                    list = [];
                    beginTypeByEventGroupListDic[begin.GetBeginType] = list;
                }

                list.Add(group);
            }
        }
    }

    private void Finish_Func(Event_Group _group)
    {
        if (!_group.isRepeat)
        {
            // One entry per begin was listed, so one entry per begin comes out.
            foreach (var begin in _group.beginClassArr)
            {
                if (beginTypeByEventGroupListDic.TryGetValue(begin.GetBeginType, out var list))
                {
                    list.Remove(_group);
                }
            }
        }

        currentGroupClass = null;
        currentStepID = 0;
        stepSerial++;
        Debug_C.Log_Func("Event done : " + _group.GetEventKey, PrintLogType.Event);
        OnEventDone_Func(_group.GetEventKey);
    }
}
